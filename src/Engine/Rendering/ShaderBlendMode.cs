namespace Sizzle.Engine.Rendering;

/// <summary>How a shader's output meets what is already drawn.</summary>
public enum ShaderBlendMode
{
    /// <summary>Replaces it and writes depth.</summary>
    Opaque,
    /// <summary>Mixes by the output's alpha, without writing depth.</summary>
    AlphaBlend,
    /// <summary>Adds to it (glows, sparks), without writing depth.</summary>
    Additive,
}
