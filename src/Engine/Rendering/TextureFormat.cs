namespace Sizzle.Engine.Rendering;

/// <summary>How a <see cref="Texture2D"/> stores one pixel.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes, red, green, blue and alpha (a <see cref="Color32"/>).</summary>
    RGBA32,

    /// <summary>One 32-bit float, for masks and measures that paint values rather than colours (cook state, coverage).</summary>
    RFloat,
}
