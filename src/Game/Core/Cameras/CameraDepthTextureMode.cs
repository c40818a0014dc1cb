using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Cameras;

/// <summary>On a camera: asks it for the depth textures named here, both depth and depth-normals unless set otherwise.</summary>
public class CameraDepthTextureMode : Component
{
    public DepthTextureMode depthTextureMode = DepthTextureMode.Depth | DepthTextureMode.DepthNormals;

    protected override void Awake() => SetCameraDepthTextureMode();

    public void SetCameraDepthTextureMode()
    {
        if (GetComponent<Camera>() is { } camera) camera.DepthTextureMode = depthTextureMode;
    }

    /// <summary>Depth alone when <paramref name="isEnable"/>, none otherwise; for scene events to call.</summary>
    public void EnableDepth(bool isEnable)
    {
        if (GetComponent<Camera>() is { } camera) camera.DepthTextureMode = isEnable ? DepthTextureMode.Depth : DepthTextureMode.None;
    }
}
