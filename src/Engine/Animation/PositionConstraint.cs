namespace Sizzle.Engine.Animation;

/// <summary>
/// Moves its object to the weighted mean of its sources' positions plus <see cref="TranslationOffset"/> (in the
/// object's parent's space), on the chosen axes; the other axes keep <see cref="TranslationAtRest"/>, the local
/// position the object had when the constraint was added.
/// </summary>
public sealed class PositionConstraint : TransformConstraint
{
    public Vector3 TranslationOffset { get; set; }

    /// <summary>The local position at weight 0 and on axes left free.</summary>
    public Vector3 TranslationAtRest { get; set; }

    public Axis TranslationAxis { get; set; } = Axis.All;

    protected internal override void Awake() => TranslationAtRest = Transform.LocalPosition;

    protected override void Apply()
    {
        if (!TryMean(out var mean)) return;
        Transform.LocalPosition = PickAxes(TranslationAtRest, ToParentSpace(mean) + TranslationOffset, TranslationAxis, Weight);
    }

    protected override void Follow()
    {
        var local = Transform.LocalPosition;
        TranslationAtRest = local;
        if (TryMean(out var mean)) TranslationOffset = local - ToParentSpace(mean);
    }

    bool TryMean(out Vector3 mean)
    {
        mean = Vector3.Zero;
        float total = TotalWeight();
        if (total <= 0f) return false;
        for (int i = 0; i < SourceCount; i++)
            if (IsLive(i)) mean += SourceTransformAt(i).Position * (SourceWeightAt(i) / total);
        return true;
    }
}
