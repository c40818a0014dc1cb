namespace Sizzle.Engine.Rendering;

/// <summary>What a <see cref="CameraDepthPass"/> writes for each pixel its renderers cover.</summary>
public enum DepthPassContent
{
    /// <summary>
    /// Linear depth in the red channel of a half-float texture: the distance in front of the camera over the far
    /// plane's, 0..1.
    /// </summary>
    Depth,

    /// <summary>
    /// Four 8-bit channels: the view-space normal in red and green (stereographic, so (0.5, 0.5) faces the camera)
    /// and the linear depth in blue and alpha (blue holds the coarse part, alpha the fine one).
    /// </summary>
    DepthNormals,
}
