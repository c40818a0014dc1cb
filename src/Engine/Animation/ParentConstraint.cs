namespace Sizzle.Engine.Animation;

/// <summary>
/// Makes its object follow its sources as if it were their child: each source places it at its translation offset
/// (in the source's space) turned by its rotation offset, and the object takes the weighted blend of those poses
/// on the chosen axes. Axes left free keep the rest values, the local pose the object had when the constraint was added.
/// </summary>
public sealed class ParentConstraint : TransformConstraint
{
    readonly List<Vector3> translationOffsets = new();
    readonly List<Vector3> rotationOffsets = new();

    public Vector3 TranslationAtRest { get; set; }

    /// <summary>Local Euler angles at weight 0 and on axes left free.</summary>
    public Vector3 RotationAtRest { get; set; }

    public Axis TranslationAxis { get; set; } = Axis.All;

    public Axis RotationAxis { get; set; } = Axis.All;

    /// <summary>Where source <paramref name="index"/> holds the object, in the source's own space.</summary>
    public Vector3 GetTranslationOffset(int index) => translationOffsets[index];

    public void SetTranslationOffset(int index, Vector3 offset) => translationOffsets[index] = offset;

    /// <summary>How source <paramref name="index"/> turns the object, as Euler angles in the source's space.</summary>
    public Vector3 GetRotationOffset(int index) => rotationOffsets[index];

    public void SetRotationOffset(int index, Vector3 eulerAngles) => rotationOffsets[index] = eulerAngles;

    protected internal override void Awake()
    {
        TranslationAtRest = Transform.LocalPosition;
        RotationAtRest = Transform.LocalEulerAngles;
    }

    protected override void SourceAdded()
    {
        translationOffsets.Add(Vector3.Zero);
        rotationOffsets.Add(Vector3.Zero);
    }

    protected override void SourceRemoved(int index)
    {
        translationOffsets.RemoveAt(index);
        rotationOffsets.RemoveAt(index);
    }

    protected override void Apply()
    {
        float total = TotalWeight();
        if (total <= 0f) return;
        var position = Vector3.Zero;
        var sum = new Vector4(0f, 0f, 0f, 0f);
        for (int i = 0; i < SourceCount; i++)
        {
            if (!IsLive(i)) continue;
            var source = SourceTransformAt(i);
            float share = SourceWeightAt(i) / total;
            position += source.TransformPoint(translationOffsets[i]) * share;
            var turn = source.Rotation * Quaternion.Euler(rotationOffsets[i]);
            var q = new Vector4(turn.X, turn.Y, turn.Z, turn.W);
            // q and -q are the same turn: add each on the side of the sum so far.
            if (Vector4.Dot(q, sum) < 0f) q = -q;
            sum += q * share;
        }
        var rotation = Quaternion.Normalize(new Quaternion(sum.X, sum.Y, sum.Z, sum.W));
        var transform = Transform;
        var localPosition = PickAxes(TranslationAtRest, ToParentSpace(position), TranslationAxis, Weight);
        var localRotation = PickAxes(Quaternion.Euler(RotationAtRest), ToParentSpace(rotation), RotationAxis, Weight);
        // Held where it already is, the object is left alone: what hangs under it (colliders above all) is not
        // marked moved for nothing every frame.
        if (localPosition == transform.LocalPosition && localRotation == transform.LocalRotation) return;
        transform.LocalPosition = localPosition;
        transform.LocalRotation = localRotation;
    }

    protected override void Follow()
    {
        var transform = Transform;
        TranslationAtRest = transform.LocalPosition;
        RotationAtRest = transform.LocalEulerAngles;
        for (int i = 0; i < SourceCount; i++)
        {
            if (!IsLive(i)) continue;
            var source = SourceTransformAt(i);
            translationOffsets[i] = source.InverseTransformPoint(transform.Position);
            rotationOffsets[i] = (Quaternion.Inverse(source.Rotation) * transform.Rotation).EulerAngles;
        }
    }
}
