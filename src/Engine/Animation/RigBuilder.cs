namespace Sizzle.Engine.Animation;

/// <summary>
/// Solves the constraints of its rig layers every LateUpdate, after the animators have posed the bones this frame:
/// layer by layer in list order, each rig's constraints in hierarchy order. Each solve starts from the bones' input
/// pose (what the animator or game code set), not from last frame's solution, so a partial weight holds still
/// instead of creeping toward the target. <see cref="Build"/> collects the constraints; call it again after adding,
/// removing or re-pointing constraints. It builds itself when enabled.
/// </summary>
public sealed class RigBuilder : Component
{
    [NonSerialized] readonly List<(IRigConstraint Constraint, Rig Rig)> constraints = new();
    [NonSerialized] readonly List<Transform> driven = new();
    [NonSerialized] Vector3[] inputPositions = [];
    [NonSerialized] Quaternion[] inputRotations = [];
    [NonSerialized] Vector3[] solvedPositions = [];
    [NonSerialized] Quaternion[] solvedRotations = [];
    [NonSerialized] bool solvedOnce;

    public List<RigLayer> Layers { get; } = new();

    public bool IsBuilt { get; private set; }

    /// <summary>Collects the constraints of every layer's rig and the bones they drive; false when a rig is missing.</summary>
    public bool Build()
    {
        RestoreInput();
        constraints.Clear();
        driven.Clear();
        bool complete = true;
        var found = new List<IRigConstraint>();
        foreach (var layer in Layers)
        {
            if (layer.Rig is not { IsAlive: true } rig)
            {
                complete = false;
                continue;
            }
            found.Clear();
            rig.GameObject.GetComponentsInChildren(false, found);
            foreach (var constraint in found)
            {
                constraints.Add((constraint, rig));
                var before = driven.Count;
                constraint.GetDrivenTransforms(driven);
                // A bone two constraints drive is restored once.
                for (int i = driven.Count - 1; i >= before; i--)
                    if (driven.IndexOf(driven[i]) < i) driven.RemoveAt(i);
            }
        }
        inputPositions = new Vector3[driven.Count];
        inputRotations = new Quaternion[driven.Count];
        solvedPositions = new Vector3[driven.Count];
        solvedRotations = new Quaternion[driven.Count];
        solvedOnce = false;
        IsBuilt = true;
        return complete;
    }

    /// <summary>Forgets the constraints and puts the bones back in their input pose.</summary>
    public void Clear()
    {
        RestoreInput();
        constraints.Clear();
        driven.Clear();
        IsBuilt = false;
    }

    protected internal override void OnEnable() => Build();

    protected internal override void OnDisable() => RestoreInput();

    protected internal override void LateUpdate()
    {
        if (!IsBuilt) return;
        TakeInput();
        for (int i = 0; i < constraints.Count; i++)
        {
            var (constraint, rig) = constraints[i];
            if (!rig.IsAlive || !rig.IsActiveAndEnabled || !IsActive(rig) || !constraint.IsValid) continue;
            float weight = Mathf.Clamp01(rig.Weight);
            if (weight > 0f) constraint.Solve(weight);
        }
        for (int i = 0; i < driven.Count; i++)
        {
            if (!driven[i].IsAlive) continue;
            solvedPositions[i] = driven[i].LocalPosition;
            solvedRotations[i] = driven[i].LocalRotation;
        }
        solvedOnce = true;
    }

    bool IsActive(Rig rig)
    {
        for (int i = 0; i < Layers.Count; i++)
            if (ReferenceEquals(Layers[i].Rig, rig) && Layers[i].Active) return true;
        return false;
    }

    /// <summary>
    /// A bone still where the last solve left it has not been posed by anyone since: its input is the one from
    /// before that solve. A bone something else moved takes its new pose as input.
    /// </summary>
    void TakeInput()
    {
        for (int i = 0; i < driven.Count; i++)
        {
            var bone = driven[i];
            if (!bone.IsAlive) continue;
            var position = bone.LocalPosition;
            var rotation = bone.LocalRotation;
            if (solvedOnce && position.Equals(solvedPositions[i]) && rotation.Equals(solvedRotations[i]))
            {
                bone.LocalPosition = inputPositions[i];
                bone.LocalRotation = inputRotations[i];
                continue;
            }
            inputPositions[i] = position;
            inputRotations[i] = rotation;
        }
    }

    void RestoreInput()
    {
        if (!solvedOnce) return;
        TakeInput();
        solvedOnce = false;
    }
}
