namespace Sizzle.Engine.Animation;

/// <summary>
/// Clips blended by one float parameter: between two neighbouring thresholds the weight moves linearly from one
/// clip to the next; below the first or above the last threshold that clip plays alone. All clips share one
/// normalised time, so they stay in step; the tree's length is the weighted mean of theirs.
/// </summary>
public sealed class BlendTree : Motion
{
    readonly List<ChildMotion> children = new();

    string blendParameter = string.Empty;

    public BlendTree(string blendParameter, string name = "Blend Tree") : base(name)
    {
        BlendParameter = blendParameter;
    }

    /// <summary>The animator float parameter that picks the blend.</summary>
    public string BlendParameter
    {
        get => blendParameter;
        set
        {
            blendParameter = value;
            BlendParameterHash = Animator.StringToHash(value);
        }
    }

    internal int BlendParameterHash { get; private set; }

    /// <summary>The clips by rising threshold.</summary>
    public IReadOnlyList<ChildMotion> Children => children;

    /// <summary>The tree loops when its first clip does.</summary>
    public bool IsLooping => children.Count > 0 && children[0].Clip.IsLooping;

    public void AddChild(AnimationClip clip, float threshold, float timeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int index = children.Count;
        while (index > 0 && children[index - 1].Threshold > threshold) index--;
        children.Insert(index, new ChildMotion(clip, threshold, timeScale));
    }

    /// <summary>Writes each child's weight at <paramref name="value"/> into <paramref name="weights"/> (one per child).</summary>
    public void GetWeights(float value, Span<float> weights)
    {
        weights.Clear();
        int count = children.Count;
        if (count == 0) return;
        if (value <= children[0].Threshold)
        {
            weights[0] = 1f;
            return;
        }
        if (value >= children[count - 1].Threshold)
        {
            weights[count - 1] = 1f;
            return;
        }
        for (int i = 0; i + 1 < count; i++)
        {
            float low = children[i].Threshold, high = children[i + 1].Threshold;
            if (value > high) continue;
            float t = high > low ? (value - low) / (high - low) : 1f;
            weights[i] = 1f - t;
            weights[i + 1] = t;
            return;
        }
    }
}
