using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Core.Cameras;

/// <summary>
/// Holds the main camera, its brain and two shared virtual cameras, and focuses a virtual camera on a target and
/// later releases it. Code that needs "the camera" (drag rays, screen points, render-to-texture) reads
/// <see cref="mainCamera"/>.
/// </summary>
public class VirtualCameraManager : Singleton<VirtualCameraManager>
{
    public Camera m_MainCamera = null!;
    public CameraBrain brain = null!;
    public VirtualCamera m_MainVirtualCamera = null!;
    public VirtualCamera m_SecondVirtualCamera = null!;

    readonly global::Stack<ICameraTargetProvider> cameraTargetProviderStack = new();

    public Camera mainCamera => m_MainCamera;

    public VirtualCamera mainVirtualCamera => m_MainVirtualCamera;

    public VirtualCamera secondVirtualCamera => m_SecondVirtualCamera;

    public int FocusDepth => cameraTargetProviderStack.Count;

    public void SetUpCameraConfig(VirtualCamera virtualCamera, ICameraTargetProvider provider)
    {
        var config = provider.cameraConfig;
        virtualCamera.Follow = provider.targetFollow;
        virtualCamera.LookAt = provider.targetLookAt;
        virtualCamera.Priority = config.priority;
        var lens = virtualCamera.Lens;
        virtualCamera.Lens = config.orthographic
            ? lens with { OrthographicSize = config.orthographicSize, NearClipPlane = config.nearClipPlane, FarClipPlane = config.farClipPlane }
            : lens with { FieldOfView = config.fieldOfView, NearClipPlane = config.nearClipPlane, FarClipPlane = config.farClipPlane };
        if (provider.forceFollowImmediately && provider.targetFollow is { } follow)
            virtualCamera.ForceCameraPosition(follow.Position + provider.followOffset, Quaternion.Euler(provider.lookAtOffset));
        virtualCamera.FollowOffset = provider.followOffset;
        brain.CustomBlends = config.blendSettings;
    }

    /// <summary>Sets the camera up from the provider, makes it live, and calls back once its blend has had its time.</summary>
    public void FocusAt(ICameraTargetProvider provider, VirtualCamera virtualCamera, Action? callback = null)
    {
        SetUpCameraConfig(virtualCamera, provider);
        virtualCamera.GameObject.SetActive(true);
        virtualCamera.Enabled = true;
        cameraTargetProviderStack.Push(provider);
        StartRoutine(CommonCoroutine.Delay(FirstBlendTime(provider.cameraConfig), false, callback ?? NoCallback));
    }

    /// <summary>Releases the camera focused last and calls back once the blend out has had its time.</summary>
    public void ResetCam(VirtualCamera virtualCamera, Action? callback = null)
    {
        if (cameraTargetProviderStack.Count == 0)
        {
            // A reset without a focus has no configuration to blend out with.
            Log.Warning($"Camera '{virtualCamera.Name}' was reset without a focus", this);
            return;
        }
        virtualCamera.Enabled = false;
        var provider = cameraTargetProviderStack.Pop();
        StartRoutine(CommonCoroutine.Delay(FirstBlendTime(provider.cameraConfig), false, () =>
        {
            if (virtualCamera == m_MainVirtualCamera) brain.CustomBlends = null;
            callback?.Invoke();
        }));
    }

    // A configuration without custom blends is waited for 0 s rather than read past its end.
    static float FirstBlendTime(CameraConfig config) =>
        config.blendSettings is { Count: > 0 } blends ? blends[0].Blend.Time : 0f;

    static void NoCallback()
    {
    }
}
