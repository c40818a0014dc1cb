namespace Sizzle.Engine.Rendering;

/// <summary>A blend the brain is running: from a virtual camera (or the pose where an earlier blend was cut short) to another.</summary>
public sealed class CameraBlend
{
    internal CameraBlend(VirtualCamera? from, CameraState fromState, VirtualCamera to, CameraBlendDefinition definition)
    {
        From = from;
        FromState = fromState;
        To = to;
        Definition = definition;
    }

    /// <summary>The camera blended away from, or null when the blend starts from where an interrupted blend had got to.</summary>
    public VirtualCamera? From { get; }

    public VirtualCamera To { get; }

    public CameraBlendDefinition Definition { get; }

    public float Duration => Definition.Time;

    /// <summary>Seconds of scaled time since the blend began.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>Share of the time that has passed, 0..1.</summary>
    public float Progress => Duration > 0f ? Mathf.Clamp01(Elapsed / Duration) : 1f;

    /// <summary>How much of the way the pose has gone, after the style's easing.</summary>
    public float Weight => Definition.Weight(Progress);

    /// <summary>True once the time has run out (within a whisker, so sixty steps of 1/60 s end a one-second blend).</summary>
    public bool IsComplete => Elapsed >= Duration - 1e-5f;

    /// <summary>Where the blend starts from: the camera's current pose while it lives, else its last.</summary>
    internal CameraState FromState { get; private set; }

    internal CameraState Evaluate()
    {
        if (From is { IsLive: true } from) FromState = from.State;
        return CameraState.Lerp(FromState, To.State, Weight);
    }
}
