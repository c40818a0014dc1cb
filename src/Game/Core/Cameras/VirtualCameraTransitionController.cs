using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Cameras;

/// <summary>
/// Cuts or blends from one virtual camera to another with a blend of the caller's choosing (the tool pickers, the
/// oven's tray), by making it the brain's default blend and swapping which camera's object is active.
/// </summary>
public class VirtualCameraTransitionController : Component
{
    CameraBrain? brain;

    /// <summary>One move between two virtual cameras.</summary>
    public readonly record struct VirtualCameraTransitionData(
        float transitionTime, CameraBlendStyle transitionEase, VirtualCamera originalCam, VirtualCamera destinationCam);

    protected override void Awake() => brain = FindObjectOfType<CameraBrain>();

    public void Transition(VirtualCameraTransitionData data)
    {
        if (Brain() is not { } found) return;
        found.DefaultBlend = new CameraBlendDefinition(data.transitionEase, data.transitionTime);
        data.originalCam.GameObject.SetActive(false);
        data.destinationCam.GameObject.SetActive(true);
    }

    /// <summary>Later activations blend ease-in-out over no time, as the pickers leave it when their step completes.</summary>
    public void ResetBlendingSettings()
    {
        if (Brain() is { } found) found.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0f);
    }

    CameraBrain? Brain()
    {
        if (brain is { IsAlive: true }) return brain;
        Log.Warning("No camera brain in the scene for the camera transitions", this);
        return null;
    }
}
