using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.SoftBodies;

/// <summary>How strongly each particle moves a vertex: the four heaviest in reach, normalised to a sum of 1.</summary>
internal static class SkinWeights
{
    /// <summary>
    /// A particle at distance d below <paramref name="maxDistance"/> weighs (1 − d / maxDistance)^falloff. The four
    /// heaviest are kept (the lower index wins a tie), in falling order. A point with no particle in reach follows
    /// its nearest particle alone.
    /// </summary>
    public static BoneWeight Compute(Vector3 point, ReadOnlySpan<Vector3> particles, float maxDistance, float falloff)
    {
        Span<int> index = stackalloc int[4];
        Span<float> weight = stackalloc float[4];
        index.Fill(-1);
        weight.Clear();
        int nearest = -1;
        float nearestSquared = float.PositiveInfinity;
        for (int i = 0; i < particles.Length; i++)
        {
            float squared = (particles[i] - point).SqrMagnitude;
            if (squared < nearestSquared)
            {
                nearestSquared = squared;
                nearest = i;
            }
            if (maxDistance <= 0f || squared >= maxDistance * maxDistance) continue;
            float w = MathF.Pow(1f - MathF.Sqrt(squared) / maxDistance, falloff);
            if (w <= 0f) continue;
            int slot = 4;
            while (slot > 0 && (index[slot - 1] < 0 || w > weight[slot - 1])) slot--;
            if (slot >= 4) continue;
            for (int s = 3; s > slot; s--)
            {
                index[s] = index[s - 1];
                weight[s] = weight[s - 1];
            }
            index[slot] = i;
            weight[slot] = w;
        }
        if (index[0] < 0) return nearest >= 0 ? BoneWeight.Single(nearest) : default;
        float sum = weight[0] + weight[1] + weight[2] + weight[3];
        return new BoneWeight
        {
            BoneIndex0 = index[0], Weight0 = weight[0] / sum,
            BoneIndex1 = Math.Max(index[1], 0), Weight1 = weight[1] / sum,
            BoneIndex2 = Math.Max(index[2], 0), Weight2 = weight[2] / sum,
            BoneIndex3 = Math.Max(index[3], 0), Weight3 = weight[3] / sum,
        };
    }
}
