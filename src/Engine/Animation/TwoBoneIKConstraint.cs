namespace Sizzle.Engine.Animation;

/// <summary>
/// Bends a chain of two bones (<see cref="Root"/> to <see cref="Mid"/> to <see cref="Tip"/>) so the tip reaches
/// <see cref="Target"/> and takes its rotation, bending toward <see cref="Hint"/> when there is one. A target out of
/// reach gets the chain straight and pointing at it. Solved by the <see cref="RigBuilder"/> whose rig holds it.
/// </summary>
public sealed class TwoBoneIKConstraint : Component, IRigConstraint
{
    public Transform? Root { get; set; }
    public Transform? Mid { get; set; }
    public Transform? Tip { get; set; }
    public Transform? Target { get; set; }
    public Transform? Hint { get; set; }

    /// <summary>0..1: how far the tip goes from its own pose to the target's.</summary>
    public float Weight { get; set; } = 1f;

    public float TargetPositionWeight { get; set; } = 1f;

    public float TargetRotationWeight { get; set; } = 1f;

    public float HintWeight { get; set; } = 1f;

    public bool IsValid => Root is { IsAlive: true } && Mid is { IsAlive: true } && Tip is { IsAlive: true } && Target is { IsAlive: true };

    public void GetDrivenTransforms(List<Transform> driven)
    {
        if (!IsValid) return;
        driven.Add(Root!);
        driven.Add(Mid!);
        driven.Add(Tip!);
    }

    public void Solve(float rigWeight)
    {
        float weight = Mathf.Clamp01(Weight * rigWeight);
        if (!Enabled || !IsValid || weight <= 0f) return;
        var root = Root!;
        var mid = Mid!;
        var tip = Tip!;
        var target = Target!;
        var hint = Hint is { IsAlive: true } h && HintWeight > 0f ? h : null;

        var a = root.Position;
        var b = mid.Position;
        var c = tip.Position;
        var goal = Vector3.LerpUnclamped(c, target.Position, Mathf.Clamp01(TargetPositionWeight) * weight);
        var goalRotation = Quaternion.SlerpUnclamped(tip.Rotation, target.Rotation, Mathf.Clamp01(TargetRotationWeight) * weight);

        var ab = b - a;
        var bc = c - b;
        float upper = ab.Magnitude, lower = bc.Magnitude;
        float current = (c - a).Magnitude, wanted = (goal - a).Magnitude;

        // Open or close the elbow until root to tip spans the distance to the goal (or as far as the bones allow).
        var axis = Vector3.Cross(ab, bc);
        if (axis.SqrMagnitude < 1e-12f && hint is not null) axis = Vector3.Cross(hint.Position - a, bc);
        if (axis.SqrMagnitude < 1e-12f) axis = Vector3.Cross(goal - a, bc);
        if (axis.SqrMagnitude < 1e-12f) axis = Vector3.Cross(Vector3.Perpendicular(bc), bc);
        if (axis.SqrMagnitude > 1e-12f && upper > 0f && lower > 0f)
        {
            float bend = ElbowAngle(current, upper, lower) - ElbowAngle(wanted, upper, lower);
            mid.Rotation = Quaternion.AngleAxis(bend * Mathf.Rad2Deg, axis) * mid.Rotation;
        }

        // Swing the whole chain about the root so the tip lies toward the goal.
        var reach = tip.Position - a;
        var toGoal = goal - a;
        if (reach.SqrMagnitude > 1e-12f && toGoal.SqrMagnitude > 1e-12f)
            root.Rotation = Quaternion.FromToRotation(reach, toGoal) * root.Rotation;

        // Roll the chain about the root-to-goal line so the elbow points toward the hint.
        if (hint is not null && toGoal.SqrMagnitude > 1e-12f)
        {
            var line = toGoal.Normalized;
            var elbow = Vector3.ProjectOnPlane(mid.Position - a, line);
            var toward = Vector3.ProjectOnPlane(hint.Position - a, line);
            float reachable = upper + lower;
            if (elbow.SqrMagnitude > reachable * reachable * 1e-6f && toward.SqrMagnitude > 1e-12f)
            {
                var roll = Quaternion.FromToRotation(elbow, toward);
                root.Rotation = Quaternion.SlerpUnclamped(Quaternion.Identity, roll, Mathf.Clamp01(HintWeight) * weight) * root.Rotation;
            }
        }

        tip.Rotation = goalRotation;
    }

    /// <summary>The angle at the elbow of a triangle with the two bones as sides and <paramref name="span"/> between their ends.</summary>
    static float ElbowAngle(float span, float upper, float lower)
    {
        float cosine = (upper * upper + lower * lower - span * span) / (2f * upper * lower);
        return MathF.Acos(Mathf.Clamp(cosine, -1f, 1f));
    }
}
