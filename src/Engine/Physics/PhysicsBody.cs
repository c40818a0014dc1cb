using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Sizzle.Engine.Physics;

/// <summary>
/// One solver body: a <see cref="Physics.Rigidbody"/> with its compound of colliders, or a single static collider.
/// The solver body sits at the centre of mass; the engine pose is the transform's.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(PhysicsWorld world, JitterBody jitter, Rigidbody? rigidbody, Collider? staticCollider)
    {
        World = world;
        Jitter = jitter;
        Rigidbody = rigidbody;
        StaticCollider = staticCollider;
        jitter.Tag = this;
    }

    public PhysicsWorld World { get; }

    public JitterBody Jitter { get; }

    /// <summary>The component that moves this body, or null for a static collider's body.</summary>
    public Rigidbody? Rigidbody { get; }

    public Collider? StaticCollider { get; }

    /// <summary>The colliders whose shapes the body carries, in the order they joined.</summary>
    public readonly List<Collider> Colliders = new(1);

    /// <summary>Where the solver body sits relative to the pose, in the pose's rotated frame.</summary>
    public Vector3 CenterOfMass;

    /// <summary>The transform's world matrix when the solver last matched it.</summary>
    public Matrix4x4 LastPose;

    /// <summary>Shapes or mass need rebuilding before the next step or query.</summary>
    public bool Dirty = true;

    public Vector3 VelocityBeforeStep;
    public bool ActiveBeforeStep;
    public bool KinematicMove;
    public bool Travelling;
    public Jitter2.LinearMath.JVector TravelFromPosition;
    public Jitter2.LinearMath.JQuaternion TravelFromOrientation;
    public float DampingStep = -1f;
    public float DampingDrag = -1f;
    public float DampingAngularDrag = -1f;

    public Transform Pose => Rigidbody is not null ? Rigidbody.Transform : StaticCollider!.Transform;

    /// <summary>Moving under the solver: dynamic and awake.</summary>
    public bool IsSimulated => Rigidbody is { IsKinematic: false } && Jitter.IsActive;
}
