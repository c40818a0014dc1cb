/*
 * Holds a sphere's centre and radius and builds one convex physics shape from them on request;
 * each setter marks the shapes dirty, even when the value stays the same.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sizzle.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/>; uneven scale stretches it.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapesDirty();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkShapesDirty();
        }
    }

    /// <summary>
    /// A negative radius counts by its size and a tiny one is raised: -0.5 builds 0.5, 0 builds
    /// 0.0001.
    /// </summary>
    internal override void BuildShapes(List<RigidBodyShape> into, in JMatrix linear, in JVector translation, in JVector shift) =>
        AddConvex(into, new SphereShape(MathF.Max(MathF.Abs(radius), 1e-4f)), linear, translation, center, JMatrix.Identity);
}
