using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Sizzle.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Above this many bodies the solver's worker threads share the step: it pays off for a pile of a couple of
    /// hundred, costs more than it saves for a few dozen, and the deterministic solve repeats either way.
    /// </summary>
    const int ThreadedBodyCount = 100;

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
            world.Step(seconds, multiThread: bodies.Count > ThreadedBodyCount);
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
            if (body.Travelling)
            {
                if (rigidbody.IsKinematic) BeginTravel(body, seconds);
                else body.Travelling = false;
            }
            if (rigidbody.hasMovePosition || rigidbody.hasMoveRotation)
            {
                var position = rigidbody.hasMovePosition ? rigidbody.movePosition : body.Pose.Position;
                var rotation = rigidbody.hasMoveRotation ? rigidbody.moveRotation : body.Pose.Rotation;
                rigidbody.hasMovePosition = rigidbody.hasMoveRotation = false;
                if (rigidbody.IsKinematic)
                {
                    TravelTo(body, position, rotation, seconds);
                    body.KinematicMove = true;
                    body.Travelling = false;
                }
                else
                {
                    jitter.Orientation = JitterMath.ToJitter(rotation);
                    jitter.Position = JitterMath.ToJitter(position + rotation * body.CenterOfMass);
                }
            }
            if (!rigidbody.IsKinematic)
            {
                var acceleration = rigidbody.pendingAcceleration;
                if (rigidbody.UseGravity && jitter.IsActive) acceleration += Gravity;
                if (!acceleration.Equals(Vector3.Zero)) Accelerate(jitter, acceleration * seconds, rigidbody.pendingAngularAcceleration * seconds);
                else if (!rigidbody.pendingAngularAcceleration.Equals(Vector3.Zero)) Accelerate(jitter, Vector3.Zero, rigidbody.pendingAngularAcceleration * seconds);
            }
            rigidbody.pendingAcceleration = Vector3.Zero;
            rigidbody.pendingAngularAcceleration = Vector3.Zero;
            body.VelocityBeforeStep = JitterMath.ToEngine(jitter.Velocity);
            body.ActiveBeforeStep = jitter.IsActive;
        }
    }

    /// <summary>
    /// Adds a step's worth of acceleration straight to the solver's velocities, which (unlike setting the velocity)
    /// does not reset the body's time toward sleep; frozen axes take none of it.
    /// </summary>
    static void Accelerate(Jitter2.Dynamics.RigidBody jitter, Vector3 linear, Vector3 angular)
    {
        var allowed = jitter.AllowedMotion;
        ref var data = ref jitter.Data;
        data.Velocity += JitterMath.ToJitter(Masked(linear, allowed, MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ));
        data.AngularVelocity += JitterMath.ToJitter(Masked(angular, allowed, MotionAxes.AngularX, MotionAxes.AngularY, MotionAxes.AngularZ));
    }

    static Vector3 Masked(Vector3 value, MotionAxes allowed, MotionAxes x, MotionAxes y, MotionAxes z) => new(
        (allowed & x) != 0 ? value.X : 0f,
        (allowed & y) != 0 ? value.Y : 0f,
        (allowed & z) != 0 ? value.Z : 0f);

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
    }

    /// <summary>
    /// A kinematic body whose transform moved a little since the last step travels there during the step instead of
    /// jumping, so what rests on it is carried and what is in its way is pushed. Far jumps stay jumps.
    /// </summary>
    static void BeginTravel(PhysicsBody body, float seconds)
    {
        var pose = body.Pose;
        var jitter = body.Jitter;
        var target = pose.Position + pose.Rotation * body.CenterOfMass;
        var from = JitterMath.ToEngine(body.TravelFromPosition);
        var fromRotation = JitterMath.ToEngine(body.TravelFromOrientation);
        if ((target - from).SqrMagnitude > MaximumTravel * MaximumTravel || Quaternion.Angle(fromRotation, pose.Rotation) > MaximumTravelAngle)
        {
            body.Travelling = false;
            return;
        }
        jitter.Orientation = body.TravelFromOrientation;
        jitter.Position = body.TravelFromPosition;
        TravelTo(body, pose.Position, pose.Rotation, seconds);
    }

    const float MaximumTravel = 0.5f;
    const float MaximumTravelAngle = 45f;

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
                if (!body.KinematicMove && !body.Travelling) continue;
                // A transform-driven move is already where the transform says; a MovePosition one is not yet.
                if (body.KinematicMove) WriteBack(body);
                body.KinematicMove = body.Travelling = false;
                // Arrived: a kinematic body does not coast on.
                body.Jitter.Velocity = default;
                body.Jitter.AngularVelocity = default;
            }
            else if (body.ActiveBeforeStep || body.Jitter.IsActive)
            {
                WriteBack(body);
                if (body.Jitter.IsActive) continue;
                // Fell asleep: it rests, so it should not wake with the last step's gravity still in its velocity.
                ref var data = ref body.Jitter.Data;
                data.Velocity = default;
                data.AngularVelocity = default;
            }
        }
    }
}
