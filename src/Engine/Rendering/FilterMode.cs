namespace Sizzle.Engine.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum FilterMode
{
    /// <summary>Nearest pixel: blocky when magnified.</summary>
    Point,

    /// <summary>Blends the four nearest pixels.</summary>
    Bilinear,

    /// <summary>Bilinear between mipmap levels too (the backend builds the mipmaps).</summary>
    Trilinear,
}
