/*
 * Tests how VirtualCameraTransitionController hands the view from one virtual camera to another,
 * and how CameraDepthTextureMode sets a camera's depth flags. The constructor builds a camera with
 * a CameraBrain and two virtual cameras, tray and knives, that differ in x alone. A transition
 * changes which of them is active and how the brain blends, and the brain moves the real camera as
 * the host steps.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cameras;
using static Sizzle.Game.Core.Cameras.VirtualCameraTransitionController;

namespace Sizzle.Game.Tests.Core.Cameras;

public sealed class CameraTransitionTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Camera camera;
    readonly CameraBrain brain;
    readonly VirtualCamera tray;
    readonly VirtualCamera knives;
    readonly VirtualCameraTransitionController transitions;

    public CameraTransitionTests()
    {
        camera = new GameObject("Main Camera").AddComponent<Camera>();
        brain = camera.AddComponent<CameraBrain>();
        tray = At("tray", new Vector3(0f, 2f, -2f));
        knives = At("knives", new Vector3(4f, 2f, -2f));
        // With knives switched off before the first step, the brain starts on tray, which both
        // transition tests rely on.
        knives.GameObject.SetActive(false);
        transitions = new GameObject("transitions").AddComponent<VirtualCameraTransitionController>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    static VirtualCamera At(string name, Vector3 position)
    {
        var holder = new GameObject(name);
        holder.Transform.Position = position;
        return holder.AddComponent<VirtualCamera>();
    }

    [Fact]
    public void A_cut_of_no_time_switches_cameras_in_the_same_frame()
    {
        Assert.Equal(tray.Transform.Position, camera.Transform.Position);

        transitions.Transition(new VirtualCameraTransitionData(0f, CameraBlendStyle.Cut, tray, knives));
        host.Step();

        Assert.Same(knives, brain.ActiveVirtualCamera);
        Assert.False(tray.GameObject.ActiveSelf);
        Assert.Equal(knives.Transform.Position, camera.Transform.Position);
    }

    [Fact]
    public void A_timed_blend_carries_the_camera_over_and_a_reset_leaves_later_switches_without_time()
    {
        transitions.Transition(new VirtualCameraTransitionData(1f, CameraBlendStyle.Linear, tray, knives));
        host.Wait(0.5f);
        // The cameras are 4 apart in x, so halfway through a linear second the camera should be
        // near 2. The margin allows for a few frames of offset.
        Assert.InRange(camera.Transform.Position.X, 1.5f, 2.5f);
        // This brings the total to 1.1 s, just past the end of the blend, so the position can be
        // compared exactly.
        host.Wait(0.6f);
        Assert.Equal(knives.Transform.Position, camera.Transform.Position);

        transitions.ResetBlendingSettings();
        Assert.Equal(new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0f), brain.DefaultBlend);
        // The cameras are swapped by hand, without the controller. The brain's default blend now
        // lasts zero seconds, so one step must complete the move.
        knives.GameObject.SetActive(false);
        tray.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(tray.Transform.Position, camera.Transform.Position);
    }

    [Fact]
    public void A_depth_mode_left_at_its_default_asks_its_camera_for_depth_and_depth_normals()
    {
        var mode = camera.AddComponent<CameraDepthTextureMode>();
        // Nothing but adding the component has happened, so it must set the flags by itself.
        Assert.Equal(DepthTextureMode.Depth | DepthTextureMode.DepthNormals, camera.DepthTextureMode);

        mode.EnableDepth(true);
        // EnableDepth replaces the flags and does not add to them: DepthNormals is gone after
        // true, and false leaves none.
        Assert.Equal(DepthTextureMode.Depth, camera.DepthTextureMode);
        mode.EnableDepth(false);
        Assert.Equal(DepthTextureMode.None, camera.DepthTextureMode);
        mode.depthTextureMode = DepthTextureMode.DepthNormals;
        mode.SetCameraDepthTextureMode();
        Assert.Equal(DepthTextureMode.DepthNormals, camera.DepthTextureMode);
    }
}
