/*
 * Checks how rigid bodies answer to gravity, forces, constraints, drag, sleep, parents and changes
 * made while the simulation runs. Each test builds its bodies through PhysicsScene, sets state or
 * applies forces, and then calls Steps, since forces and MovePosition take effect only in a step.
 * The expected numbers follow from the step of 0.02 seconds and gravity of 9.81. Physics.Gravity
 * is static, so the last test checks that a change to it does not outlive its host.
 */
using Sizzle.Engine.Physics;

namespace Sizzle.Engine.Tests.Physics;

using Physics = Sizzle.Engine.Physics.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_box_falls_onto_the_ground_and_comes_to_rest_on_it()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var box = scene.Box("Box", new Vector3(0f, 3f, 0f));
        scene.Steps(10);
        // Ten steps are 0.2 seconds, in which the box drops about 0.2 and reaches a speed of
        // nearly 2.
        Assert.True(box.Transform.Position.Y < 2.9f, "gravity pulls the box down");
        Assert.True(box.Velocity.Y < -1f);
        scene.Steps(150);
        // The centre of a unit box at rest is at 0.5, and the range leaves 0.03 for contact
        // tolerance.
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.53f);
        Assert.True(box.Velocity.Magnitude < 0.05f, $"at rest, not {box.Velocity} (sleeping {box.IsSleeping()})");
        Assert.True(Quaternion.Angle(Quaternion.Identity, box.Transform.Rotation) < 0.1f);
    }

    /// <summary>
    /// The value 116 is 4 + 112, which freezes position Y together with all three rotations.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX)]
    [InlineData(RigidbodyConstraints.FreezePositionY)]
    [InlineData(RigidbodyConstraints.FreezePositionZ)]
    [InlineData(RigidbodyConstraints.FreezeRotationX)]
    [InlineData(RigidbodyConstraints.FreezeRotationY)]
    [InlineData(RigidbodyConstraints.FreezeRotationZ)]
    [InlineData(RigidbodyConstraints.FreezePosition)]
    [InlineData(RigidbodyConstraints.FreezeRotation)]
    [InlineData(RigidbodyConstraints.FreezeAll)]
    [InlineData((RigidbodyConstraints)116)]
    public void Frozen_axes_stay_put_under_pushes_and_spins(RigidbodyConstraints frozen)
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("Box", new Vector3(1f, 2f, 3f));
        box.Constraints = frozen;
        box.Velocity = new Vector3(2f, 3f, -4f);
        box.AngularVelocity = new Vector3(1f, -2f, 3f);
        // Added to the velocity set above, this gives (7, 8, 1), so every free axis travels far
        // beyond the threshold within 30 steps, even y against gravity.
        box.AddForce(new Vector3(5f, 5f, 5f), ForceMode.VelocityChange);
        box.AddTorque(new Vector3(2f, 2f, 2f), ForceMode.VelocityChange);
        var start = box.Transform.Position;
        var startAngles = box.Transform.EulerAngles;
        scene.Steps(30);

        var moved = box.Transform.Position - start;
        var turned = box.Transform.EulerAngles - startAngles;
        for (int axis = 0; axis < 3; axis++)
        {
            // The position flags are 2, 4 and 8 for x, y and z, and the rotation flags used below
            // are 16, 32 and 64.
            bool positionFrozen = ((int)frozen & (2 << axis)) != 0;
            // Comparing with the flag checks both directions: a frozen axis must hold still and a
            // free one must move.
            Assert.Equal(positionFrozen, MathF.Abs(moved[axis]) < 1e-4f);
            if (positionFrozen) Assert.Equal(0f, box.Velocity[axis], 4);
        }
        // The mask 112 is 16 + 32 + 64, all rotation flags. Turning is judged as a whole, because
        // Euler angles do not map one to one onto the axes, and the spins about y cancel here (-2
        // + 2).
        bool anyTurnFree = ((int)frozen & 112) != 112;
        Assert.Equal(!anyTurnFree, turned.Magnitude < 1e-3f);
        for (int axis = 0; axis < 3; axis++)
            if (((int)frozen & (16 << axis)) != 0) Assert.Equal(0f, box.AngularVelocity[axis], 4);
    }

    /// <summary>
    /// For a push of 10 on a mass of 2 over 0.02 seconds, Force gives 10 / 2 * 0.02 = 0.1,
    /// Acceleration 10 * 0.02 = 0.2, Impulse 10 / 2 = 5 and VelocityChange the full 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_the_velocity_by_mass_and_step(ForceMode mode, float expected)
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("Box", Vector3.Zero);
        box.UseGravity = false;
        box.AngularDrag = 0f;
        box.Mass = 2f;
        box.AddForce(new Vector3(10f, 0f, 0f), mode);
        scene.Steps(1);
        Assert.Equal(expected, box.Velocity.X, 3);
        // The second step shows that a push is used up by the first one and does not act again.
        scene.Steps(1);
        Assert.Equal(expected, box.Velocity.X, 3);
    }

    [Fact]
    public void A_push_off_the_centre_turns_the_body_and_one_through_it_does_not()
    {
        using var scene = new PhysicsScene();
        var through = scene.Box("Through", new Vector3(-5f, 0f, 0f));
        var offCentre = scene.Box("Off", new Vector3(5f, 0f, 0f));
        through.UseGravity = offCentre.UseGravity = false;
        through.AddForceAtPosition(new Vector3(0f, 0f, 1f), through.WorldCenterOfMass, ForceMode.Impulse);
        // With mass 1 the unit cube has a moment of inertia of 1/6, so an impulse of 1 at an arm
        // of 0.5 gives a spin of about 3 radians per second.
        offCentre.AddForceAtPosition(new Vector3(0f, 0f, 1f), offCentre.WorldCenterOfMass + new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        scene.Steps(1);
        Assert.Equal(1f, through.Velocity.Z, 3);
        Assert.Equal(1f, offCentre.Velocity.Z, 3);
        Assert.True(through.AngularVelocity.Magnitude < 1e-4f);
        // r × F for r = +x, F = +z points along −y.
        Assert.True(offCentre.AngularVelocity.Y < -1f);
    }

    [Fact]
    public void Drag_slows_a_body_and_gravity_can_be_switched_off()
    {
        using var scene = new PhysicsScene();
        var floating = scene.Box("Floating", new Vector3(0f, 5f, 0f));
        floating.UseGravity = false;
        floating.Drag = 5f;
        floating.Velocity = new Vector3(10f, 0f, 0f);
        scene.Steps(1);
        // Drag divides the velocity by 1 + drag * step, here 10 / 1.1 = 9.09. Multiplying by 1 -
        // drag * step would give 9 and fail.
        Assert.Equal(10f / (1f + 5f * 0.02f), floating.Velocity.X, 2);
        scene.Steps(50);
        Assert.Equal(5f, floating.Transform.Position.Y, 4);
        Assert.True(floating.Velocity.X < 0.1f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_moves_where_it_is_told()
    {
        using var scene = new PhysicsScene();
        var platform = scene.Box("Platform", new Vector3(0f, 1f, 0f), new Vector3(2f, 0.2f, 2f));
        platform.IsKinematic = true;
        // The push must be dropped and not stored, or the platform would shoot upwards when it
        // turns dynamic below.
        platform.AddForce(Vector3.Up * 100f, ForceMode.VelocityChange);
        scene.Steps(20);
        Assert.Equal(new Vector3(0f, 1f, 0f), platform.Transform.Position);

        platform.MovePosition(new Vector3(0f, 2f, 0f));
        scene.Steps(1);
        Assert.Equal(2f, platform.Transform.Position.Y, 4);
        // Further steps show that MovePosition leaves no velocity behind.
        scene.Steps(5);
        Assert.Equal(2f, platform.Transform.Position.Y, 4);

        platform.IsKinematic = false;
        scene.Steps(10);
        Assert.True(platform.Transform.Position.Y < 1.9f, "dynamic again, it falls");
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_parent_pushes_what_it_carries()
    {
        using var scene = new PhysicsScene();
        var carrier = new GameObject("Carrier");
        var tray = scene.Box("Tray", new Vector3(0f, 1f, 0f), new Vector3(3f, 0.2f, 3f));
        tray.IsKinematic = true;
        tray.Transform.SetParent(carrier.Transform);
        var cup = scene.Box("Cup", new Vector3(0f, 1.4f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        scene.Steps(60);
        // The top of the tray is at 1.1 and the cup is 0.5 high, so its centre rests at about
        // 1.35.
        Assert.InRange(cup.Transform.Position.Y, 1.3f, 1.4f);
        for (int i = 0; i < 60; i++)
        {
            // Only the parent's transform moves, by 0.02 a step. After 60 steps the tray has risen
            // by 1.2 to 2.2, and the cup should have been pushed up from 1.35 to about 2.55.
            carrier.Transform.Position += new Vector3(0f, 0.02f, 0f);
            scene.Steps(1);
        }
        Assert.Equal(2.2f, tray.Transform.Position.Y, 3);
        Assert.InRange(cup.Transform.Position.Y, 2.5f, 2.6f);
        Assert.Equal(2.2f, tray.GetComponent<BoxCollider>()!.Bounds.Center.Y, 3);
    }

    [Fact]
    public void A_dynamic_body_under_a_moving_parent_is_carried_along_and_keeps_falling()
    {
        using var scene = new PhysicsScene();
        var pan = new GameObject("Pan");
        var steak = scene.Box("Steak", new Vector3(0f, 10f, 0f));
        steak.Transform.SetParent(pan.Transform);
        scene.Steps(5);
        float fallen = steak.Transform.Position.Y;
        pan.Transform.Position = new Vector3(4f, 0f, 0f);
        scene.Steps(1);
        Assert.Equal(4f, steak.Transform.Position.X, 4);
        Assert.True(steak.Transform.Position.Y < fallen);
        // Five steps of falling give about -0.98. Had the move reset the velocity, the one step
        // after it would give only about -0.2.
        Assert.True(steak.Velocity.Y < -0.5f, "the teleport keeps the velocity");
    }

    [Fact]
    public void Sleeping_bodies_wake_when_pushed()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var box = scene.Box("Box", new Vector3(0f, 0.5f, 0f));
        scene.Steps(150);
        Assert.True(box.IsSleeping());
        box.AddForce(Vector3.Up * 5f, ForceMode.VelocityChange);
        scene.Steps(2);
        Assert.False(box.IsSleeping());
        // Two steps at a speed of nearly 5 lift the box by almost 0.2, clearly more than contact
        // tolerance could explain.
        Assert.True(box.Transform.Position.Y > 0.55f);
    }

    [Fact]
    public void Gravity_is_the_worlds_and_can_change()
    {
        using var scene = new PhysicsScene();
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.Gravity);
        Physics.Gravity = new Vector3(0f, 0f, 5f);
        var box = scene.Box("Box", Vector3.Zero);
        // Fifty steps are one second, so an acceleration of 5 ends at a speed of 5.
        scene.Steps(50);
        Assert.Equal(5f, box.Velocity.Z, 2);
        Assert.Equal(0f, box.Velocity.Y, 4);
    }

    [Fact]
    public void A_copy_of_a_body_is_simulated_on_its_own_and_starts_at_rest()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var original = scene.Box("Crate", new Vector3(0f, 3f, 0f));
        original.Velocity = new Vector3(0f, 5f, 0f);
        var copy = EngineObject.Instantiate(original.GameObject, new Vector3(3f, 3f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        // Read before any step, so gravity has not yet acted and zero means that the original's
        // velocity was not carried over.
        Assert.Equal(Vector3.Zero, copy.Velocity);
        Assert.Same(copy, copy.GetComponent<BoxCollider>()!.AttachedRigidbody);
        scene.Steps(5);
        // Destroying the original while the copy is still falling shows that they share no body or
        // shape.
        EngineObject.Destroy(original.GameObject);
        scene.Steps(150);
        Assert.InRange(copy.Transform.Position.Y, 0.47f, 0.53f);
        Assert.Equal(3f, copy.Transform.Position.X, 2);
    }

    [Fact]
    public void A_collider_made_a_trigger_lets_bodies_through_and_one_made_solid_again_stops_them()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var box = scene.Box("Box", new Vector3(0f, 0.5f, 0f));
        scene.Steps(10);
        ground.IsTrigger = true;
        scene.Steps(10);
        // A free fall of ten steps covers about 0.22, which takes the box from 0.5 to about 0.28.
        Assert.True(box.Transform.Position.Y < 0.3f, "falls into the trigger");
        // A fresh ball tests the solid ground, as the box is already sunk into it. At rest its
        // centre is one radius, 0.5, above the top face.
        var ball = scene.Ball("Ball", new Vector3(3f, 2f, 0f));
        ground.IsTrigger = false;
        scene.Steps(100);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_body_that_detects_no_collisions_falls_through_and_casts_still_find_it()
    {
        using var scene = new PhysicsScene();
        var entries = new List<string>();
        var ground = scene.Ground();
        ContactLog.On(ground, entries, "ground");
        var box = scene.Box("Box", new Vector3(0f, 0.5f, 0f));
        scene.Steps(5);
        Assert.Equal(["ground.CollisionEnter(Box)"], entries);
        box.DetectCollisions = false;
        scene.Steps(30);
        Assert.True(box.Transform.Position.Y < -1f);
        // The list is unchanged, so switching detection off reports no exit for the contact that
        // was open.
        Assert.Equal(["ground.CollisionEnter(Box)"], entries);
        // The box is by now below the slab, so a ray cast upwards from beneath meets the box
        // first.
        Assert.True(Physics.Raycast(box.Transform.Position + Vector3.Down * 3f, Vector3.Up, out var hit, 5f));
        Assert.Same(box, hit.Rigidbody);
    }

    [Fact]
    public void A_finished_host_lets_its_solver_go_and_the_next_host_starts_clean()
    {
        // The first scene lives only in this method's locals, so nothing in the test still refers
        // to it when the collection and the finalizers run.
        RunAndDrop();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var scene = new PhysicsScene();
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.Gravity);
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.Down));
        var box = scene.Box("Box", Vector3.Zero);
        scene.Steps(1);
        Assert.True(box.Velocity.Y < 0f);

        static void RunAndDrop()
        {
            using var scene = new PhysicsScene();
            // Zero gravity and the ground below are what would show up in the next scene if state
            // leaked: the box there would not fall and the ray would hit something.
            Physics.Gravity = Vector3.Zero;
            scene.Ground();
            scene.Box("Box", new Vector3(0f, 2f, 0f));
            scene.Steps(10);
        }
    }
}
