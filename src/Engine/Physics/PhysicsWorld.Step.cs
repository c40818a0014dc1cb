using Jitter2.LinearMath;

namespace Sizzle.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    void OnFixedStep()
    {
        if (AutoSimulation) Simulate(EngineRuntime.Current.Time.FixedDeltaTime);
    }

    /// <summary>One step of <paramref name="seconds"/>: sync, forces, solve, write back, then the contact callbacks.</summary>
    public void Simulate(float seconds)
    {
        if (stepping)
        {
            Log.Warning("a physics step cannot start inside a contact callback");
            return;
        }
        if (!(seconds > 0f)) return;
        stepping = true;
        try
        {
            SyncTransforms();
            BeforeStep(seconds);
            world.Step(seconds, multiThread: false);
            AfterStep();
            CollectPairs();
        }
        finally
        {
            stepping = false;
        }
        DeliverEvents();
    }

    void BeforeStep(float seconds)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var rigidbody = body.Rigidbody;
            if (rigidbody is null) continue;
            var jitter = body.Jitter;
            UpdateDamping(body, rigidbody, seconds);
            body.KinematicMove = false;
            if (rigidbody.hasMovePosition || rigidbody.hasMoveRotation)
            {
                var position = rigidbody.hasMovePosition ? rigidbody.movePosition : body.Pose.Position;
                var rotation = rigidbody.hasMoveRotation ? rigidbody.moveRotation : body.Pose.Rotation;
                rigidbody.hasMovePosition = rigidbody.hasMoveRotation = false;
                if (rigidbody.IsKinematic) TravelTo(body, position, rotation, seconds);
                else
                {
                    jitter.Orientation = JitterMath.ToJitter(rotation);
                    jitter.Position = JitterMath.ToJitter(position + rotation * body.CenterOfMass);
                }
            }
            if (!rigidbody.IsKinematic)
            {
                if (!rigidbody.pendingAcceleration.Equals(Vector3.Zero))
                    jitter.Velocity += JitterMath.ToJitter(rigidbody.pendingAcceleration * seconds);
                if (!rigidbody.pendingAngularAcceleration.Equals(Vector3.Zero))
                    jitter.AngularVelocity += JitterMath.ToJitter(rigidbody.pendingAngularAcceleration * seconds);
            }
            rigidbody.pendingAcceleration = Vector3.Zero;
            rigidbody.pendingAngularAcceleration = Vector3.Zero;
            body.VelocityBeforeStep = JitterMath.ToEngine(jitter.Velocity);
            body.ActiveBeforeStep = jitter.IsActive;
        }
    }

    /// <summary>Gives a kinematic body the velocities that carry it to the target pose in one step.</summary>
    static void TravelTo(PhysicsBody body, Vector3 position, Quaternion rotation, float seconds)
    {
        var jitter = body.Jitter;
        var current = JitterMath.ToEngine(jitter.Orientation);
        var target = position + rotation * body.CenterOfMass;
        jitter.Velocity = JitterMath.ToJitter((target - JitterMath.ToEngine(jitter.Position)) / seconds);
        var turn = rotation * Quaternion.Inverse(current);
        if (turn.W < 0f) turn = new Quaternion(-turn.X, -turn.Y, -turn.Z, -turn.W);
        float half = MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        float sine = MathF.Sin(half);
        var spin = sine > 1e-6f ? new Vector3(turn.X, turn.Y, turn.Z) * (2f * half / (sine * seconds)) : Vector3.Zero;
        jitter.AngularVelocity = JitterMath.ToJitter(spin);
        body.KinematicMove = true;
    }

    /// <summary>Drag per second becomes the solver's loss per step: v ← v / (1 + drag × step).</summary>
    static void UpdateDamping(PhysicsBody body, Rigidbody rigidbody, float seconds)
    {
        if (body.DampingStep == seconds && body.DampingDrag == rigidbody.Drag && body.DampingAngularDrag == rigidbody.AngularDrag) return;
        body.DampingStep = seconds;
        body.DampingDrag = rigidbody.Drag;
        body.DampingAngularDrag = rigidbody.AngularDrag;
        float linear = rigidbody.Drag * seconds;
        float angular = rigidbody.AngularDrag * seconds;
        body.Jitter.Damping = (linear / (1f + linear), angular / (1f + angular));
    }

    void AfterStep()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var rigidbody = body.Rigidbody;
            if (rigidbody is null) continue;
            if (rigidbody.IsKinematic)
            {
                if (!body.KinematicMove) continue;
                // Arrived: a kinematic body does not coast on.
                WriteBack(body);
                body.Jitter.Velocity = default;
                body.Jitter.AngularVelocity = default;
            }
            else if (body.ActiveBeforeStep || body.Jitter.IsActive)
            {
                WriteBack(body);
            }
        }
    }
}
