using static Raylib_cs.Raylib;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// The sound device. Opening it never fails loudly: without a device the game runs silent,
/// and every sound call must check <see cref="IsReady"/> first.
/// </summary>
internal sealed class AudioDevice : IDisposable
{
    public bool IsReady { get; private set; }

    public void Open()
    {
        if (IsReady) return;
        bool counting = AlsaMessages.TryInstall();
        int before = AlsaMessages.Reported;
        InitAudioDevice();
        IsReady = IsAudioDeviceReady();
        if (counting && AlsaMessages.Reported > before)
            Log.Info($"ALSA reported {AlsaMessages.Reported - before} problems while looking for a sound device.");
        if (!IsReady) Log.Warning("No sound device could be opened: the game runs silent.");
    }

    public void Dispose()
    {
        if (!IsReady) return;
        IsReady = false;
        CloseAudioDevice();
    }
}
