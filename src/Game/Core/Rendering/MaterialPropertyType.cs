namespace Orvantis.Optimizations;

/// <summary>What kind of shader value a material property entry holds, numbered as content stores it.</summary>
public enum MaterialPropertyType
{
    Color = 0,
    Vector = 1,
    Float = 2,
    /// <summary>A float limited to a range in the shader; applied as a plain float.</summary>
    Range = 3,
    Texture = 4,
}
