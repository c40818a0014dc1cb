using Jitter2.LinearMath;

namespace Sizzle.Engine.Physics;

public sealed partial class Rigidbody
{
    // Continuous forces act over the next step; instant ones change the velocity at once.
    [NonSerialized] internal Vector3 pendingAcceleration;
    [NonSerialized] internal Vector3 pendingAngularAcceleration;
    [NonSerialized] internal bool hasMovePosition;
    [NonSerialized] internal bool hasMoveRotation;
    [NonSerialized] internal Vector3 movePosition;
    [NonSerialized] internal Quaternion moveRotation = Quaternion.Identity;

    /// <summary>Pushes the body through its centre of mass (ignored while kinematic).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (body is null || isKinematic) return;
        var jitter = body.Jitter;
        switch (mode)
        {
            case ForceMode.Force:
                pendingAcceleration += force / mass;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                jitter.Velocity += JitterMath.ToJitter(force / mass);
                break;
            default:
                jitter.Velocity += JitterMath.ToJitter(force);
                break;
        }
        jitter.SetActivationState(true);
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Turns the body about a world axis; force and impulse modes go through its inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (body is null || isKinematic) return;
        var jitter = body.Jitter;
        switch (mode)
        {
            case ForceMode.Force:
                pendingAngularAcceleration += ThroughInertia(torque);
                break;
            case ForceMode.Acceleration:
                pendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                jitter.AngularVelocity += JitterMath.ToJitter(ThroughInertia(torque));
                break;
            default:
                jitter.AngularVelocity += JitterMath.ToJitter(torque);
                break;
        }
        jitter.SetActivationState(true);
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>A force at a world point: it pushes the centre of mass and turns the body about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (body is null || isKinematic) return;
        // The mass-free modes are the mass-scaled ones with the mass put in, so the turn goes through the inertia alike.
        if (mode == ForceMode.Acceleration) (force, mode) = (force * mass, ForceMode.Force);
        else if (mode == ForceMode.VelocityChange) (force, mode) = (force * mass, ForceMode.Impulse);
        body.World.SyncTransforms();
        var arm = position - JitterMath.ToEngine(body.Jitter.Position);
        AddForce(force, mode);
        AddTorque(Vector3.Cross(arm, force), mode);
    }

    /// <summary>
    /// Moves the body to a position by the next step: a kinematic body travels there (pushing what is in the way),
    /// a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        movePosition = position;
        hasMovePosition = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        moveRotation = rotation.Normalized;
        hasMoveRotation = true;
    }

    Vector3 ThroughInertia(Vector3 torque)
    {
        var inverse = body!.Jitter.Data.InverseInertiaWorld;
        return JitterMath.ToEngine(JVector.Transform(JitterMath.ToJitter(torque), inverse));
    }
}
