/*
 * Exercises a walking character pushed by forces on a separate rigidbody, a ragdoll of eleven
 * bodies and a joystick that steers the character, inside a headless engine host. The constructor
 * lays a frictionless ground under a running host; a test then places its objects, sets an input,
 * steps the host and reads back velocity, rotation or flags. Composite objects stay inactive until
 * their references are set, so activation finds them complete. Frame time and physics step are
 * both 0.02 seconds, and the expected numbers count on one physics step per host step.
 */
using Cindervale;
using Sizzle.Engine.Animation;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;

namespace Sizzle.Game.Tests.TemplateKit.Character;

public sealed class ForceBasedCharacterControllerTests : IDisposable
{
    readonly HeadlessHost host = new(frameTime: 0.02f);
    /// <summary>
    /// Zero friction on both surfaces, combined by minimum, leaves the controller's own force as
    /// what changes horizontal speed, so velocities can be compared with exact targets.
    /// </summary>
    readonly PhysicsMaterial ice = new("Ice") { DynamicFriction = 0f, StaticFriction = 0f, FrictionCombine = PhysicsMaterialCombine.Minimum };

    public ForceBasedCharacterControllerTests()
    {
        // Must equal the host's frame time: with another value a host step would no longer match
        // one physics step, and the step counts below would be wrong.
        Time.FixedDeltaTime = 0.02f;
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(100f, 1f, 100f);
        // Half the box's height of 1 below the origin, which puts the walking surface at y = 0,
        // where the characters start.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Material = ice;
    }

    public void Dispose() => host.Dispose();

    /// <summary>A character whose body is a frictionless unit box standing on the ground at <paramref name="at"/>.</summary>
    ForceBasedCharacterController Character(Vector3 at)
    {
        var root = new GameObject("Walker");
        // Keeps the controller from waking up before its body is assigned; activation at the end
        // runs its setup with everything in place.
        root.SetActive(false);
        root.Transform.Position = at;
        var bodyObject = new GameObject("Body");
        bodyObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        var box = bodyObject.AddComponent<BoxCollider>();
        // Lifts the box by half its height so that its bottom face, not its centre, lies at the
        // character's position.
        box.Center = new Vector3(0f, 0.5f, 0f);
        box.Material = ice;
        var body = bodyObject.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.Drag = 0f;
        var controller = root.AddComponent<ForceBasedCharacterController>();
        controller.rb = body;
        root.SetActive(true);
        return controller;
    }

    [Fact]
    public void Creation_frees_the_body_links_and_renames_it_and_the_character_follows_it()
    {
        var controller = Character(new Vector3(2f, 0f, 0f));
        var body = controller.rb!;

        Assert.Null(body.Transform.Parent);
        Assert.Same(controller, body.GetComponent<ForceBasedCharacterController.Link>()!.Controller);
        Assert.Equal("Walker_Body", body.GameObject.Name);
        Assert.True(controller.constraint!.ConstraintActive);

        // The body has no parent by now, so moving it alone and stepping once shows that the
        // constraint carries the character along.
        body.Position = new Vector3(5f, 0f, 1f);
        host.Step();
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 1f), controller.Transform.Position) < 0.05f);
    }

    [Fact]
    public void A_full_move_along_x_reaches_full_speed_in_one_step_without_friction()
    {
        var controller = Character(Vector3.Zero);
        // Gives the ground check a few physics steps to find contact; the airborne test shows that
        // no push comes without it.
        host.Step(5);
        Assert.True(controller.OnGround());

        controller.SetMoveDirection(Vector3.Right);
        host.Step();

        // The full speed of 10 is reached within a single 0.02 second step, compared to one
        // decimal.
        Assert.Equal(10f, controller.rb!.Velocity.X, 1);
        Assert.Equal(1f, controller.currentAdaptiveForceMultiplier);
    }

    [Fact]
    public void Straight_up_asks_for_nothing_and_a_tiny_move_does_not_turn_the_body()
    {
        var controller = Character(Vector3.Zero);
        // Just the horizontal part of a direction counts, so a purely vertical one leaves a zero
        // target.
        controller.SetMoveDirection(new Vector3(0f, 5f, 0f));
        Assert.Equal(Vector3.Zero, controller.targetXZVelocity);

        // Small enough to leave the facing alone, yet still a real request: the body must drift
        // toward negative x without turning to face it.
        controller.SetMoveDirection(new Vector3(-0.005f, 0f, 0f));
        host.Step(10);
        Assert.True(Quaternion.Angle(Quaternion.Identity, controller.rb!.Rotation) < 0.05f);
        Assert.True(controller.rb.Velocity.X < 0f);
    }

    [Fact]
    public void A_half_turn_takes_twenty_five_steps_at_360_degrees_a_second()
    {
        var controller = Character(Vector3.Zero);
        // Directly behind the starting forward of +z, so the body has 180 degrees to turn.
        controller.SetMoveDirection(new Vector3(0f, 0f, -0.5f));

        // At 360 degrees a second a 0.02 second step turns 7.2 degrees: 24 steps give 172.8, and
        // the 25th completes 180.
        host.Step(24);
        Assert.InRange(Quaternion.Angle(controller.rb!.Rotation, Quaternion.Identity), 172f, 173.5f);
        host.Step();
        Assert.Equal(180f, Quaternion.Angle(controller.rb.Rotation, Quaternion.Identity), 1);
        // The spin must be gone on arrival, or the body would carry on past its target.
        Assert.True(controller.rb.AngularVelocity.Magnitude < 1e-3f);
    }

    [Fact]
    public void In_the_air_no_force_is_applied()
    {
        var controller = Character(new Vector3(0f, 5f, 0f));
        controller.SetMoveDirection(Vector3.Right);
        // Three steps are 0.06 seconds, in which a fall from height 5 covers a few centimetres, so
        // the character is still airborne when checked.
        host.Step(3);

        Assert.False(controller.OnGround());
        Assert.Equal(0f, controller.rb!.Velocity.X, 3);
    }

    [Fact]
    public void Disabling_freezes_the_body_and_lets_the_character_go_and_enabling_resumes_both()
    {
        var controller = Character(Vector3.Zero);
        controller.Enabled = false;
        Assert.True(controller.rb!.IsKinematic);
        Assert.False(controller.rb.GetComponent<Collider>()!.Enabled);
        Assert.False(controller.constraint!.ConstraintActive);

        controller.Enabled = true;
        Assert.False(controller.rb.IsKinematic);
        Assert.True(controller.rb.GetComponent<Collider>()!.Enabled);
        Assert.True(controller.constraint.ConstraintActive);
    }

    [Fact]
    public void SetRotation_faces_the_level_part_of_the_forward_upright()
    {
        var controller = Character(Vector3.Zero);
        // The yaw of 90 degrees turns forward to +x; the pitch of -40 and the roll of 20 must be
        // dropped, leaving the body upright.
        controller.SetRotation(Quaternion.Euler(-40f, 90f, 20f));

        Vector3 forward = controller.rb!.Rotation * Vector3.Forward;
        Assert.True(Vector3.Distance(Vector3.Right, forward) < 1e-3f, forward.ToString());
        Assert.True(Vector3.Distance(Vector3.Up, controller.rb.Rotation * Vector3.Up) < 1e-3f);
    }

    [Fact]
    public void The_ragdoll_push_fades_with_distance_and_switching_freezes_every_body()
    {
        var rig = new GameObject("Ragdoll");
        rig.SetActive(false);
        var ragdoll = rig.AddComponent<DragdollController>();
        var bodies = new Rigidbody[11];
        for (int i = 0; i < bodies.Length; i++)
        {
            var part = new GameObject("Part " + i);
            // One unit apart along x, so a part's index is also its distance from the centre of
            // the push.
            part.Transform.Position = new Vector3(i, 20f, 0f);
            part.AddComponent<SphereCollider>().Radius = 0.2f;
            bodies[i] = part.AddComponent<Rigidbody>();
            bodies[i].UseGravity = false;
        }
        (ragdoll.pelvis, ragdoll.lHip, ragdoll.lKnee, ragdoll.rHip, ragdoll.rKnee, ragdoll.lArm) = (bodies[0], bodies[1], bodies[2], bodies[3], bodies[4], bodies[5]);
        (ragdoll.lElbow, ragdoll.rArm, ragdoll.rElbow, ragdoll.mSpine, ragdoll.head) = (bodies[6], bodies[7], bodies[8], bodies[9], bodies[10]);
        rig.SetActive(true);
        Assert.Same(bodies[0], ragdoll.RootRb);

        // Strength 4 and radius 4 fall off linearly: distance 0 gets 4, distance 2 gets 4 × (1 −
        // 2/4) = 2, and distance 4 or more gets nothing. VelocityChange ignores mass and the
        // velocities are read without a step, so they equal the push.
        ragdoll.AddForce(new Vector3(0f, 0f, 4f), new Vector3(0f, 20f, 0f), 4f, ForceMode.VelocityChange);

        Assert.Equal(4f, bodies[0].Velocity.Z, 3);
        Assert.Equal(2f, bodies[2].Velocity.Z, 3);
        Assert.Equal(0f, bodies[4].Velocity.Z, 3);
        Assert.Equal(0f, bodies[9].Velocity.Z, 3);

        ragdoll.Enabled = false;
        Assert.All(bodies, body => Assert.True(body.IsKinematic && !body.GetComponent<Collider>()!.Enabled));
        Assert.Throws<ArgumentOutOfRangeException>(() => ragdoll.AddForce(Vector3.One, Vector3.Zero, 0f, ForceMode.Force));
    }

    [Fact]
    public void The_joystick_walks_the_character_at_its_drag_share_along_world_x_and_z_and_drives_the_blend()
    {
        var controller = Character(Vector3.Zero);
        var data = new VirtualJoyStickSharedData();
        var stick = new GameObject("Stick");
        stick.SetActive(false);
        stick.AddComponent<VirtualJoyStick>().data = data;
        var animatorObject = new GameObject("Animated");
        var animator = animatorObject.AddComponent<Animator>();
        var controllerAsset = new AnimatorController("Walk");
        // The blend is written to a float parameter of this name, so the animator needs an asset
        // that declares it before the control runs.
        controllerAsset.AddParameter("MovingBlendKey", AnimatorControllerParameterType.Float);
        animator.Controller = controllerAsset;
        var control = stick.AddComponent<JoystickCharacterControl>();
        (control.input, control.characterController, control.animator) = (data, controller, animator);
        stick.SetActive(true);

        host.Press(new Vector2(300f, 300f));
        host.Step();
        Assert.Equal(Vector3.Zero, controller.targetXZVelocity);
        // A drag of 100 pixels up the screen is half of the 200 pixel drag size; screen y becomes
        // world z, which gives (0, 0, 0.5) and a blend of 0.5.
        host.Move(new Vector2(300f, 400f));
        host.Step(2);

        Assert.Equal(new Vector3(0f, 0f, 0.5f), controller.targetXZVelocity);
        Assert.Equal(0.5f, animator.GetFloat("MovingBlendKey"), 4);
        host.Release();
        host.Step(2);
        Assert.Equal(Vector3.Zero, controller.targetXZVelocity);
    }
}
