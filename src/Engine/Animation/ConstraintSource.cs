namespace Sizzle.Engine.Animation;

/// <summary>A transform a constraint follows, with its share of the result.</summary>
public struct ConstraintSource
{
    public ConstraintSource(Transform? sourceTransform, float weight)
    {
        SourceTransform = sourceTransform;
        Weight = weight;
    }

    public Transform? SourceTransform { get; set; }

    public float Weight { get; set; }
}
