/*
 * Checks what the animator writes to a character and what it reports while doing so: state
 * behaviour callbacks, rotation, scale, blend shape and material curves, and root motion. Each
 * test builds clips by hand, adds them as states on the rig's first layer, starts the rig and
 * compares the outcome after a known number of 1/8 s frames. The first state added is the one that
 * plays on start. Journal records callbacks in a static list, which its test has to clear before
 * use.
 */
using Sizzle.Engine.Animation;
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Animation;

public class AnimatorPoseTests
{
    public sealed class Journal : StateMachineBehaviour
    {
        /// <summary>
        /// Static because the test adds behaviours by type and keeps no instance. Both states write
        /// here, which makes the order between them visible.
        /// </summary>
        public static readonly List<string> Entries = new();

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Entries.Add($"enter {Label(stateInfo)} layer {layerIndex}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Entries.Add($"exit {Label(stateInfo)} layer {layerIndex}");

        /// <summary>
        /// A state info carries hashes to test against, so the name is found by asking for each
        /// state the test uses.
        /// </summary>
        static string Label(AnimatorStateInfo info) => info.IsName("Idle") ? "Idle" : info.IsName("Flip") ? "Flip" : "?";
    }

    [Fact]
    public void State_behaviours_hear_of_entry_when_a_fade_starts_and_of_exit_when_it_ends()
    {
        // The list outlives a test run's rig, so entries from earlier use would break the exact
        // comparisons below.
        Journal.Entries.Clear();
        using var rig = new AnimatorRig();
        var idle = rig.Machine.AddState("Idle", AnimatorRig.Slide("idle", 0f, 0f, 1f, WrapMode.Loop));
        var flip = rig.Machine.AddState("Flip", AnimatorRig.Slide("flip", 0f, 1f));
        idle.AddBehaviour<Journal>();
        flip.AddBehaviour<Journal>();
        rig.Controller.AddParameter("Flip", AnimatorControllerParameterType.Trigger);
        var transition = idle.AddTransition(flip);
        // A quarter of a second is two frames. The frame that takes the trigger starts the fade at
        // zero, so the exit comes two frames after it.
        transition.Duration = 0.25f;
        transition.AddCondition(AnimatorConditionMode.If, 0f, "Flip");
        rig.Start();
        Assert.Empty(Journal.Entries); // callbacks come with the animator's update
        rig.Step();
        Assert.Equal(["enter Idle layer 0"], Journal.Entries);
        rig.Animator.SetTrigger("Flip");
        rig.Step();
        Assert.Equal(["enter Idle layer 0", "enter Flip layer 0"], Journal.Entries);
        rig.Step(); // halfway through the quarter-second fade
        Assert.Equal(2, Journal.Entries.Count);
        rig.Step();
        Assert.Equal(["enter Idle layer 0", "enter Flip layer 0", "exit Idle layer 0"], Journal.Entries);
        Assert.NotNull(rig.Animator.GetBehaviour<Journal>());
    }

    [Fact]
    public void Euler_quaternion_and_scale_curves_pose_their_transforms_and_unkeyed_components_keep_their_values()
    {
        using var rig = new AnimatorRig();
        rig.Arm.LocalRotation = Quaternion.Euler(10f, 0f, 0f);
        rig.Hand.LocalScale = new Vector3(1f, 2f, 3f);
        var clip = new AnimationClip("pose");
        // Only y is keyed. The x angle of 10 set above has to survive, which is why the expected
        // rotation is (10, 45, 0) after half a second of a 0 to 90 curve.
        clip.SetLocalEulerAngles("Arm", null, AnimationCurve.Linear(0f, 0f, 1f, 90f), null);
        var turn = Quaternion.AngleAxis(60f, Vector3.Forward);
        clip.SetLocalRotation("Arm/Hand", AnimationCurve.Constant(0f, 1f, turn.X), AnimationCurve.Constant(0f, 1f, turn.Y),
            AnimationCurve.Constant(0f, 1f, turn.Z), AnimationCurve.Constant(0f, 1f, turn.W));
        clip.SetLocalScale("Arm/Hand", AnimationCurve.Constant(0f, 1f, 5f), null, null);
        rig.Machine.AddState("Pose", clip);
        rig.Start(4);
        MathAssert.SameRotation(Quaternion.Euler(10f, 45f, 0f), rig.Arm.LocalRotation, 0.01f);
        MathAssert.SameRotation(turn, rig.Hand.LocalRotation, 0.01f);
        // The clip keys x alone; y and z keep the 2 and 3 set before binding.
        Assert.Equal(new Vector3(5f, 2f, 3f), rig.Hand.LocalScale);
    }

    [Fact]
    public void A_rotation_cross_fade_takes_the_short_way_round()
    {
        using var rig = new AnimatorRig();
        AnimationClip Facing(string name, float yaw)
        {
            // Constant yaw means the rotation seen during the fade comes from the blend alone, not
            // from movement in either clip.
            var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop };
            clip.SetLocalEulerAngles("Arm", null, AnimationCurve.Constant(0f, 1f, yaw), null);
            return clip;
        }
        rig.Machine.AddState("Left", Facing("left", 170f));
        rig.Machine.AddState("Right", Facing("right", -170f));
        rig.Start(1);
        rig.Animator.CrossFadeInFixedTime("Right", 0.25f);
        // One frame is half of the 0.25 s fade, because a fade requested between frames starts
        // counting with the next one.
        rig.Step();
        // Halfway from 170 to -170 degrees the short way is 180, not 0.
        MathAssert.SameRotation(Quaternion.Euler(0f, 180f, 0f), rig.Arm.LocalRotation, 0.5f);
    }

    [Fact]
    public void Blend_shape_weights_and_material_floats_follow_their_curves()
    {
        using var rig = new AnimatorRig();
        var face = new GameObject("Face");
        face.Transform.SetParent(rig.Root.Transform);
        var mesh = MeshBuilder.Box(Vector3.One);
        // The offsets stay zero since the test reads weights and not vertices; the array needs one
        // entry per vertex of the mesh.
        var deltas = new Vector3[mesh.VertexCount];
        mesh.AddBlendShapeFrame("Smile", 100f, deltas);
        mesh.AddBlendShapeFrame("Chew", 100f, deltas);
        var skinned = face.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = mesh;
        var glow = new Material();
        rig.Arm.GameObject.AddComponent<MeshFilter>().Mesh = mesh;
        rig.Arm.GameObject.AddComponent<MeshRenderer>().Material = glow;

        var clip = new AnimationClip("face");
        clip.SetBlendShapeWeight("Face", "Chew", AnimationCurve.Linear(0f, 0f, 1f, 100f));
        clip.SetMaterialFloat("Arm", "_Glow", AnimationCurve.Linear(0f, 1f, 1f, 0f));
        clip.SetBlendShapeWeight("Face", "Frown", AnimationCurve.Constant(0f, 1f, 50f)); // no such shape: left out
        rig.Machine.AddState("Chew", clip);
        rig.Start(2);
        // Two frames are 0.25 s: a quarter of the way from 0 to 100 is 25, and the glow has fallen
        // from 1 to 0.75. "Smile" has no curve and stays at 0.
        Assert.Equal(25f, skinned.GetBlendShapeWeight("Chew"), 4);
        Assert.Equal(0f, skinned.GetBlendShapeWeight("Smile"));
        Assert.Equal(0.75f, glow.GetFloat("_Glow"), 5);
    }

    [Fact]
    public void Root_motion_moves_the_object_by_the_clip_s_change_the_way_it_faces_and_counts_loops()
    {
        using var rig = new AnimatorRig();
        var walk = new AnimationClip("walk") { WrapMode = WrapMode.Loop };
        walk.SetLocalPosition("", null, null, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        rig.Machine.AddState("Walk", walk);
        // A yaw of 90 degrees turns the local z axis onto world x, so a walk keyed on z must come
        // out as movement along x.
        rig.Root.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        rig.Animator.ApplyRootMotion = true;
        rig.Start(20); // 2.5 s: two and a half strides of a metre
        // The clip itself never goes beyond 1, so 2.5 shows that the change is added up over loop
        // ends instead of snapping back.
        MathAssert.Close(new Vector3(2.5f, 0f, 0f), rig.Root.Transform.Position, 1e-4f);

        rig.Animator.ApplyRootMotion = false;
        rig.Step();
        // Without root motion the curve is written as a plain local position. The 21st frame is at
        // 2.625 s, 0.625 into its loop, and that value replaces the distance walked.
        MathAssert.Close(new Vector3(0f, 0f, 0.625f), rig.Root.Transform.LocalPosition, 1e-4f);
    }

    [Fact]
    public void Root_motion_turns_with_a_rotation_curve()
    {
        using var rig = new AnimatorRig();
        var circle = new AnimationClip("circle") { WrapMode = WrapMode.Loop };
        circle.SetLocalEulerAngles("", null, AnimationCurve.Linear(0f, 0f, 1f, 90f), null);
        rig.Machine.AddState("Circle", circle);
        rig.Animator.ApplyRootMotion = true;
        rig.Start(12); // 1.5 s: 135 degrees, across a loop boundary
        // One full loop gives 90 degrees and the half loop after it 45. Losing the turn at the
        // loop boundary would leave 45.
        MathAssert.SameRotation(Quaternion.Euler(0f, 135f, 0f), rig.Root.Transform.Rotation, 0.05f);
    }

    [Fact]
    public void Curves_on_missing_paths_are_left_out()
    {
        using var rig = new AnimatorRig();
        var clip = AnimatorRig.Slide("reach", 0f, 4f);
        // The rig has no such child. The arm's own curve in the same clip must still play: a
        // quarter of the way to 4 is 1.
        clip.SetLocalPosition("Arm/Nowhere", AnimationCurve.Constant(0f, 1f, 9f), null, null);
        rig.Machine.AddState("Reach", clip);
        rig.Start(2);
        MathAssert.Close(1f, rig.Arm.LocalPosition.X, 1e-5f);
    }
}
