namespace Sizzle.Engine;

/// <summary>Where a <see cref="MinMaxGradient"/> takes its colour from.</summary>
public enum MinMaxGradientMode
{
    Color,
    Gradient,
    TwoColors,
    TwoGradients,
    /// <summary>A colour picked along the gradient by the blend value.</summary>
    RandomColor,
}
