namespace Sizzle.Engine.Rendering;

/// <summary>What one texel of a <see cref="RenderTexture"/> holds.</summary>
public enum RenderTextureFormat
{
    /// <summary>Four 8-bit channels.</summary>
    ARGB32,
    /// <summary>One 16-bit float channel (red).</summary>
    RHalf,
}
