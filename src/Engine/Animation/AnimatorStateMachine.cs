namespace Sizzle.Engine.Animation;

/// <summary>The states of one layer, the one it starts in, and the transitions open from any state.</summary>
public sealed class AnimatorStateMachine
{
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorStateTransition> anyStateTransitions = new();

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state the layer starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Tested before the current state's own transitions, in the order added.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        if (FindState(Animator.StringToHash(name)) is not null) throw new ArgumentException($"the layer already has a state '{name}'", nameof(name));
        var state = new AnimatorState(name, motion);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorStateTransition(destination, isExit: false);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(int nameHash)
    {
        foreach (var state in states)
            if (state.NameHash == nameHash) return state;
        return null;
    }
}
