/*
 * Converts floats to clamped fractions of the run-time bounds and back.
 */
namespace Sizzle.Game.Framework.Ranges;

public class RangeFloatVariable : RangeVariable<float>
{
    /// <summary>0 when the bounds coincide.</summary>
    public override float CalcInverseLerpValue(float value) =>
        minValue == maxValue ? 0f : Mathf.Clamp01((value - minValue) / (maxValue - minValue));

    /// <summary>
    /// With bounds 10 and 20, weight 0.25 gives 12.5 and weight 1.5 gives 20.
    /// </summary>
    public override float CalcInterpolatedValue(float weight) => minValue + (maxValue - minValue) * Mathf.Clamp01(weight);

    /// <summary>
    /// Both bounds themselves count as in range.
    /// </summary>
    public override bool IsOutOfRange(float value) => value < minValue || value > maxValue;
}
