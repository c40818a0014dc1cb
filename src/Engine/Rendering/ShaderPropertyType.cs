namespace Sizzle.Engine.Rendering;

/// <summary>What kind of value a shader property holds.</summary>
public enum ShaderPropertyType
{
    Float,
    /// <summary>A whole number, stored and read back like a float.</summary>
    Int,
    Vector,
    /// <summary>A colour; stored like a vector, so either getter reads it.</summary>
    Color,
    Texture,
    Matrix,
    FloatArray,
    VectorArray,
}
