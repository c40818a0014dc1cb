namespace Sizzle.Engine;

/// <summary>How a <see cref="Gradient"/> fills the stretch between two keys.</summary>
public enum GradientMode
{
    /// <summary>Linear blend between the neighbouring keys.</summary>
    Blend,
    /// <summary>Bands: each key's colour covers the stretch from the previous key up to and including its own time.</summary>
    Fixed,
}
