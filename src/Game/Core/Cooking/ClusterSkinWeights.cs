using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Cooking;

/// <summary>
/// How the meat's skins weigh a vertex against the bones around it: every bone within reach weighs
/// (reach / distance)^falloff (100^falloff on the bone itself), and the vertex keeps the four heaviest, heaviest
/// first, normalised to a sum of 1. A heavier weight is inserted in order and pushes the lighter ones down, so no
/// heavier bone is ever dropped for a lighter one; of two equal weights the earlier bone stays ahead. Empty pairs
/// keep the index -1. A vertex with no bone in reach follows its nearest bone alone, so it never collapses to the
/// mesh's origin.
/// </summary>
public static class ClusterSkinWeights
{
    public static BoneWeight FourHeaviest(Vector3 position, ReadOnlySpan<Vector3> centres, float reach, float falloff)
    {
        Span<int> index = [-1, -1, -1, -1];
        Span<float> weight = [0f, 0f, 0f, 0f];
        int nearest = -1;
        float nearestDistance = float.PositiveInfinity;
        for (int i = 0; i < centres.Length; i++)
        {
            float distance = Vector3.Distance(position, centres[i]);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = i;
            }
            if (distance > reach) continue;
            float w = MathF.Pow(distance > 0f ? reach / distance : 100f, falloff);
            for (int slot = 0; slot < 4; slot++)
            {
                if (weight[slot] >= w) continue;
                for (int lower = 3; lower > slot; lower--)
                {
                    weight[lower] = weight[lower - 1];
                    index[lower] = index[lower - 1];
                }
                weight[slot] = w;
                index[slot] = i;
                break;
            }
        }
        float sum = weight[0] + weight[1] + weight[2] + weight[3];
        if (sum <= 0f)
            return nearest < 0 ? new BoneWeight { BoneIndex0 = -1, BoneIndex1 = -1, BoneIndex2 = -1, BoneIndex3 = -1 }
                : new BoneWeight { BoneIndex0 = nearest, Weight0 = 1f, BoneIndex1 = -1, BoneIndex2 = -1, BoneIndex3 = -1 };
        for (int slot = 0; slot < 4; slot++) weight[slot] /= sum;
        return new BoneWeight
        {
            BoneIndex0 = index[0], BoneIndex1 = index[1], BoneIndex2 = index[2], BoneIndex3 = index[3],
            Weight0 = weight[0], Weight1 = weight[1], Weight2 = weight[2], Weight3 = weight[3],
        };
    }
}
