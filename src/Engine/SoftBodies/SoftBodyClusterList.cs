namespace Sizzle.Engine.SoftBodies;

/// <summary>
/// The shape-matching clusters of a blueprint, packed: cluster c holds the <see cref="IndexCount"/>[c] particle
/// indices that start at <see cref="FirstIndex"/>[c] in <see cref="ParticleIndices"/>. The first index of a cluster
/// is the particle it was grown around, whose orientation follows the cluster's rotation.
/// </summary>
[Serializable]
public sealed class SoftBodyClusterList
{
    /// <summary>How many clusters, from the first, the solver uses.</summary>
    public int ActiveCount;

    public int[] FirstIndex = [];

    public int[] IndexCount = [];

    /// <summary>Blueprint particle indices, cluster after cluster.</summary>
    public int[] ParticleIndices = [];

    /// <summary>Number of clusters stored (active or not).</summary>
    public int Count => FirstIndex.Length;
}
