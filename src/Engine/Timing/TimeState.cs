namespace Sizzle.Engine;

/// <summary>The host's frame clock. Kept in doubles so hours of play do not lose precision.</summary>
internal sealed class TimeState
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const int MaxFixedStepsPerFrame = 5;

    public float TimeScale = 1f;
    public float FixedDeltaTime = DefaultFixedDeltaTime;
    public float MaximumDeltaTime = 1f / 3f;

    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double ScaledTime;
    public double UnscaledTime;
    public double FixedTime;
    public int FrameCount;
    public long FixedStepCount;
    public bool InFixedStep;
    public double FixedAccumulator;

    /// <summary>Starts a frame of the given real length; returns the clamped length.</summary>
    public float BeginFrame(float realDelta)
    {
        float clamped = realDelta < 0f ? 0f : MathF.Min(realDelta, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = clamped;
        UnscaledTime += clamped;
        DeltaTime = clamped * TimeScale;
        ScaledTime += DeltaTime;
        FixedAccumulator += DeltaTime;
        return clamped;
    }

    /// <summary>How many fixed steps this frame owes; debt beyond the cap is dropped so a slow frame cannot snowball.</summary>
    public int TakeFixedSteps()
    {
        if (FixedDeltaTime <= 0f) return 0;
        int steps = (int)(FixedAccumulator / FixedDeltaTime);
        if (steps > MaxFixedStepsPerFrame)
        {
            steps = MaxFixedStepsPerFrame;
            FixedAccumulator %= FixedDeltaTime;
        }
        else
        {
            FixedAccumulator -= steps * (double)FixedDeltaTime;
        }
        return steps;
    }
}
