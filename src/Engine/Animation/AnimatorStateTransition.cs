namespace Sizzle.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold, and when it has an exit
/// time, as the source state passes that time. Taking it consumes the triggers its conditions test. The destination
/// then fades in over <see cref="Duration"/>.
/// </summary>
public sealed class AnimatorStateTransition
{
    readonly List<AnimatorCondition> conditions = new();

    internal AnimatorStateTransition(AnimatorState? destination, bool isExit)
    {
        Destination = destination;
        IsExit = isExit;
    }

    /// <summary>The state faded to; null for an exit transition, which goes to the layer's default state.</summary>
    public AnimatorState? Destination { get; }

    public bool IsExit { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>When set, the transition waits for the source state to pass <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>
    /// Normalised time of the source state. Below 1 it is tested once per loop, as the state passes it (if the
    /// conditions fail then, the next loop tries again); from 1 on, on every frame once the state is past it.
    /// </summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>How long the cross-fade lasts: seconds, or a share of the source state's length without <see cref="HasFixedDuration"/>.</summary>
    public float Duration { get; set; } = 0.25f;

    public bool HasFixedDuration { get; set; } = true;

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditions.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }
}
