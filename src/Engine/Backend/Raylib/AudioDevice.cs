using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sizzle.Engine.Audio;
using static Raylib_cs.Raylib;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The sound device. Opening it never fails loudly: without a device the game runs silent, and every sound call
/// checks <see cref="IsReady"/> first.
/// <para>
/// All mixing is ours (<see cref="AudioSystem"/>): raylib gets one float stereo stream whose callback drains what the
/// game mixed each frame. A raylib sound per clip would not do: it cannot loop without a gap (the sizzle and the
/// music loop), cannot tell how far it has played, and a paused or missing device would give different playing
/// state from the headless host. With our own mixer a source's time, loop and pause are the same with or without a
/// device, and tests can check them. A callback rather than pushing buffers with UpdateAudioStream, because a
/// pushed stream needs sub-buffers of at least the device's period, which raylib does not let us read.
/// </para>
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable, IAudioOutput
{
    const int SampleRate = AudioSystem.NominalSampleRate;

    /// <summary>About 35 ms queued ahead: two frames at 60 Hz, enough to ride over a late frame without a gap.</summary>
    const int LeadFrames = SampleRate * 35 / 1000;

    /// <summary>More than 120 ms queued means the game outran the device; the excess is dropped.</summary>
    const int MostQueuedFrames = SampleRate * 120 / 1000;

    /// <summary>The ring the device thread's callback drains; one device per process, so one ring.</summary>
    static AudioRing? playing;

    AudioStream stream;
    bool streaming;

    public bool IsReady { get; private set; }

    /// <summary>Where the game's mix goes; null while no device plays it.</summary>
    public IAudioOutput? Output => streaming ? this : null;

    int IAudioOutput.SampleRate => SampleRate;

    /// <summary>Frames written and not yet taken by the device.</summary>
    internal int Queued => Volatile.Read(ref playing)?.Queued ?? 0;

    internal const int MostQueued = MostQueuedFrames;

    public void Open()
    {
        if (IsReady) return;
        bool counting = AlsaMessages.TryInstall();
        int before = AlsaMessages.Reported;
        InitAudioDevice();
        IsReady = IsAudioDeviceReady();
        if (counting && AlsaMessages.Reported > before)
            Log.Info($"ALSA reported {AlsaMessages.Reported - before} problems while looking for a sound device.");
        if (!IsReady)
        {
            Log.Warning("No sound device could be opened: the game runs silent.");
            return;
        }
        OpenStream();
    }

    void IAudioOutput.Write(ReadOnlySpan<float> stereoFrames) => Volatile.Read(ref playing)?.Write(stereoFrames);

    public void Dispose()
    {
        if (!IsReady) return;
        IsReady = false;
        if (streaming)
        {
            streaming = false;
            StopAudioStream(stream);
            // Unloading waits for the device thread to leave the callback, so the ring can go after it.
            UnloadAudioStream(stream);
            Volatile.Write(ref playing, null);
        }
        CloseAudioDevice();
    }

    void OpenStream()
    {
        stream = LoadAudioStream(SampleRate, 32, 2);
        if (!IsAudioStreamValid(stream))
        {
            Log.Warning("The sound device would not take a stream: the game runs silent.");
            return;
        }
        Volatile.Write(ref playing, new AudioRing(LeadFrames, MostQueuedFrames));
        SetAudioStreamCallback(stream, &Fill);
        PlayAudioStream(stream);
        streaming = true;
        Log.Info($"Sound device open: {SampleRate} Hz stereo.");
    }

    /// <summary>Runs on the device's thread with raylib's audio lock held: copy and return, nothing else.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * 2);
        AudioRing? ring = Volatile.Read(ref playing);
        if (ring is null) stereo.Clear();
        else ring.Read(stereo);
    }
}
