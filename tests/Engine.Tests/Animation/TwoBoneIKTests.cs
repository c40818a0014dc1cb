/*
 * Checks the two-bone IK constraint, and the rig and builder that run it, on a small arm whose
 * reach is known. Each test creates a host and then an Arm, which wires bones, target, rig and
 * constraint together and builds the rig. A test then moves the target or changes a weight or
 * switch, calls Step, and reads the solved bones in world space. The constraint's weight, the
 * rig's weight and the layer's Active flag all decide how far the solve departs from the bones'
 * own pose.
 */
using Sizzle.Engine.Animation;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Animation;

public class TwoBoneIKTests
{
    /// <summary>An arm along +x: shoulder at the origin, elbow at 1, wrist at 1.8, under a rig with one IK constraint.</summary>
    sealed class Arm
    {
        /// <summary>
        /// Order matters: the constraint must hang below the rig object and the layer must be in
        /// the list before Build, which takes in the constraints it finds at that moment. The bend
        /// turns the forearm toward +z, so at rest the wrist is really near (1.788, 0, 0.139)
        /// rather than at 1.8 on the x axis.
        /// </summary>
        public Arm()
        {
            Character = new GameObject("Character");
            Shoulder = Bone("Shoulder", Character.Transform, Vector3.Zero);
            Elbow = Bone("Elbow", Shoulder, new Vector3(1f, 0f, 0f));
            Wrist = Bone("Wrist", Elbow, new Vector3(0.8f, 0f, 0f));
            // A slight bend, so the elbow has a side to fold to.
            Elbow.LocalRotation = Quaternion.Euler(0f, -10f, 0f);
            Target = new GameObject("Target").Transform;
            var rigObject = new GameObject("Rig");
            rigObject.Transform.SetParent(Character.Transform);
            Rig = rigObject.AddComponent<Rig>();
            var ikObject = new GameObject("Arm IK");
            ikObject.Transform.SetParent(rigObject.Transform);
            Constraint = ikObject.AddComponent<TwoBoneIKConstraint>();
            Constraint.Root = Shoulder;
            Constraint.Mid = Elbow;
            Constraint.Tip = Wrist;
            Constraint.Target = Target;
            Builder = Character.AddComponent<RigBuilder>();
            Builder.Layers.Add(new RigLayer(Rig));
            Builder.Build();
        }

        public GameObject Character { get; }
        public Transform Shoulder { get; }
        public Transform Elbow { get; }
        public Transform Wrist { get; }
        public Transform Target { get; }
        public Rig Rig { get; }
        public TwoBoneIKConstraint Constraint { get; }
        public RigBuilder Builder { get; }

        static Transform Bone(string name, Transform parent, Vector3 localPosition)
        {
            var bone = new GameObject(name).Transform;
            // Parenting comes first, so the local position is written last and is measured from
            // the parent; that makes it the bone length.
            bone.SetParent(parent);
            bone.LocalPosition = localPosition;
            return bone;
        }
    }

    /// <summary>
    /// With bones of 1 and 0.8 the wrist can reach distances from 0.2 to 1.8 from the shoulder. The
    /// cases lie between about 0.64 for (-0.6, 0.2, 0.1) and 1.53 for (0, 1.5, 0.3), so each has an
    /// exact solution. Keep new cases inside that range.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.5f, -0.5f, 1f)]
    [InlineData(0f, 1.5f, 0.3f)]
    [InlineData(1.2f, 0f, 0.9f)]
    [InlineData(-0.6f, 0.2f, 0.1f)]
    public void The_wrist_reaches_a_reachable_target_exactly_and_takes_its_rotation(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        arm.Target.Position = new Vector3(x, y, z);
        arm.Target.Rotation = Quaternion.Euler(30f, 60f, 90f);
        host.Step();
        MathAssert.Close(arm.Target.Position, arm.Wrist.Position, 1e-4f);
        MathAssert.SameRotation(arm.Target.Rotation, arm.Wrist.Rotation, 0.01f);
        // The bones keep their lengths.
        MathAssert.Close(1f, Vector3.Distance(arm.Shoulder.Position, arm.Elbow.Position), 1e-4f);
        MathAssert.Close(0.8f, Vector3.Distance(arm.Elbow.Position, arm.Wrist.Position), 1e-4f);
    }

    /// <summary>
    /// These targets lie 3 or 4 units away, beyond the reach of 1.8. The arm must stretch along the
    /// line from the shoulder without lengthening its bones: for (3, 0, 0) the elbow lands at x = 1
    /// and the wrist at x = 1.8.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f)]
    [InlineData(0f, 4f, 0f)]
    [InlineData(-2f, -2f, 1f)]
    public void An_unreachable_target_gets_the_arm_straight_and_pointing_at_it(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        arm.Target.Position = new Vector3(x, y, z);
        host.Step();
        // The shoulder sits at the origin, so the target's position is also the direction from
        // shoulder to target.
        var direction = arm.Target.Position.Normalized;
        MathAssert.Close(direction * 1f, arm.Elbow.Position, 1e-3f);
        MathAssert.Close(direction * 1.8f, arm.Wrist.Position, 1e-3f);
    }

    [Fact]
    public void A_hint_chooses_the_side_the_elbow_bends_to()
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        var hint = new GameObject("Hint").Transform;
        arm.Constraint.Hint = hint;
        arm.Target.Position = new Vector3(1.2f, 0f, 0f);
        foreach (float side in new[] { 1f, -1f })
        {
            // The hint lies above or below the line to the target, while the arm's own bend lies
            // toward z, so the elbow must swing fully into the xy plane. With sides 1 and 0.8 and
            // a base of 1.2, the elbow sits at x = 0.75 and about 0.66 from the line, which clears
            // the 0.5 limit.
            hint.Position = new Vector3(0.6f, 2f * side, 0f);
            host.Step();
            MathAssert.Close(arm.Target.Position, arm.Wrist.Position, 1e-4f);
            Assert.True(arm.Elbow.Position.Y * side > 0.5f, $"elbow at {arm.Elbow.Position} should bend toward {hint.Position}");
            MathAssert.Close(0f, arm.Elbow.Position.Z, 1e-3f);
        }
    }

    [Fact]
    public void A_partial_weight_reaches_partway_and_holds_there_frame_after_frame()
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        // Read before the first step, while the bones still have their own pose.
        var rest = arm.Wrist.Position;
        arm.Target.Position = new Vector3(1f, 1f, 0f);
        arm.Constraint.Weight = 0.5f;
        arm.Rig.Weight = 0.8f;
        // The two weights multiply: 0.5 * 0.8 = 0.4 of the way from rest to target.
        var expected = Vector3.Lerp(rest, arm.Target.Position, 0.4f);
        // Several frames are needed to catch a solve that starts from its own last result: the
        // wrist would be 0.4 of the way after one frame, 0.64 after two, and creep on to the
        // target.
        for (int frame = 0; frame < 5; frame++)
        {
            host.Step();
            MathAssert.Close(expected, arm.Wrist.Position, 1e-4f);
        }
    }

    [Fact]
    public void Turning_the_rig_or_its_layer_off_gives_the_bones_back_their_own_pose()
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        var rest = arm.Wrist.Position;
        arm.Target.Position = new Vector3(0.5f, 1f, 0f);
        host.Step();
        // Makes sure the solve moved the wrist, otherwise the returns to rest below would prove
        // nothing.
        Assert.NotEqual(rest, arm.Wrist.Position);
        arm.Rig.Weight = 0f;
        host.Step();
        MathAssert.Close(rest, arm.Wrist.Position, 1e-5f);
        // The rig's weight goes back to full before the layer is switched off, so that the layer
        // alone accounts for the wrist returning to rest.
        arm.Rig.Weight = 1f;
        arm.Builder.Layers[0].Active = false;
        host.Step();
        MathAssert.Close(rest, arm.Wrist.Position, 1e-5f);
        arm.Builder.Layers[0].Active = true;
        host.Step();
        MathAssert.Close(arm.Target.Position, arm.Wrist.Position, 1e-4f);
    }

    [Fact]
    public void The_rig_solves_from_the_pose_code_or_an_animator_set_this_frame()
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        arm.Target.Position = new Vector3(1f, 1f, 0f);
        arm.Constraint.Weight = 0.5f;
        host.Step();
        // Something else poses the arm, as an animator writes every bone: the half-weight solve starts from that pose.
        arm.Shoulder.LocalRotation = Quaternion.Euler(0f, 0f, -90f);
        // All three bones are written because the step before left its solved rotations in them. A
        // bone left out would mix the old solve into the new starting pose.
        arm.Elbow.LocalRotation = Quaternion.Euler(0f, -10f, 0f);
        arm.Wrist.LocalRotation = Quaternion.Identity;
        // Read after posing and before the step: the arm now points down, with the wrist near (0,
        // -1.788, 0.139). Halfway from there to the target is about (0.5, -0.394, 0.069), which is
        // within reach.
        var moved = arm.Wrist.Position;
        host.Step();
        MathAssert.Close(Vector3.Lerp(moved, arm.Target.Position, 0.5f), arm.Wrist.Position, 1e-4f);
    }

    [Fact]
    public void A_constraint_added_after_building_waits_for_a_rebuild()
    {
        using var host = new HeadlessHost();
        var arm = new Arm();
        var second = new GameObject("Second IK");
        second.Transform.SetParent(arm.Rig.Transform);
        // With the first constraint off, only the late one could move the wrist, so the wrist
        // staying at rest shows that the late one is not yet being run.
        arm.Constraint.Enabled = false;
        var late = second.AddComponent<TwoBoneIKConstraint>();
        late.Root = arm.Shoulder;
        late.Mid = arm.Elbow;
        late.Tip = arm.Wrist;
        late.Target = arm.Target;
        arm.Target.Position = new Vector3(0f, 1.2f, 0f);
        var rest = arm.Wrist.Position;
        host.Step();
        MathAssert.Close(rest, arm.Wrist.Position, 1e-5f);
        // Building again takes in the late constraint, whose bones and target are already set, and
        // reports success. The target at distance 1.2 is within reach, so the next step must hit
        // it.
        Assert.True(arm.Builder.Build());
        host.Step();
        MathAssert.Close(arm.Target.Position, arm.Wrist.Position, 1e-4f);
    }
}
