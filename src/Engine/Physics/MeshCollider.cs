using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Physics;

/// <summary>
/// A collider shaped by a mesh: with <see cref="Convex"/> the hull of its vertices (solid, may move freely),
/// otherwise its triangles as a one-sided surface (for static or kinematic scenery; on a moving object the surface
/// moves with it). Editing the mesh (its version changes) rebuilds the collider.
/// </summary>
public sealed class MeshCollider : Collider
{
    const int MaximumHullPoints = 255;

    Mesh? mesh;
    bool convex;
    [NonSerialized] int builtVersion = -1;

    /// <summary>The mesh the collider takes its shape from; shared, not copied.</summary>
    public Mesh? SharedMesh
    {
        get => mesh;
        set
        {
            mesh = value;
            MarkShapesDirty();
        }
    }

    public bool Convex
    {
        get => convex;
        set
        {
            if (convex == value) return;
            convex = value;
            MarkShapesDirty();
        }
    }

    internal override bool HasVolume => convex;

    /// <summary>True when the mesh was edited since the shapes were built.</summary>
    internal bool MeshChanged => mesh is not null && mesh.Version != builtVersion;

    internal override void BuildShapes(List<RigidBodyShape> into, in JMatrix linear, in JVector translation, in JVector shift)
    {
        builtVersion = mesh?.Version ?? -1;
        if (mesh is null || mesh.Vertices.Length == 0) return;
        if (convex) BuildHull(into, linear, translation);
        else BuildSurface(into, linear, translation - shift);
    }

    void BuildHull(List<RigidBodyShape> into, in JMatrix linear, in JVector translation)
    {
        var source = mesh!.Vertices;
        var points = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++) points[i] = JitterMath.ToJitter(source[i]);
        try
        {
            // Support mapping walks every point: keep a dense mesh's hull to a bounded sample of its surface.
            var hull = points.Length > MaximumHullPoints ? new PointCloudShape(ShapeHelper.SampleHull(points, 3)) : new PointCloudShape(points);
            AddConvex(into, hull, linear, translation, Vector3.Zero, JMatrix.Identity);
        }
        catch (ArgumentException exception)
        {
            Log.Warning($"mesh collider on '{Name}': '{mesh.Name}' has no volume for a convex hull ({exception.Message})");
        }
    }

    void BuildSurface(List<RigidBodyShape> into, in JMatrix linear, in JVector translation)
    {
        var source = mesh!.Vertices;
        var indices = mesh.Triangles;
        if (indices.Length < 3) return;
        var vertices = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++) vertices[i] = JVector.Transform(JitterMath.ToJitter(source[i]), linear) + translation;
        var order = indices;
        if (linear.Determinant() < 0f)
        {
            // A mirroring scale turns the faces inside out: swap two corners so they face outward again.
            order = (int[])indices.Clone();
            for (int i = 0; i + 2 < order.Length; i += 3) (order[i + 1], order[i + 2]) = (order[i + 2], order[i + 1]);
        }
        var surface = new TriangleMesh(vertices, order.AsSpan(0, order.Length - order.Length % 3), ignoreDegenerated: true);
        int count = surface.Indices.Length;
        for (int i = 0; i < count; i++) into.Add(new ColliderTriangle(this, surface, i));
    }
}
