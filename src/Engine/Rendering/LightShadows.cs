namespace Sizzle.Engine.Rendering;

/// <summary>Whether a light casts shadows.</summary>
public enum LightShadows
{
    None,
    /// <summary>Shadows with softened edges (the key light's shadow map, filtered).</summary>
    Soft,
}
