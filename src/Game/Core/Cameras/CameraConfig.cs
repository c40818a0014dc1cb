using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Cameras;

/// <summary>The lens, priority and blends a virtual camera takes when it is focused on a target.</summary>
public class CameraConfig : DataAsset
{
    public int priority = 10;
    public bool orthographic;
    public float fieldOfView = 60f;
    public float orthographicSize = 5f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 1000f;

    /// <summary>The brain's custom blends while this configuration is in use; the first one's time is the focus wait.</summary>
    public CameraBlendTable? blendSettings;
}
