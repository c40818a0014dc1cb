namespace Sizzle.Engine.Animation;

/// <summary>One clip of a <see cref="BlendTree"/>, fully weighted when the blend parameter is at its threshold.</summary>
public readonly struct ChildMotion
{
    public ChildMotion(AnimationClip clip, float threshold, float timeScale = 1f)
    {
        Clip = clip;
        Threshold = threshold;
        TimeScale = timeScale;
    }

    public AnimationClip Clip { get; }

    public float Threshold { get; }

    /// <summary>How much faster than the others this clip plays.</summary>
    public float TimeScale { get; }
}
