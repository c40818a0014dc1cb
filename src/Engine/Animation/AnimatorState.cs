namespace Sizzle.Engine.Animation;

/// <summary>A state of a layer's state machine: what it plays, how fast, where it may go next.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorStateTransition> transitions = new();
    readonly List<Func<StateMachineBehaviour>> behaviours = new();

    internal AnimatorState(string name, Motion? motion)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Motion = motion;
    }

    public string Name { get; }

    public int NameHash { get; }

    string tag = string.Empty;
    string speedParameter = string.Empty;

    public string Tag
    {
        get => tag;
        set
        {
            tag = value;
            TagHash = Animator.StringToHash(value);
        }
    }

    internal int TagHash { get; private set; } = Animator.StringToHash(string.Empty);

    /// <summary>A clip or a blend tree; a state without one lasts a second and drives nothing.</summary>
    public Motion? Motion { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by; empty for none.</summary>
    public string SpeedParameter
    {
        get => speedParameter;
        set
        {
            speedParameter = value;
            SpeedParameterHash = Animator.StringToHash(value);
        }
    }

    internal int SpeedParameterHash { get; private set; }

    /// <summary>Whether playback wraps to the start at the end; unless set, the motion's own looping decides.</summary>
    public bool? Loop { get; set; }

    public IReadOnlyList<AnimatorStateTransition> Transitions => transitions;

    internal IReadOnlyList<Func<StateMachineBehaviour>> BehaviourFactories => behaviours;

    internal bool Loops => Loop ?? Motion switch
    {
        AnimationClip clip => clip.IsLooping,
        BlendTree tree => tree.IsLooping,
        _ => false,
    };

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorStateTransition(destination, isExit: false);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition back to the layer's default state.</summary>
    public AnimatorStateTransition AddExitTransition()
    {
        var transition = new AnimatorStateTransition(null, isExit: true);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Every animator playing this state gets a new <typeparamref name="T"/>.</summary>
    public void AddBehaviour<T>() where T : StateMachineBehaviour, new() => behaviours.Add(static () => new T());
}
