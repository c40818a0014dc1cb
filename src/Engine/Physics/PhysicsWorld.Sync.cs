using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Sizzle.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Brings the solver in line with the scene: colliders that changed body, shapes that changed, transforms that
    /// were moved (by code, a tween or a moving parent). Runs before each step and each query.
    /// </summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            // A body's collider on the body's own object cannot have a nearer body.
            if (collider.body?.Rigidbody is { } current && ReferenceEquals(current.GameObject, collider.GameObject)) continue;
            var owner = FindOwner(collider);
            if (collider.body is not null && ReferenceEquals(collider.body.Rigidbody, owner)) continue;
            Detach(collider);
            Attach(collider, owner);
        }
        for (int i = 0; i < bodies.Count; i++) SyncBody(bodies[i]);
    }

    void SyncBody(PhysicsBody body)
    {
        var pose = body.Pose;
        var matrix = pose.LocalToWorldMatrix;
        bool moved = !JitterMath.Same(matrix, body.LastPose);
        bool rebuild = body.Dirty;
        var colliderList = body.Colliders;
        for (int i = 0; i < colliderList.Count; i++)
        {
            var collider = colliderList[i];
            if (!ReferenceEquals(collider.Material, collider.appliedMaterial) || collider.appliedMaterialVersion != (collider.Material?.Version ?? -1))
                RefreshMaterial(collider);
            if (rebuild) continue;
            if (collider.shapesDirty || collider is MeshCollider { MeshChanged: true })
            {
                collider.shapesDirty = true;
                rebuild = true;
                continue;
            }
            var colliderMatrix = collider.Transform.LocalToWorldMatrix;
            if (!moved && JitterMath.Same(colliderMatrix, collider.lastWorld)) continue;
            collider.lastWorld = colliderMatrix;
            if (!JitterMath.Differs(Relative(pose, colliderMatrix), collider.relative)) continue;
            collider.shapesDirty = true;
            rebuild = true;
        }
        if (moved && body.Rigidbody is { IsKinematic: true } && !body.Travelling)
        {
            body.Travelling = true;
            body.TravelFromPosition = body.Jitter.Position;
            body.TravelFromOrientation = body.Jitter.Orientation;
        }
        if (rebuild) Rebuild(body);
        else if (moved) PlaceAtPose(body);
        body.LastPose = matrix;
    }

    /// <summary>A collider's matrix in its body's frame: the body's position and rotation, without its scale.</summary>
    static Matrix4x4 Relative(Transform pose, in Matrix4x4 colliderMatrix)
    {
        var toBody = Matrix4x4.Rotate(Quaternion.Inverse(pose.Rotation)) * Matrix4x4.Translate(-pose.Position);
        return toBody * colliderMatrix;
    }

    /// <summary>Rebuilds the changed colliders' shapes, then the body's centre of mass and inertia, then places it.</summary>
    void Rebuild(PhysicsBody body)
    {
        var pose = body.Pose;
        var colliderList = body.Colliders;
        for (int i = 0; i < colliderList.Count; i++)
        {
            var collider = colliderList[i];
            if (collider.shapesDirty && collider.HasVolume) BuildShapes(body, collider, default);
        }

        float volume = 0f;
        JVector moment = default;
        JSymmetricMatrix inertia = default;
        if (body.Rigidbody is not null)
        {
            for (int i = 0; i < colliderList.Count; i++)
            {
                var collider = colliderList[i];
                if (collider.IsTrigger || !collider.HasVolume) continue;
                foreach (var shape in collider.shapes)
                {
                    var member = (ColliderShape)shape;
                    volume += member.Volume;
                    moment += member.UnshiftedCenter * member.Volume;
                    inertia += member.UnshiftedInertia;
                }
            }
        }
        var center = volume > 0f ? moment * (1f / volume) : JVector.Zero;
        bool centerMoved = !JitterMath.ToEngine(center).Equals(body.CenterOfMass);
        body.CenterOfMass = JitterMath.ToEngine(center);

        for (int i = 0; i < colliderList.Count; i++)
        {
            var collider = colliderList[i];
            if (collider.HasVolume)
            {
                foreach (var shape in collider.shapes) ((ColliderShape)shape).Shift(center);
            }
            else if (collider.shapesDirty || centerMoved)
            {
                BuildShapes(body, collider, center);
            }
        }

        if (body.Rigidbody is { } rigidbody)
        {
            float mass = rigidbody.Mass;
            JSymmetricMatrix aboutCenter;
            if (volume > 0f)
            {
                // Parallel axes: the shapes' inertia about the unshifted origin, moved to the centre of mass.
                float distance = center.LengthSquared();
                var offset = JSymmetricMatrix.CreateScale(distance, distance, distance) - JSymmetricMatrix.Outer(center);
                aboutCenter = (inertia - offset * volume) * (mass / volume);
            }
            else
            {
                // No solid volume: behave like a unit cube of the body's mass.
                aboutCenter = JSymmetricMatrix.CreateScale(mass / 6f, mass / 6f, mass / 6f);
            }
            body.Jitter.SetMassInertia(aboutCenter, mass, false);
        }
        body.Dirty = false;
        PlaceAtPose(body);
    }

    void BuildShapes(PhysicsBody body, Collider collider, in JVector shift)
    {
        RemoveShapes(collider);
        var colliderMatrix = collider.Transform.LocalToWorldMatrix;
        collider.lastWorld = colliderMatrix;
        collider.relative = Relative(body.Pose, colliderMatrix);
        shapeScratch.Clear();
        collider.BuildShapes(shapeScratch, JitterMath.LinearPart(collider.relative), JitterMath.TranslationPart(collider.relative), shift);
        foreach (var shape in shapeScratch)
        {
            body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
            shapeOwners[shape.ShapeId] = collider;
            collider.shapes.Add(shape);
        }
        shapeScratch.Clear();
        collider.shapesDirty = false;
    }

    /// <summary>Puts the solver body where the transform is (a teleport: velocities stay).</summary>
    void PlaceAtPose(PhysicsBody body)
    {
        var pose = body.Pose;
        var rotation = pose.Rotation;
        body.Jitter.Orientation = JitterMath.ToJitter(rotation);
        body.Jitter.Position = JitterMath.ToJitter(pose.Position + rotation * body.CenterOfMass);
        body.LastPose = pose.LocalToWorldMatrix;
    }

    /// <summary>Writes the solver's pose back to the transform.</summary>
    static void WriteBack(PhysicsBody body)
    {
        var pose = body.Pose;
        var rotation = JitterMath.ToEngine(body.Jitter.Orientation);
        pose.SetPositionAndRotation(JitterMath.ToEngine(body.Jitter.Position) - rotation * body.CenterOfMass, rotation);
        body.LastPose = pose.LocalToWorldMatrix;
        // Colliders on the body's own object moved with it and stay where they were relative to it.
        var colliderList = body.Colliders;
        for (int i = 0; i < colliderList.Count; i++)
            if (ReferenceEquals(colliderList[i].Transform, pose)) colliderList[i].lastWorld = body.LastPose;
    }
}
