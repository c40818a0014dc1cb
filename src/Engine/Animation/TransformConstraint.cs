namespace Sizzle.Engine.Animation;

/// <summary>
/// A component that sets its own transform from weighted source transforms every LateUpdate, so it sees the pose
/// animators wrote this frame (constraints run in the order they were first enabled, like every LateUpdate).
/// It does nothing until <see cref="ConstraintActive"/>. While <see cref="Locked"/> is off it moves nothing and
/// instead takes its rest values and offsets from where the object is, so that locking it holds the object there.
/// </summary>
public abstract class TransformConstraint : Component
{
    // Kept apart, not as a list of structs, so that copying the object points the copy at copied sources.
    readonly List<Transform?> sourceTransforms = new();
    readonly List<float> sourceWeights = new();

    /// <summary>Whether the constraint does anything; off when added.</summary>
    public bool ConstraintActive { get; set; }

    /// <summary>On (the default) the constraint moves its object; off, it follows the object instead.</summary>
    public bool Locked { get; set; } = true;

    /// <summary>0..1: how far from the rest values to the constrained ones.</summary>
    public float Weight { get; set; } = 1f;

    public int SourceCount => sourceTransforms.Count;

    public int AddSource(ConstraintSource source)
    {
        sourceTransforms.Add(source.SourceTransform);
        sourceWeights.Add(source.Weight);
        SourceAdded();
        return sourceTransforms.Count - 1;
    }

    public void RemoveSource(int index)
    {
        sourceTransforms.RemoveAt(index);
        sourceWeights.RemoveAt(index);
        SourceRemoved(index);
    }

    public ConstraintSource GetSource(int index) => new(sourceTransforms[index], sourceWeights[index]);

    public void SetSource(int index, ConstraintSource source)
    {
        sourceTransforms[index] = source.SourceTransform;
        sourceWeights[index] = source.Weight;
    }

    /// <summary>The source's transform; call only for a source that <see cref="IsLive"/> says is live.</summary>
    protected Transform SourceTransformAt(int index) => sourceTransforms[index]!;

    protected float SourceWeightAt(int index) => sourceWeights[index];

    /// <summary>Adds up the sources' live weights: those with a transform that still exists and a weight above 0.</summary>
    protected float TotalWeight()
    {
        float total = 0f;
        for (int i = 0; i < sourceTransforms.Count; i++)
            if (IsLive(i)) total += sourceWeights[i];
        return total;
    }

    protected bool IsLive(int index) => sourceWeights[index] > 0f && sourceTransforms[index] is { IsAlive: true };

    /// <summary>Sets the object from its sources; called each LateUpdate while active and locked.</summary>
    protected abstract void Apply();

    /// <summary>Takes rest values and offsets from where the object is; called each LateUpdate while active and unlocked.</summary>
    protected abstract void Follow();

    /// <summary>Lets a constraint keep per-source data in step with the source list.</summary>
    protected virtual void SourceAdded() { }

    protected virtual void SourceRemoved(int index) { }

    protected internal override void LateUpdate()
    {
        if (!ConstraintActive) return;
        if (Locked) Apply();
        else Follow();
    }

    protected static Vector3 PickAxes(Vector3 rest, Vector3 constrained, Axis axes, float weight) => new(
        (axes & Axis.X) != 0 ? Mathf.LerpUnclamped(rest.X, constrained.X, weight) : rest.X,
        (axes & Axis.Y) != 0 ? Mathf.LerpUnclamped(rest.Y, constrained.Y, weight) : rest.Y,
        (axes & Axis.Z) != 0 ? Mathf.LerpUnclamped(rest.Z, constrained.Z, weight) : rest.Z);

    /// <summary>A world point in the space of this object's parent.</summary>
    protected Vector3 ToParentSpace(Vector3 world) => Transform.Parent?.InverseTransformPoint(world) ?? world;

    protected Quaternion ToParentSpace(Quaternion world) => Transform.Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * world : world;

    /// <summary>
    /// A local rotation with only the chosen Euler axes turned toward the constrained one, by <paramref name="weight"/>;
    /// with every axis chosen, the shortest turn.
    /// </summary>
    protected static Quaternion PickAxes(Quaternion rest, Quaternion constrained, Axis axes, float weight)
    {
        if (axes == Axis.All) return Quaternion.SlerpUnclamped(rest, constrained, Mathf.Clamp01(weight));
        var restEuler = rest.EulerAngles;
        var euler = constrained.EulerAngles;
        var picked = new Vector3(
            (axes & Axis.X) != 0 ? euler.X : restEuler.X,
            (axes & Axis.Y) != 0 ? euler.Y : restEuler.Y,
            (axes & Axis.Z) != 0 ? euler.Z : restEuler.Z);
        return Quaternion.SlerpUnclamped(rest, Quaternion.Euler(picked), Mathf.Clamp01(weight));
    }
}
