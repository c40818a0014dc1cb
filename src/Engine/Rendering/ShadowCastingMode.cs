namespace Sizzle.Engine.Rendering;

/// <summary>Whether a renderer casts shadows from the key light.</summary>
public enum ShadowCastingMode
{
    Off,
    On,
    /// <summary>Casts a shadow but is not drawn itself.</summary>
    ShadowsOnly,
}
