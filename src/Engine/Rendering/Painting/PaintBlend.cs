namespace Sizzle.Engine.Rendering.Painting;

/// <summary>How a brush's colour meets the texel it paints, at the brush's weight w (0..1) there.</summary>
public enum PaintBlend
{
    /// <summary>Moves the texel toward the colour by w: the usual soft brush.</summary>
    Lerp,
    /// <summary>Adds the colour times w (powder piling up, heat accumulating).</summary>
    Add,
    /// <summary>Takes away the colour times w (wiping, fading).</summary>
    Subtract,
    /// <summary>Keeps the larger of the texel and the colour times w, channel by channel (a mark that only grows).</summary>
    Max,
    /// <summary>Moves the texel toward the smaller of it and the colour by w.</summary>
    Min,
    /// <summary>Moves the texel toward itself times the colour by w (darkening, tinting).</summary>
    Multiply,
    /// <summary>Sets the colour wherever w is above zero.</summary>
    Replace,
}
