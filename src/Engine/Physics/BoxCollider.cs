/*
 * Stores a box's centre and size and turns them into a single convex solver shape; the setters
 * only mark the shapes dirty, so a change reaches the solver at the next sync.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sizzle.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the object's own space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapesDirty();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            MarkShapesDirty();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in JMatrix linear, in JVector translation, in JVector shift)
    {
        // Negative sizes lose their sign and flat axes keep a sliver of thickness, so the solver
        // never gets a zero extent: (2, 0, -3) becomes (2, 0.0001, 3).
        var extent = new JVector(MathF.Max(MathF.Abs(size.X), 1e-4f), MathF.Max(MathF.Abs(size.Y), 1e-4f), MathF.Max(MathF.Abs(size.Z), 1e-4f));
        AddConvex(into, new BoxShape(extent), linear, translation, center, JMatrix.Identity);
    }
}
