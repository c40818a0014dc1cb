namespace Sizzle.Engine;

/// <summary>Where a <see cref="MinMaxCurve"/> takes its value from.</summary>
public enum MinMaxCurveMode
{
    Constant,
    Curve,
    TwoCurves,
    TwoConstants,
}
