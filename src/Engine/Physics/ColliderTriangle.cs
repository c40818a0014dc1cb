using Jitter2.Collision.Shapes;

namespace Sizzle.Engine.Physics;

/// <summary>One triangle of a mesh collider's surface; the mesh is already in the body's frame.</summary>
internal sealed class ColliderTriangle : TriangleShape
{
    public ColliderTriangle(Collider owner, TriangleMesh mesh, int index) : base(mesh, index) => Owner = owner;

    public Collider Owner { get; }
}
