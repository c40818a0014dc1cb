namespace Sizzle.Engine.Animation;

/// <summary>A constraint that a <see cref="RigBuilder"/> solves as part of a <see cref="Rig"/>.</summary>
public interface IRigConstraint
{
    /// <summary>False while a bone or target it needs is missing; such a constraint is skipped.</summary>
    bool IsValid { get; }

    /// <summary>Adds the transforms whose pose the constraint writes, so the rig can restore them before each solve.</summary>
    void GetDrivenTransforms(List<Transform> driven);

    /// <summary>Poses the driven transforms, at <paramref name="rigWeight"/> (the rig's weight) times the constraint's own.</summary>
    void Solve(float rigWeight);
}
