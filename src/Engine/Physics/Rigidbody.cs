using Jitter2.Dynamics;

namespace Sizzle.Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation: gravity, forces, contacts. The colliders on its object and on
/// descendants without a body of their own make its shape; its centre of mass is theirs. A kinematic body is moved by
/// its transform or <see cref="MovePosition"/> and pushes dynamic bodies without being pushed.
/// </summary>
public sealed partial class Rigidbody : Component
{
    float mass = 1f;
    float drag;
    float angularDrag = 0.05f;
    bool useGravity = true;
    bool isKinematic;
    bool detectCollisions = true;
    RigidbodyConstraints constraints;
    CollisionDetectionMode collisionDetectionMode;
    // Motion and the solver's side of the body: a copy of the object starts at rest with a body of its own.
    [NonSerialized] Vector3 velocity;
    [NonSerialized] Vector3 angularVelocity;
    [NonSerialized] internal PhysicsBody? body;

    /// <summary>Kilograms; the inertia scales with it.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-7f);
            if (body is not null) body.Dirty = true;
        }
    }

    /// <summary>Linear damping per second: velocity shrinks by 1 / (1 + drag × step) each step.</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0f, value);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0f, value);
    }

    public bool UseGravity
    {
        get => useGravity;
        set => useGravity = value;
    }

    /// <summary>A kinematic body ignores forces and contacts and moves only where it is put.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body is not null) ApplyMotionType(body.Jitter);
        }
    }

    /// <summary>Off: the body's colliders touch nothing and trigger nothing (casts still find them).</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value) return;
            detectCollisions = value;
            if (!value && body is not null) body.World.DropContactsOf(body);
        }
    }

    /// <summary>World axes the body may not move along or turn about (ignored while kinematic).</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value & RigidbodyConstraints.FreezeAll;
            if (body is not null) ApplyMotionType(body.Jitter);
        }
    }

    /// <summary>Any continuous mode turns on the solver's speculative contacts for fast movers.</summary>
    public CollisionDetectionMode CollisionDetectionMode
    {
        get => collisionDetectionMode;
        set
        {
            collisionDetectionMode = value;
            if (body is not null) body.Jitter.EnableCcd = value != CollisionDetectionMode.Discrete;
        }
    }

    /// <summary>Metres per second, world space.</summary>
    public Vector3 Velocity
    {
        get => body is null ? velocity : JitterMath.ToEngine(body.Jitter.Velocity);
        set
        {
            velocity = value;
            if (body is not null) body.Jitter.Velocity = JitterMath.ToJitter(value);
        }
    }

    /// <summary>Radians per second about the world axis the vector points along.</summary>
    public Vector3 AngularVelocity
    {
        get => body is null ? angularVelocity : JitterMath.ToEngine(body.Jitter.AngularVelocity);
        set
        {
            angularVelocity = value;
            if (body is not null) body.Jitter.AngularVelocity = JitterMath.ToJitter(value);
        }
    }

    /// <summary>The body's position as the simulation has it: its transform's.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            if (body is null) return Transform.Position;
            body.World.SyncTransforms();
            return JitterMath.ToEngine(body.Jitter.Position);
        }
    }

    /// <summary>The centre of mass relative to the object, unscaled, in its rotated frame.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            if (body is null) return Vector3.Zero;
            body.World.SyncTransforms();
            return body.CenterOfMass;
        }
    }

    /// <summary>True while the body rests and the solver skips it.</summary>
    public bool IsSleeping() => body is not null && !isKinematic && !body.Jitter.IsActive;

    /// <summary>Puts the body to rest at the start of the next step.</summary>
    public void Sleep() => body?.Jitter.SetActivationState(false);

    public void WakeUp() => body?.Jitter.SetActivationState(true);

    internal void ApplyMotionType(RigidBody jitter)
    {
        if (isKinematic)
        {
            jitter.MotionType = MotionType.Kinematic;
            jitter.AllowedMotion = MotionAxes.All;
            jitter.Velocity = default;
            jitter.AngularVelocity = default;
            return;
        }
        jitter.MotionType = MotionType.Dynamic;
        jitter.AllowedMotion = AllowedMotion(constraints);
        jitter.SetActivationState(true);
    }

    internal static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    /// <summary>Applies every setting to a freshly made solver body.</summary>
    internal void Configure(RigidBody jitter)
    {
        jitter.AffectedByGravity = false;
        jitter.EnableCcd = collisionDetectionMode != CollisionDetectionMode.Discrete;
        ApplyMotionType(jitter);
        if (!isKinematic)
        {
            jitter.Velocity = JitterMath.ToJitter(velocity);
            jitter.AngularVelocity = JitterMath.ToJitter(angularVelocity);
        }
    }

    /// <summary>Keeps the velocities when the body leaves the simulation, so re-enabling goes on from them.</summary>
    internal void RememberVelocities(RigidBody jitter)
    {
        velocity = JitterMath.ToEngine(jitter.Velocity);
        angularVelocity = JitterMath.ToEngine(jitter.AngularVelocity);
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.AddRigidbody(this);

    protected internal override void OnDisable() => PhysicsWorld.Current.RemoveRigidbody(this);
}
