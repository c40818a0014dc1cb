/*
 * Turns scene colliders into contacts for soft-body particles in two phases. BeginStep finds the
 * colliders near the particle box, has TryDescribe copy each pose into a Shape, and gives it a
 * padded world box from WorldBox. Collide then runs for a particle against that list, drops shapes
 * whose box misses it, and sends the rest to Box, Round or Surface by kind. BeginStep has to run
 * first in each step, since Collide sees only the poses stored then. Mesh shapes also lean on a
 * triangle grid that GridFor caches per mesh for all instances.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.SoftBodies;

/// <summary>
/// Soft-body contacts against the scene's colliders: box, sphere and capsule colliders by their exact shapes, mesh
/// colliders (convex or not) by their triangles, whose front faces push particles out. Each fixed step it gathers
/// the solid colliders (not triggers) on <see cref="LayerMask"/> near the particles, leaving out colliders on or below
/// the solver's own soft bodies, and takes their poses once for the whole step.
/// </summary>
public sealed class PhysicsCollisionWorld : ISoftBodyCollisionWorld
{
    /// <summary>How far particles may travel in one step beyond the box they started it in.</summary>
    const float TravelMargin = 0.25f;

    // Grids belong to meshes, shared by every collider and world that uses them, and go when the mesh does.
    static readonly ConditionalWeakTable<Mesh, TriangleGrid> grids = new();

    /// <summary>
    /// Scratch list for the overlap query, kept between steps to avoid allocating; it holds nothing
    /// once BeginStep returns.
    /// </summary>
    readonly List<Collider> found = new(32);
    readonly List<Shape> shapes = new(32);

    /// <summary>Layers whose colliders particles collide with; every layer unless told.</summary>
    public int LayerMask { get; set; } = Layers.AllLayers;

    /// <summary>
    /// The switches in Collide and WorldBox treat whatever is not box, sphere or capsule as a mesh,
    /// so a new kind needs its own arm in both.
    /// </summary>
    enum Kind { Box, Sphere, Capsule, Mesh }

    /// <summary>
    /// Only the fields of its kind are filled: Center and HalfExtents for a box, Center and Radius
    /// for a sphere, Start, End and Radius for a capsule, the matrices, LocalScale, Mirrored and
    /// Grid for a mesh. The others stay at their defaults.
    /// </summary>
    struct Shape
    {
        public Kind Kind;
        public Vector3 Center;
        public Quaternion Rotation;
        public Quaternion InverseRotation;
        public Vector3 HalfExtents;
        public Vector3 Start;
        public Vector3 End;
        public float Radius;
        public Matrix4x4 ToWorld;
        public Matrix4x4 ToLocal;
        public float LocalScale;
        public TriangleGrid? Grid;
        public bool Mirrored;
        /// <summary>The collider's world box grown by the largest particle reach: particles outside it cannot touch.</summary>
        public Bounds Reach;
    }

    public void BeginStep(SoftBodySolver solver, Bounds particleBounds)
    {
        shapes.Clear();
        // The query sphere encloses the whole particle box plus the travel margin, so it can also
        // return colliders beyond the box's faces; the per-shape Reach test sorts those out later.
        float reach = particleBounds.Extents.Magnitude + TravelMargin;
        Sizzle.Engine.Physics.Physics.OverlapSphereNonAlloc(particleBounds.Center, reach, found, LayerMask, QueryTriggerInteraction.Ignore);
        // Collide tests only a particle's centre against Reach, so this padding has to cover
        // radius plus contact margin. For the largest particle that leaves room for a margin of
        // 0.125.
        float particleReach = LargestRadius(solver) + TravelMargin * 0.5f;
        for (int i = 0; i < found.Count; i++)
        {
            var collider = found[i];
            if (BelongsToBody(collider, solver)) continue;
            if (!TryDescribe(collider, particleReach, out var shape)) continue;
            shape.Reach = WorldBox(shape, particleReach);
            shapes.Add(shape);
        }
        // Lets go of the collider references, so the list does not keep destroyed objects alive
        // until the next step.
        found.Clear();
    }

    public int Collide(Vector3 center, float radius, float margin, Span<SoftBodyContact> contacts)
    {
        int written = 0;
        float reach = radius + margin;
        // By reference: a shape is a few hundred bytes, too many to copy for every particle.
        var all = CollectionsMarshal.AsSpan(shapes);
        // Stops when the span is full. Contacts come in the order the colliders were gathered, not
        // nearest first, so a short span may miss a closer one.
        for (int i = 0; i < all.Length && written < contacts.Length; i++)
        {
            ref readonly var shape = ref all[i];
            if (!shape.Reach.Contains(center)) continue;
            // Each test writes straight into the next free slot, even when it fails. The slot is
            // reused by the next shape, so entries past the returned count may hold leftovers.
            bool touching = shape.Kind switch
            {
                Kind.Box => Box(shape, center, reach, out contacts[written]),
                Kind.Sphere => Round(shape.Center, shape.Center, shape.Radius, center, out contacts[written]),
                Kind.Capsule => Round(shape.Start, shape.End, shape.Radius, center, out contacts[written]),
                _ => Surface(shape, center, reach, out contacts[written]),
            };
            // Round reports true at any distance, so this comparison is what rejects far spheres
            // and capsules. Penetrating contacts have negative distances and pass.
            if (touching && contacts[written].Distance < reach) written++;
        }
        return written;
    }

    static float LargestRadius(SoftBodySolver solver)
    {
        float largest = 0f;
        var radii = solver.Radii;
        for (int i = 0; i < solver.ParticleCount; i++) largest = MathF.Max(largest, radii[i]);
        return largest;
    }

    /// <summary>
    /// Checks against all bodies in the solver, so a collider on one soft body is ignored by the
    /// particles of the others too.
    /// </summary>
    static bool BelongsToBody(Collider collider, SoftBodySolver solver)
    {
        var bodies = solver.Bodies;
        for (int i = 0; i < bodies.Count; i++)
            if (collider.Transform == bodies[i].Transform || collider.Transform.IsChildOf(bodies[i].Transform)) return true;
        return false;
    }

    /// <summary>
    /// Returns false for unsupported collider types and for mesh colliders with no mesh or no full
    /// triangle, and BeginStep skips those. Reach is left for the caller to fill.
    /// </summary>
    static bool TryDescribe(Collider collider, float particleReach, out Shape shape)
    {
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        var absolute = new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z));
        var rotation = transform.Rotation;
        shape = new Shape { Rotation = rotation, InverseRotation = Quaternion.Inverse(rotation) };
        switch (collider)
        {
            case BoxCollider box:
                shape.Kind = Kind.Box;
                shape.Center = transform.TransformPoint(box.Center);
                // The absolute scale keeps half extents positive under mirroring: size 2 at scale
                // -3 gives 3.
                shape.HalfExtents = Vector3.Scale(box.Size, absolute) * 0.5f;
                return true;
            case SphereCollider sphere:
                shape.Kind = Kind.Sphere;
                shape.Center = transform.TransformPoint(sphere.Center);
                // A sphere stays a sphere under uneven scale by taking the largest axis: radius
                // 0.5 at scale (1, 2, 1) becomes 1.
                shape.Radius = MathF.Abs(sphere.Radius) * MathF.Max(absolute.X, MathF.Max(absolute.Y, absolute.Z));
                return true;
            case CapsuleCollider capsule:
            {
                int axis = capsule.Direction;
                float across = axis == 0 ? MathF.Max(absolute.Y, absolute.Z) : axis == 1 ? MathF.Max(absolute.X, absolute.Z) : MathF.Max(absolute.X, absolute.Y);
                shape.Kind = Kind.Capsule;
                shape.Radius = MathF.Abs(capsule.Radius) * across;
                // Height includes both caps, so the core segment is what remains: height 2 and
                // radius 0.5 at scale 1 give a half length of 0.5. A capsule shorter than its caps
                // gets 0 and acts as a sphere.
                float half = MathF.Max(0f, capsule.Height * absolute[axis] * 0.5f - shape.Radius);
                var direction = transform.Rotation * (axis == 0 ? Vector3.Right : axis == 1 ? Vector3.Up : Vector3.Forward);
                var middle = transform.TransformPoint(capsule.Center);
                shape.Start = middle - direction * half;
                shape.End = middle + direction * half;
                return true;
            }
            case MeshCollider { SharedMesh: { } mesh } when mesh.Triangles.Length >= 3:
            {
                // The floor avoids dividing by zero when an axis is scaled flat.
                float smallest = MathF.Max(1e-6f, MathF.Min(absolute.X, MathF.Min(absolute.Y, absolute.Z)));
                shape.Kind = Kind.Mesh;
                shape.ToWorld = transform.LocalToWorldMatrix;
                shape.ToLocal = transform.WorldToLocalMatrix;
                // Dividing by the smallest scale gives a local distance that is long enough along
                // every axis: at scale (2, 0.5, 1) a world reach of 0.3 becomes 0.6.
                shape.LocalScale = 1f / smallest;
                // An odd number of negative axes reverses the triangles' winding, and with it the
                // cross product Surface uses as face normal.
                shape.Mirrored = scale.X * scale.Y * scale.Z < 0f;
                shape.Grid = GridFor(mesh, particleReach * shape.LocalScale);
                return true;
            }
            default:
                return false;
        }
    }

    static Bounds WorldBox(in Shape shape, float grow)
    {
        Bounds box;
        switch (shape.Kind)
        {
            case Kind.Box:
            {
                // The box's reach along each world axis: its half extents through the absolute rotation.
                var e = shape.HalfExtents;
                var x = shape.Rotation * new Vector3(e.X, 0f, 0f);
                var y = shape.Rotation * new Vector3(0f, e.Y, 0f);
                var z = shape.Rotation * new Vector3(0f, 0f, e.Z);
                var half = new Vector3(MathF.Abs(x.X) + MathF.Abs(y.X) + MathF.Abs(z.X), MathF.Abs(x.Y) + MathF.Abs(y.Y) + MathF.Abs(z.Y), MathF.Abs(x.Z) + MathF.Abs(y.Z) + MathF.Abs(z.Z));
                box = new Bounds(shape.Center, half * 2f);
                break;
            }
            case Kind.Sphere:
                box = new Bounds(shape.Center, Vector3.One * (shape.Radius * 2f));
                break;
            case Kind.Capsule:
                box = Bounds.FromMinMax(Vector3.Min(shape.Start, shape.End), Vector3.Max(shape.Start, shape.End));
                box.Expand(shape.Radius * 2f);
                break;
            default:
            {
                // Transforms the eight corners of the mesh's local box instead of each vertex. The
                // result still encloses the mesh, though it may be looser than a tight fit.
                var vertices = shape.Grid!.Vertices;
                box = new Bounds(shape.ToWorld.MultiplyPoint3x4(vertices[0]), Vector3.Zero);
                var local = new Bounds(vertices[0], Vector3.Zero);
                for (int i = 1; i < vertices.Length; i++) local.Encapsulate(vertices[i]);
                for (int corner = 0; corner < 8; corner++)
                {
                    var min = local.Min;
                    var max = local.Max;
                    box.Encapsulate(shape.ToWorld.MultiplyPoint3x4(new Vector3((corner & 1) != 0 ? max.X : min.X, (corner & 2) != 0 ? max.Y : min.Y, (corner & 4) != 0 ? max.Z : min.Z)));
                }
                break;
            }
        }
        // Expand takes growth of the full size, hence the doubling to move each side out by grow.
        box.Expand(grow * 2f);
        return box;
    }

    static TriangleGrid GridFor(Mesh mesh, float reach)
    {
        // A cached grid serves only while the mesh version matches and its reach suffices.
        // Otherwise one is built with half as much reach again, 0.3 for a request of 0.2, so
        // somewhat larger requests need no rebuild.
        if (grids.TryGetValue(mesh, out var grid) && grid.Version == mesh.Version && grid.Reach >= reach) return grid;
        grid = new TriangleGrid(mesh, reach * 1.5f);
        grids.AddOrUpdate(mesh, grid);
        return grid;
    }

    static bool Box(in Shape box, Vector3 point, float reach, out SoftBodyContact contact)
    {
        var local = box.InverseRotation * (point - box.Center);
        var e = box.HalfExtents;
        float ax = MathF.Abs(local.X), ay = MathF.Abs(local.Y), az = MathF.Abs(local.Z);
        // Overshoot past the faces per axis, zero where the point lies within them. With half
        // extents 1 and a local point (1.3, 1.4, 0) it is (0.3, 0.4, 0), giving distance 0.5 and
        // normal (0.6, 0.8, 0).
        float ox = MathF.Max(0f, ax - e.X), oy = MathF.Max(0f, ay - e.Y), oz = MathF.Max(0f, az - e.Z);
        float outsideSquared = ox * ox + oy * oy + oz * oz;
        if (outsideSquared > 0f)
        {
            contact = default;
            if (outsideSquared >= reach * reach) return false;
            float distance = MathF.Sqrt(outsideSquared);
            var away = new Vector3(MathF.CopySign(ox, local.X), MathF.CopySign(oy, local.Y), MathF.CopySign(oz, local.Z));
            contact = new SoftBodyContact(box.Rotation * (away / distance), distance);
            return true;
        }
        // Inside: out through the nearest face.
        float dx = e.X - ax, dy = e.Y - ay, dz = e.Z - az;
        Vector3 normal;
        float depth;
        // Ties go to x, then y. With half extents 1, a point at (0.9, 0.2, 0) leaves along +x with
        // distance -0.1.
        if (dx <= dy && dx <= dz)
        {
            normal = new Vector3(MathF.CopySign(1f, local.X), 0f, 0f);
            depth = dx;
        }
        else if (dy <= dz)
        {
            normal = new Vector3(0f, MathF.CopySign(1f, local.Y), 0f);
            depth = dy;
        }
        else
        {
            normal = new Vector3(0f, 0f, MathF.CopySign(1f, local.Z));
            depth = dz;
        }
        contact = new SoftBodyContact(box.Rotation * normal, -depth);
        return true;
    }

    /// <summary>A sphere (start = end) or a capsule: the distance to its core segment, less its radius.</summary>
    static bool Round(Vector3 start, Vector3 end, float radius, Vector3 point, out SoftBodyContact contact)
    {
        var core = end - start;
        float length = core.SqrMagnitude;
        // Clamping keeps the nearest point on the segment, which forms the round caps; a sphere
        // has zero length and takes t = 0 rather than dividing by it.
        float t = length > 0f ? Mathf.Clamp01(Vector3.Dot(point - start, core) / length) : 0f;
        var away = point - (start + core * t);
        float distance = away.Magnitude;
        // A point on the core has no direction away from it, so up stands in to keep the normal at
        // unit length.
        var normal = distance > 1e-9f ? away / distance : Vector3.Up;
        contact = new SoftBodyContact(normal, distance - radius);
        return true;
    }

    static bool Surface(in Shape shape, Vector3 point, float reach, out SoftBodyContact contact)
    {
        contact = default;
        var grid = shape.Grid!;
        // The grid is looked up in mesh space, but distances are measured on world-space
        // triangles, since uneven scale would distort them locally.
        var near = grid.Near(shape.ToLocal.MultiplyPoint3x4(point));
        if (near.IsEmpty) return false;
        var vertices = grid.Vertices;
        var triangles = grid.Triangles;
        float best = float.PositiveInfinity;
        for (int i = 0; i < near.Length; i++)
        {
            // Each entry is the position of a triangle's first index in the index array, not a
            // triangle number.
            int t = near[i];
            var a = shape.ToWorld.MultiplyPoint3x4(vertices[triangles[t]]);
            var b = shape.ToWorld.MultiplyPoint3x4(vertices[triangles[t + 1]]);
            var c = shape.ToWorld.MultiplyPoint3x4(vertices[triangles[t + 2]]);
            var closest = MeshSampler.ClosestPointOnTriangle(point, a, b, c);
            var away = point - closest;
            float squared = away.SqrMagnitude;
            // Keeps only the nearest triangle within reach. This holds on the inside too, so a
            // particle deeper than reach gets no contact from this mesh.
            if (squared >= best || squared > reach * reach) continue;
            best = squared;
            var face = Vector3.Cross(b - a, c - a).Normalized;
            if (shape.Mirrored) face = -face;
            float distance = MathF.Sqrt(squared);
            // Behind a front face the particle is inside: it goes back out through the face.
            bool behind = Vector3.Dot(away, face) < 0f;
            // Within 1e-6 of the surface the offset is too short to give a reliable direction, so
            // the face normal is used.
            var normal = distance > 1e-6f && !behind ? away / distance : face;
            contact = new SoftBodyContact(normal, behind ? -distance : distance);
        }
        return best < float.PositiveInfinity;
    }
}
