namespace Sizzle.Engine.Animation;

/// <summary>Where one state of a layer is in its playback.</summary>
internal sealed class StatePlayback
{
    public AnimatorState? State;

    /// <summary>Normalised time, unwrapped: loops done plus the share of the current one.</summary>
    public float Time;

    /// <summary>The time at which the state was last sampled; events and exit times are met between it and <see cref="Time"/>.</summary>
    public float SampledTime;

    /// <summary>Not sampled yet: the first sample includes its start time.</summary>
    public bool Fresh;

    public void Start(AnimatorState? state, float normalizedTime)
    {
        State = state;
        Time = normalizedTime;
        SampledTime = normalizedTime;
        Fresh = true;
    }

    public void Clear() => State = null;
}
