/*
 * Checks how a CameraBrain picks among virtual cameras and moves the real camera between them.
 * Each test builds a Rig, adds virtual cameras, steps the host and compares the real camera's pose
 * with an interpolation between the known positions. The host runs 60 frames per simulated second,
 * and the step that notices a new pick only starts the blend, leaving the camera at its old pose.
 * A one-second blend therefore takes 61 steps from the change: one to start and 60 to move. The
 * blend table is also tested by itself.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Rendering;

public class CameraBrainTests
{
    sealed class Rig : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the host exists before the camera
        /// objects are created.
        /// </summary>
        public readonly HeadlessHost Host = new();
        public readonly Camera Camera;
        public readonly CameraBrain Brain;

        public Rig()
        {
            var main = new GameObject("Main Camera") { Tag = Tags.MainCamera };
            Camera = main.AddComponent<Camera>();
            Brain = main.AddComponent<CameraBrain>();
        }

        public Vector3 Position => Camera.Transform.Position;

        /// <summary>
        /// The pose, priority and lens are set after the component is added; the brain sees them at
        /// the next step, so a test must step the host before checking the result.
        /// </summary>
        public VirtualCamera Add(string name, Vector3 position, int priority, float fieldOfView = 60f)
        {
            var virtualCamera = new GameObject(name).AddComponent<VirtualCamera>();
            virtualCamera.Transform.Position = position;
            virtualCamera.Priority = priority;
            virtualCamera.Lens = LensSettings.Default with { FieldOfView = fieldOfView };
            return virtualCamera;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Each coordinate grows by 4 from a to b, so halfway is (2, 4, -2) and an error on one axis
    /// shows up.
    /// </summary>
    static readonly Vector3 a = new(0f, 2f, -4f), b = new(4f, 6f, 0f);

    [Fact]
    public void The_first_pick_is_a_cut_and_a_higher_priority_blends_in_with_ease()
    {
        using var rig = new Rig();
        rig.Brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 1f);
        var first = rig.Add("A", a, 10, fieldOfView: 40f);
        // With no earlier camera to blend from, the first pick takes over in one step in spite of
        // the one-second default.
        rig.Host.Step();
        MathAssert.Close(a, rig.Position);
        Assert.Equal(40f, rig.Camera.FieldOfView);
        Assert.False(rig.Brain.IsBlending);
        Assert.Same(first, rig.Brain.ActiveVirtualCamera);

        var second = rig.Add("B", b, 20, fieldOfView: 60f);
        // The active camera changes at once, but the blend is still at zero, so the position is
        // still a.
        rig.Host.Step();
        Assert.Same(second, rig.Brain.ActiveVirtualCamera);
        Assert.True(rig.Brain.IsBlending);
        MathAssert.Close(a, rig.Position);

        rig.Host.Step(15); // a quarter of the way in time: smoothstep(0.25) = 0.15625 of the way in space
        MathAssert.Close(0.25f, rig.Brain.ActiveBlend!.Progress);
        MathAssert.Close(Vector3.LerpUnclamped(a, b, 0.15625f), rig.Position, 1e-3f);
        // Thirty frames make half a second, where smoothstep also gives 0.5. The field of view
        // blends by the same weight: halfway from 40 to 60 is 50.
        rig.Host.Step(15);
        MathAssert.Close(Vector3.LerpUnclamped(a, b, 0.5f), rig.Position, 1e-3f);
        MathAssert.Close(50f, rig.Camera.FieldOfView, 1e-3f);
        rig.Host.Step(30);
        Assert.False(rig.Brain.IsBlending);
        MathAssert.Close(b, rig.Position);
    }

    /// <summary>
    /// The weight follows from frames / 60 / time. Ninety frames of a 2 s blend give 0.75, and
    /// smoothstep makes that 3 × 0.5625 − 2 × 0.421875 = 0.84375. Thirty linear frames give 0.25. A
    /// Cut ignores its time, and a zero time acts as a cut; both arrive on the step that starts
    /// them.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendStyle.Linear, 2f, 30, 0.25f)]
    [InlineData(CameraBlendStyle.EaseInOut, 2f, 60, 0.5f)]
    [InlineData(CameraBlendStyle.EaseInOut, 2f, 90, 0.84375f)]
    [InlineData(CameraBlendStyle.Cut, 2f, 0, 1f)]
    [InlineData(CameraBlendStyle.Linear, 0f, 0, 1f)]
    public void The_default_blend_sets_the_pace(CameraBlendStyle style, float time, int framesAfterStart, float weight)
    {
        using var rig = new Rig();
        rig.Brain.DefaultBlend = new CameraBlendDefinition(style, time);
        rig.Add("A", a, 10);
        rig.Host.Step();
        rig.Add("B", b, 20);
        rig.Host.Step(); // the blend starts here, at A
        rig.Host.Step(framesAfterStart);
        MathAssert.Close(Vector3.LerpUnclamped(a, b, weight), rig.Position, 1e-3f);
    }

    [Theory]
    [InlineData("A", "B", CameraBlendStyle.Linear, 2f)]      // both named
    [InlineData("C", "B", CameraBlendStyle.Cut, 0f)]         // any camera to B
    [InlineData("A", "C", CameraBlendStyle.EaseInOut, 3f)]   // A to any camera
    [InlineData("C", "D", CameraBlendStyle.Linear, 0.5f)]    // any to any
    public void The_most_specific_custom_blend_wins(string from, string to, CameraBlendStyle style, float time)
    {
        // A to B matches all four entries and must give the exact one, while C to D matches just
        // the entry for any pair. The exact entry also settles the one pair that both half-named
        // entries match.
        var table = new CameraBlendTable();
        table.Add(CameraBlendTable.AnyCamera, CameraBlendTable.AnyCamera, CameraBlendStyle.Linear, 0.5f);
        table.Add("A", CameraBlendTable.AnyCamera, CameraBlendStyle.EaseInOut, 3f);
        table.Add(CameraBlendTable.AnyCamera, "B", CameraBlendStyle.Cut, 0f);
        table.Add("A", "B", CameraBlendStyle.Linear, 2f);
        Assert.True(table.TryFind(from, to, out CameraBlendDefinition found));
        Assert.Equal(new CameraBlendDefinition(style, time), found);
    }

    [Fact]
    public void A_custom_blend_is_used_over_the_default_and_clearing_the_table_brings_the_default_back()
    {
        using var rig = new Rig();
        // The default is a cut, so a camera found halfway proves that the custom blend was used.
        rig.Brain.DefaultBlend = CameraBlendDefinition.Cut;
        rig.Brain.CustomBlends = new CameraBlendTable([new CustomBlend("A", "B", new CameraBlendDefinition(CameraBlendStyle.Linear, 1f))]);
        Assert.False(new CameraBlendTable().TryFind("A", "B", out _));
        var first = rig.Add("A", a, 10);
        // Starts below A so that A becomes live first; the table entry applies to a change from A
        // to B, which the raised priority then causes.
        var second = rig.Add("B", b, 5);
        rig.Host.Step();
        second.Priority = 20;
        rig.Host.Step();
        rig.Host.Step(30);
        MathAssert.Close(Vector3.LerpUnclamped(a, b, 0.5f), rig.Position, 1e-3f);
        Assert.Equal(1f, rig.Brain.ActiveBlend!.Duration);

        // Completes the A to B blend, so the next change starts from rest at B.
        rig.Host.Step(30);
        rig.Brain.CustomBlends = null;
        first.Priority = 30;
        // One step is enough to reach A, because the default cut applies.
        rig.Host.Step();
        MathAssert.Close(a, rig.Position);
    }

    [Fact]
    public void Equal_priorities_go_to_the_latest_enabled_and_losing_the_active_camera_blends_back()
    {
        using var rig = new Rig();
        rig.Brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1f);
        var first = rig.Add("A", a, 10);
        rig.Host.Step();
        var second = rig.Add("B", b, 10);
        // One step to start the blend and 60 to finish it. B has the same priority as A and wins
        // by having been enabled later.
        rig.Host.Step(61);
        Assert.Same(second, rig.Brain.ActiveVirtualCamera);
        MathAssert.Close(b, rig.Position);

        second.GameObject.SetActive(false);
        // Deactivating takes effect before the next step; the brain picks the remaining camera
        // when it next runs.
        Assert.False(second.IsLive);
        rig.Host.Step();
        Assert.Same(first, rig.Brain.ActiveVirtualCamera);
        rig.Host.Step(30);
        MathAssert.Close(Vector3.LerpUnclamped(b, a, 0.5f), rig.Position, 1e-3f);
    }

    [Fact]
    public void A_blend_cut_short_starts_the_next_from_where_it_had_got_to()
    {
        using var rig = new Rig();
        rig.Brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1f);
        rig.Add("A", a, 10);
        rig.Host.Step();
        rig.Add("B", b, 20);
        // Thirty frames into the blend, halfway from A to B, when the third camera appears.
        rig.Host.Step(31);
        var third = rig.Add("C", new Vector3(-6f, 1f, 2f), 30);
        rig.Host.Step();
        // No jump: where the old blend had got to on this frame.
        MathAssert.Close(Vector3.LerpUnclamped(a, b, 31f / 60f), rig.Position, 1e-3f);
        // The new blend starts from a pose between two cameras, so there is no single camera to
        // name as its source.
        Assert.Null(rig.Brain.ActiveBlend!.From);
        rig.Host.Step(60);
        MathAssert.Close(third.Transform.Position, rig.Position);
    }

    [Fact]
    public void Blends_wait_while_time_is_stopped()
    {
        using var rig = new Rig();
        rig.Brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1f);
        rig.Add("A", a, 10);
        rig.Host.Step();
        rig.Add("B", b, 20);
        // One step starts the blend and 15 take it to a quarter. The 30 frames with time stopped
        // must add nothing, so 45 more are needed to reach B.
        rig.Host.Step(16);
        Vector3 held = rig.Position;
        Time.TimeScale = 0f;
        rig.Host.Step(30);
        MathAssert.Close(held, rig.Position);
        Time.TimeScale = 1f;
        rig.Host.Step(45);
        MathAssert.Close(b, rig.Position);
    }

    [Fact]
    public void Follow_and_look_at_targets_place_and_aim_the_camera_and_a_forced_pose_holds()
    {
        using var rig = new Rig();
        var target = new GameObject("Steak").Transform;
        target.Position = new Vector3(1f, 0f, 1f);
        var virtualCamera = rig.Add("Close", Vector3.Zero, 10);
        virtualCamera.Follow = target;
        virtualCamera.LookAt = target;
        virtualCamera.FollowOffset = new Vector3(0f, 3f, -3f);
        rig.Host.Step();
        // Target plus offset: (1, 0, 1) + (0, 3, -3) = (1, 3, -2). Looking back from there to the
        // target gives the direction (0, -3, 3), normalized below.
        MathAssert.Close(new Vector3(1f, 3f, -2f), rig.Position);
        MathAssert.Close(new Vector3(0f, -1f, 1f).Normalized, rig.Camera.Transform.Forward);
        // The computed pose is written back to the virtual camera's own transform as well.
        Assert.Equal(rig.Camera.Transform.Position, virtualCamera.Transform.Position);

        target.Position = new Vector3(2f, 0f, 1f);
        rig.Host.Step();
        MathAssert.Close(new Vector3(2f, 3f, -2f), rig.Position);

        // Cleared because a look-at target would aim the camera again. Follow stays set with its
        // old offset, which would put the camera at (2, 3, -2); the forced position must hold
        // against that.
        virtualCamera.LookAt = null;
        var turned = Quaternion.Euler(10f, 20f, 0f);
        virtualCamera.ForceCameraPosition(new Vector3(2f, 5f, -4f), turned);
        rig.Host.Step();
        MathAssert.Close(new Vector3(2f, 5f, -4f), rig.Position);
        MathAssert.SameRotation(turned, rig.Camera.Transform.Rotation);
    }

    [Fact]
    public void The_brain_converts_through_its_camera()
    {
        using var rig = new Rig();
        rig.Add("A", a, 10);
        // The brain moves the real camera during a step, so the conversions need one first.
        rig.Host.Step();
        Vector3 world = new(0.5f, 1f, 2f);
        // The viewport point must keep the depth, or the way back to a single world point could
        // not be found.
        Vector3 viewport = rig.Brain.WorldToViewportPoint(world);
        MathAssert.Close(world, rig.Brain.ViewportToWorldPoint(viewport), 1e-3f);
        MathAssert.Close(rig.Camera.WorldToScreenPoint(world), rig.Brain.WorldToScreenPoint(world));
    }
}
