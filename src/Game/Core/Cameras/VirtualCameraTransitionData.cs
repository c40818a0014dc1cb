using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Cameras;

/// <summary>A switch from one virtual camera to another: how long the blend takes, its style, and the two cameras.</summary>
[Serializable]
public class VirtualCameraTransitionData
{
    public float transitionTime;
    public CameraBlendStyle transitionEase = CameraBlendStyle.EaseInOut;
    public VirtualCamera? originalCam;
    public VirtualCamera? destinationCam;
}
