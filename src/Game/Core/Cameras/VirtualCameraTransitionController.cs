using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Cameras;

/// <summary>Switches the view between two virtual cameras with the blend the transition asks for.</summary>
public class VirtualCameraTransitionController : Component
{
    /// <summary>The brain that blends; the camera manager's when not set.</summary>
    public CameraBrain? brain;

    CameraBrain? Brain => brain is { IsAlive: true } ? brain : brain = VirtualCameraManager.Instance?.brain;

    /// <summary>Sets the default blend to the transition's, leaves its camera and enters its destination.</summary>
    public void Transition(VirtualCameraTransitionData data)
    {
        if (Brain is { } target) target.DefaultBlend = new CameraBlendDefinition(data.transitionEase, data.transitionTime);
        if (data.originalCam is { } original) original.GameObject.SetActive(false);
        if (data.destinationCam is { } destination) destination.GameObject.SetActive(true);
    }

    /// <summary>Puts the default blend back to an ease-in-out of no time: a cut.</summary>
    public void ResetBlendingSettings()
    {
        if (Brain is { } target) target.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0f);
    }
}
