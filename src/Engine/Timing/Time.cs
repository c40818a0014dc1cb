namespace Sizzle.Engine;

/// <summary>The running host's frame clock. Inside FixedUpdate and fixed-step resumptions the delta reads the fixed step.</summary>
public static class Time
{
    static TimeState State => EngineRuntime.Current.Time;

    /// <summary>Scaled seconds of the current frame (the fixed step inside a fixed step).</summary>
    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;

    /// <summary>Real seconds of the current frame, after clamping.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the host started (the game clock).</summary>
    public static float TimeSinceStart => (float)State.ScaledTime;

    /// <summary>Real seconds since the host started.</summary>
    public static float UnscaledTime => (float)State.UnscaledTime;

    /// <summary>Scaled seconds up to the last fixed step.</summary>
    public static float FixedTime => (float)State.FixedTime;

    /// <summary>0 stops scaled time, scaled waits, scaled tweens and fixed steps; Update and input go on.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            State.TimeScale = value;
        }
    }

    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set
        {
            if (value <= 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "fixed step must be above 0");
            State.FixedDeltaTime = value;
        }
    }

    /// <summary>The longest frame the game is told about; a window restored after minutes does not jump the game.</summary>
    public static float MaximumDeltaTime
    {
        get => State.MaximumDeltaTime;
        set => State.MaximumDeltaTime = value;
    }

    public static int FrameCount => State.FrameCount;

    public static bool InFixedTimeStep => State.InFixedStep;
}
