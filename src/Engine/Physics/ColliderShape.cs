using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sizzle.Engine.Physics;

/// <summary>
/// A collider's convex shape placed in its body's frame: the collider's offset, rotation and scale relative to the
/// body, then shifted so the body's centre of mass sits at the solver body's origin. It remembers its mass
/// properties before the shift so a compound can find its centre of mass again when one of its colliders changes.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, in JVector translation, in JMatrix linear)
        : base(shape, translation, linear)
    {
        Owner = owner;
        Unshifted = translation;
        CalculateMassInertia(out UnshiftedInertia, out UnshiftedCenter, out Volume);
    }

    public Collider Owner { get; }

    /// <summary>Where the shape sits in the body's frame before the centre-of-mass shift.</summary>
    public readonly JVector Unshifted;

    /// <summary>Unit-density mass (the volume), its centre, and its inertia about the body's unshifted origin.</summary>
    public readonly float Volume;
    public readonly JVector UnshiftedCenter;
    public readonly JSymmetricMatrix UnshiftedInertia;

    public void Shift(in JVector centerOfMass) => Translation = Unshifted - centerOfMass;
}
