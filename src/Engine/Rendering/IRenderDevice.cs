namespace Sizzle.Engine.Rendering;

/// <summary>
/// What the render model asks of the GPU between frames: drawing one camera now, reading a render texture back.
/// The window's backend provides it; without a window there is none (<see cref="RenderDevice.Current"/> is null).
/// </summary>
internal interface IRenderDevice
{
    void RenderCamera(Camera camera);

    /// <summary>Copies the texture's pixels into <paramref name="destination"/>; false when it has never been drawn.</summary>
    bool ReadPixels(RenderTexture source, Texture2D destination);
}
