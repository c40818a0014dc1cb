using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Audio;

/// <summary>
/// The running host's sound: the sources that have something playing, the listener's pause and volume, and the
/// mixer that turns them into frames for the device once a frame, before rendering.
/// Sound runs on real (unscaled) time, like a real device: time scale 0 does not stop it; the listener pause does.
/// With no device the same clock moves every voice on without making sound, so playing state and times are kept.
/// </summary>
internal sealed class AudioSystem
{
    /// <summary>The rate voices are moved on at when there is no device, and the device's rate we ask for.</summary>
    public const int NominalSampleRate = 48000;

    static readonly ConditionalWeakTable<EngineRuntime, AudioSystem> perHost = new();

    readonly EngineRuntime runtime;
    readonly List<AudioSource> sounding = new();
    readonly List<Voice> tails = new();
    readonly Stack<Voice> spare = new();
    float[] mixBuffer = new float[4096];
    double owedFrames;
    int sampleRate = NominalSampleRate;
    bool paused;
    float volume = 1f;

    AudioSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
        runtime.Hooks.Add(FramePhase.BeforeRender, Tick);
    }

    public static AudioSystem Current => perHost.GetValue(EngineRuntime.Current, static runtime => new AudioSystem(runtime));

    /// <summary>While true no voice moves on or is heard; sources keep their playing state.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            if (value)
                foreach (var source in sounding) source.FadePlayingVoices();
            paused = value;
        }
    }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(AudioSource.Checked(value), 0f, 1f);
    }

    /// <summary>The rate voices move on at: the device's, or <see cref="NominalSampleRate"/> without one.</summary>
    public int SampleRate => sampleRate;

    /// <summary>Sources with at least one voice, playing or paused.</summary>
    internal int SoundingCount => sounding.Count;

    public Voice Rent() => spare.Count > 0 ? spare.Pop() : new Voice();

    public void Register(AudioSource source) => sounding.Add(source);

    public void Unregister(AudioSource source) => sounding.Remove(source);

    /// <summary>Leaves a short fade-out of the voice where it is now, so cutting it off (stop, pause, seek) does not click.</summary>
    public void LeaveTail(Voice voice, double step, bool loop)
    {
        if (voice.Gain <= 0f || voice.Paused || paused) return;
        var tail = Rent();
        tail.CopyFrom(voice, step, loop);
        tails.Add(tail);
    }

    /// <summary>Takes back a voice that stopped; a fade-out is left if it was being heard.</summary>
    public void Release(Voice voice, double step, bool loop)
    {
        LeaveTail(voice, step, loop);
        spare.Push(voice);
    }

    public void Return(Voice voice) => spare.Push(voice);

    void Tick()
    {
        var output = (runtime.Application.Backend as IAudioBackend)?.AudioOutput;
        int rate = output?.SampleRate ?? NominalSampleRate;
        if (rate != sampleRate)
        {
            sampleRate = rate;
            owedFrames = 0;
        }
        owedFrames += runtime.Time.UnscaledDeltaTime * (double)rate;
        int frames = (int)owedFrames;
        owedFrames -= frames;
        if (frames == 0) return;
        if (output is null)
        {
            ReturnTails();
            if (!paused) Advance(frames);
            return;
        }
        Span<float> mix = MixBuffer(frames);
        mix.Clear();
        MixTails(mix, frames);
        if (!paused) MixSources(mix, frames);
        Limit(mix);
        output.Write(mix);
    }

    void Advance(int frames)
    {
        for (int i = sounding.Count - 1; i >= 0; i--)
            if (i < sounding.Count) sounding[i].AdvanceVoices(frames, sampleRate);
    }

    void MixSources(Span<float> mix, int frames)
    {
        for (int i = sounding.Count - 1; i >= 0; i--)
            if (i < sounding.Count) sounding[i].MixVoices(mix, frames, sampleRate, volume);
    }

    void MixTails(Span<float> mix, int frames)
    {
        int length = Math.Min(frames, Voice.RampFrames);
        foreach (var tail in tails) tail.Mix(mix, length, tail.TailStep, tail.TailLoop, 0f);
        ReturnTails();
    }

    void ReturnTails()
    {
        foreach (var tail in tails) spare.Push(tail);
        tails.Clear();
    }

    Span<float> MixBuffer(int frames)
    {
        if (mixBuffer.Length < frames * 2) mixBuffer = new float[frames * 2];
        return mixBuffer.AsSpan(0, frames * 2);
    }

    /// <summary>
    /// Sounds that pile up past full scale are bent smoothly back under it instead of clipping hard; anything
    /// below 0.8 passes untouched, so a single normalised sound is never coloured.
    /// </summary>
    internal static void Limit(Span<float> samples)
    {
        const float knee = 0.8f;
        const float room = 1f - knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float value = samples[i];
            float size = MathF.Abs(value);
            if (size <= knee) continue;
            samples[i] = MathF.CopySign(knee + room * MathF.Tanh((size - knee) / room), value);
        }
    }
}
