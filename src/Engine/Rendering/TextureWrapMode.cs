namespace Sizzle.Engine.Rendering;

/// <summary>What a texture shows outside 0..1 (and what <see cref="Texture2D.GetPixel"/> reads outside its size).</summary>
public enum TextureWrapMode
{
    /// <summary>Tiles the texture.</summary>
    Repeat,

    /// <summary>Repeats the edge pixels.</summary>
    Clamp,

    /// <summary>Tiles, flipping every other copy.</summary>
    Mirror,
}
