using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Haptics;

/// <summary>
/// The haptics library. The desktop has no haptic device: this one keeps the library's state (initialised, the
/// global switch, what plays until when), honours the switch, counts and raises what it plays and logs it under
/// "[Haptics]". Nothing plays while it is switched off or released.
/// </summary>
public sealed class HapticsDevice
{
    const string Tag = "[Haptics] ";

    /// <summary>The preset number that plays nothing.</summary>
    public const int NoPreset = -1;

    static readonly ConditionalWeakTable<EngineRuntime, HapticsDevice> perHost = new();

    double playingUntil = double.NegativeInfinity;

    /// <summary>The running host's device (each host has its own); tests may put one of their own in place.</summary>
    public static HapticsDevice Current
    {
        get => perHost.GetValue(EngineRuntime.Current, static _ => new HapticsDevice());
        set => perHost.AddOrUpdate(EngineRuntime.Current, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>The global enable switch.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsInitialized { get; private set; } = true;

    /// <summary>How many patterns actually played.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The last pattern that played, or null.</summary>
    public HapticPattern? LastPlayed { get; private set; }

    /// <summary>True while the last pattern's time (real seconds) has not run out and nothing stopped it.</summary>
    public bool IsPlaying => LastPlayed is not null && Now < playingUntil;

    /// <summary>Raised for every pattern that plays.</summary>
    public event Action<HapticPattern>? Played;

    /// <summary>Plays a preset by number; <see cref="NoPreset"/> plays nothing.</summary>
    public void PlayPreset(int preset)
    {
        if (preset < 0) return;
        Play(new HapticPattern(preset, 0f, 0f, 0f));
    }

    /// <summary>Plays a constant buzz of the given amplitude and frequency (0..1) for <paramref name="duration"/> seconds.</summary>
    public void PlayConstant(float amplitude, float frequency, float duration) =>
        Play(new HapticPattern(NoPreset, amplitude, frequency, duration));

    /// <summary>Stops whatever plays.</summary>
    public void Stop() => playingUntil = double.NegativeInfinity;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Info(Tag + "initialised");
    }

    /// <summary>Stops and releases the library; nothing plays until <see cref="Initialize"/>.</summary>
    public void Release()
    {
        Stop();
        if (!IsInitialized) return;
        IsInitialized = false;
        Log.Info(Tag + "released");
    }

    void Play(HapticPattern pattern)
    {
        if (!Enabled || !IsInitialized) return;
        PlayCount++;
        LastPlayed = pattern;
        playingUntil = Now + pattern.Duration;
        Log.Info(Tag + pattern);
        Played?.Invoke(pattern);
    }

    static double Now => EngineRuntime.HasCurrent ? EngineRuntime.Current.Time.UnscaledTime : 0d;
}
