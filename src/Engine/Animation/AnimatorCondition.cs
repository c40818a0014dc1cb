namespace Sizzle.Engine.Animation;

/// <summary>A test of one parameter that a transition needs to hold.</summary>
public readonly struct AnimatorCondition
{
    public AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        Mode = mode;
        Threshold = threshold;
        Parameter = parameter;
        ParameterHash = Animator.StringToHash(parameter);
    }

    public AnimatorConditionMode Mode { get; }

    /// <summary>Compared with float and int parameters; unused for bools and triggers.</summary>
    public float Threshold { get; }

    public string Parameter { get; }

    internal int ParameterHash { get; }
}
