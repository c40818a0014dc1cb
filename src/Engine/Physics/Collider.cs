using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sizzle.Engine.Physics;

/// <summary>
/// A solid or trigger volume on an object. It belongs to the nearest enabled <see cref="Rigidbody"/> on its object
/// or an ancestor (several colliders under one body make a compound); with none it is static and follows its
/// transform when moved.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    PhysicsMaterial? material;

    // The solver's side of the collider: a copy of the object gets its own.
    [NonSerialized] internal PhysicsBody? body;
    [NonSerialized] internal readonly List<RigidBodyShape> shapes = new(1);
    [NonSerialized] internal bool shapesDirty = true;
    [NonSerialized] internal Matrix4x4 lastWorld;
    [NonSerialized] internal Matrix4x4 relative;
    [NonSerialized] internal PhysicsMaterial? appliedMaterial;
    [NonSerialized] internal int appliedMaterialVersion = -1;

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (body is not null) body.World.TriggerChanged(this);
        }
    }

    /// <summary>The shared surface of this collider; null for the default (friction 0.6, no bounce).</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set => material = value;
    }

    /// <summary>The rigid body this collider moves with, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody => body?.Rigidbody;

    /// <summary>The world-space box around the collider as the solver has it; empty at the position when disabled.</summary>
    public Bounds Bounds
    {
        get
        {
            if (body is null) return new Bounds(Transform.Position, Vector3.Zero);
            body.World.SyncTransforms();
            if (shapes.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var box = shapes[0].WorldBoundingBox;
            for (int i = 1; i < shapes.Count; i++) box = JBoundingBox.CreateMerged(box, shapes[i].WorldBoundingBox);
            return JitterMath.ToEngine(box);
        }
    }

    /// <summary>Casts a ray against this collider alone, triggers included.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (body is null) return false;
        body.World.SyncTransforms();
        var origin = JitterMath.ToJitter(ray.Origin);
        var direction = JitterMath.ToJitter(ray.Direction);
        bool found = false;
        for (int i = 0; i < shapes.Count; i++)
        {
            if (!shapes[i].RayCast(origin, direction, out var normal, out float lambda)) continue;
            if (lambda > maxDistance || (found && lambda >= hit.Distance) || normal.LengthSquared() == 0f) continue;
            hit = new RaycastHit { Point = ray.GetPoint(lambda), Normal = JitterMath.ToEngine(normal), Distance = lambda, Collider = this };
            found = true;
        }
        return found;
    }

    /// <summary>Whether the collider has volume for the body's mass (a surface mesh has none).</summary>
    internal virtual bool HasVolume => true;

    /// <summary>
    /// Builds the solver shapes for the collider placed in its body's frame by <paramref name="linear"/> and
    /// <paramref name="translation"/>; surface meshes bake <paramref name="shift"/> (the body's centre of mass) in.
    /// </summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, in JMatrix linear, in JVector translation, in JVector shift);

    /// <summary>Geometry changed: the solver shapes are rebuilt at the next sync.</summary>
    protected void MarkShapesDirty()
    {
        shapesDirty = true;
        if (body is not null) body.Dirty = true;
    }

    /// <summary>A convex shape with the collider's own offset and axis applied.</summary>
    internal void AddConvex(List<RigidBodyShape> into, RigidBodyShape shape, in JMatrix linear, in JVector translation, Vector3 center, in JMatrix axis)
    {
        var offset = JVector.Transform(JitterMath.ToJitter(center), linear) + translation;
        into.Add(new ColliderShape(this, shape, offset, linear * axis));
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.AddCollider(this);

    protected internal override void OnDisable() => PhysicsWorld.Current.RemoveCollider(this);
}
