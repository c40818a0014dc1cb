using Sizzle.Game.Core.Cooking;

namespace Sizzle.Game.Tests.Core.Cooking;

public class ClusterSkinWeightsTests
{
    /// <summary>
    /// Bones along the x axis from a vertex at the origin, reach 2. Rows: the bones' distances, the falloff, the
    /// indices kept (heaviest first) and their weights before normalising.
    /// </summary>
    [Theory]
    // Four in reach, weighed (2 / d)^1, heaviest first.
    [InlineData("0.5,1,1.5,1.9", 1f, "0,1,2,3", "4,2,1.3333,1.0526")]
    // A nearer bone coming after four lighter ones displaces the lightest, never a heavier one.
    [InlineData("1.9,1.5,1,1.8,0.5", 1f, "4,2,1,3", "4,2,1.3333,1.1111")]
    // Falloff 2 squares each weight.
    [InlineData("1,1.5", 2f, "0,1,-1,-1", "4,1.7778,0,0")]
    // Out of reach is ignored; equal weights keep the earlier bone ahead.
    [InlineData("3,1,1", 1f, "1,2,-1,-1", "2,2,0,0")]
    // A vertex on a bone gives it 100^falloff.
    [InlineData("0,1", 1f, "0,1,-1,-1", "100,2,0,0")]
    // Nothing in reach: the nearest bone alone, so the vertex does not collapse to the origin.
    [InlineData("5,3,4", 1f, "1,-1,-1,-1", "1,0,0,0")]
    public void A_vertex_keeps_its_four_heaviest_bones_in_reach(string distances, float falloff, string indices, string weights)
    {
        var centres = Array.ConvertAll(distances.Split(','), d => new Vector3(float.Parse(d, System.Globalization.CultureInfo.InvariantCulture), 0f, 0f));
        int[] expectedIndex = Array.ConvertAll(indices.Split(','), int.Parse);
        float[] raw = Array.ConvertAll(weights.Split(','), w => float.Parse(w, System.Globalization.CultureInfo.InvariantCulture));
        float sum = raw.Sum();

        var weight = ClusterSkinWeights.FourHeaviest(Vector3.Zero, centres, 2f, falloff);

        Assert.Equal(expectedIndex, new[] { weight.BoneIndex0, weight.BoneIndex1, weight.BoneIndex2, weight.BoneIndex3 });
        float[] got = [weight.Weight0, weight.Weight1, weight.Weight2, weight.Weight3];
        for (int i = 0; i < 4; i++) Assert.Equal(raw[i] / sum, got[i], 3);
    }

    [Fact]
    public void No_bones_at_all_leaves_every_pair_empty() =>
        Assert.Equal(-1, ClusterSkinWeights.FourHeaviest(Vector3.Zero, [], 1f, 1f).BoneIndex0);
}
