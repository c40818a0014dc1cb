/*
 * Tests VirtualCameraManager's focus calls: FocusAt configures a virtual camera from a target
 * provider and calls back once the blend time is over, and ResetCam undoes a focus. The
 * constructor wires one rig with a main and a second virtual camera, and Provider makes targets
 * whose blend length the test chooses. FocusDepth counts the focuses still open and must return to
 * zero.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cameras;

namespace Sizzle.Game.Tests.Core.Cameras;

public sealed class VirtualCameraManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly VirtualCameraManager manager;

    public VirtualCameraManagerTests()
    {
        var rig = new GameObject("rig");
        // The rig stays inactive while its references are filled in, so that its components wake
        // with them set. Activating it before the last assignment would break that order.
        rig.SetActive(false);
        var camera = rig.AddComponent<Camera>();
        manager = rig.AddComponent<VirtualCameraManager>();
        manager.m_MainCamera = camera;
        manager.brain = rig.AddComponent<CameraBrain>();
        manager.m_MainVirtualCamera = new GameObject("main").AddComponent<VirtualCamera>();
        manager.m_SecondVirtualCamera = new GameObject("second").AddComponent<VirtualCamera>();
        rig.SetActive(true);
    }

    public void Dispose() => host.Dispose();

    static BaseCameraTargetProvider Provider(float blendSeconds, bool withBlend = true)
    {
        var provider = new GameObject("target").AddComponent<BaseCameraTargetProvider>();
        provider.m_TargetFollow = provider.Transform;
        provider.m_FollowOffset = new Vector3(0f, 2f, -3f);
        var blends = new CameraBlendTable();
        // The any-to-any entry matches whichever cameras are blended. Without it the table exists
        // but is empty, which is the case of no wait.
        if (withBlend) blends.Add(CameraBlendTable.AnyCamera, CameraBlendTable.AnyCamera, CameraBlendStyle.EaseInOut, blendSeconds);
        provider.m_CameraConfig = new CameraConfig { priority = 15, fieldOfView = 45f, blendSettings = blends };
        return provider;
    }

    [Fact]
    public void Focus_calls_back_after_its_first_custom_blend_and_sets_the_camera_up()
    {
        bool called = false;
        manager.FocusAt(Provider(1.5f), manager.mainVirtualCamera, () => called = true);
        Assert.Equal(15, manager.mainVirtualCamera.Priority);
        Assert.Equal(45f, manager.mainVirtualCamera.Lens.FieldOfView);
        // The blend lasts 1.5 s: the callback must still be out at 1.4 s and have come by 1.6 s.
        host.Wait(1.4f);
        Assert.False(called);
        host.Wait(0.2f);
        Assert.True(called);
    }

    [Fact]
    public void Nested_focuses_reset_in_reverse_clear_the_blends_only_with_the_main_camera()
    {
        manager.FocusAt(Provider(0.1f), manager.mainVirtualCamera);
        manager.FocusAt(Provider(0.1f), manager.secondVirtualCamera);
        manager.ResetCam(manager.secondVirtualCamera);
        host.Wait(0.2f);
        // Closing the inner focus must keep the custom blends, since the outer one on the main
        // camera is still open. Each wait of 0.2 s outlasts the 0.1 s blends.
        Assert.NotNull(manager.brain.CustomBlends);
        manager.ResetCam(manager.mainVirtualCamera);
        host.Wait(0.2f);
        Assert.Null(manager.brain.CustomBlends);
        Assert.Equal(0, manager.FocusDepth);
    }

    [Fact]
    public void A_configuration_without_blends_waits_nothing_and_a_reset_without_focus_does_nothing()
    {
        bool called = false;
        manager.FocusAt(Provider(0f, withBlend: false), manager.mainVirtualCamera, () => called = true);
        host.Step(2);
        Assert.True(called);
        manager.ResetCam(manager.mainVirtualCamera);
        // The second reset has no focus left to close, and the depth must stay at 0 and not go
        // negative.
        manager.ResetCam(manager.mainVirtualCamera);
        Assert.Equal(0, manager.FocusDepth);
    }
}
