namespace Sizzle.Game.Framework.Ranges;

/// <summary>An integer range; fractions are computed in single precision and interpolations truncate toward zero.</summary>
public class RangeIntVariable : RangeVariable<int>
{
    public override float CalcInverseLerpValue(int value)
    {
        float min = minValue;
        float max = maxValue;
        return min == max ? 0f : Mathf.Clamp01((value - min) / (max - min));
    }

    public override int CalcInterpolatedValue(float weight)
    {
        float min = minValue;
        float max = maxValue;
        return (int)(min + (max - min) * Mathf.Clamp01(weight));
    }

    public override bool IsOutOfRange(int value) => value < minValue || value > maxValue;
}
