namespace Sizzle.Game.Framework.Ranges;

/// <summary>A segment from the minimum toward the maximum; only points on it are in range.</summary>
public class RangeVector3Variable : RangeVariable<Vector3>
{
    /// <summary>In range only when the point lies on the segment: pointing exactly along it and no farther than its end.</summary>
    public override bool IsOutOfRange(Vector3 value)
    {
        var along = maxValue - minValue;
        var offset = value - minValue;
        return AngleDegrees(offset, along) != 0f || offset.Magnitude > along.Magnitude;
    }

    /// <summary>The point's fraction along the segment; 0 out of range and on a segment of no length.</summary>
    public override float CalcInverseLerpValue(Vector3 value)
    {
        if (IsOutOfRange(value)) return 0f;
        var along = maxValue - minValue;
        float lengthSquared = along.SqrMagnitude;
        return lengthSquared == 0f ? 0f : Mathf.Clamp01(Vector3.Dot(value - minValue, along) / lengthSquared);
    }

    public override Vector3 CalcInterpolatedValue(float weight) => minValue + (maxValue - minValue) * Mathf.Clamp01(weight);

    static float AngleDegrees(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (denominator < 1e-15f) return 0f;
        float cosine = Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cosine) * (180f / MathF.PI);
    }
}
