namespace Sizzle.Engine.Rendering;

/// <summary>What a texture property samples when no texture was given.</summary>
public enum TextureDefault
{
    /// <summary>Opaque white: multiplying by it changes nothing.</summary>
    White,
    /// <summary>Opaque black: a mask or state that is empty everywhere.</summary>
    Black,
    /// <summary>Mid grey.</summary>
    Grey,
    /// <summary>A flat normal map (the surface's own normal).</summary>
    Normal,
    /// <summary>Transparent black: a layer laid over a surface that covers nothing.</summary>
    Clear,
}
