using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Cooking;

/// <summary>
/// Gives a meat's skinned renderer a copy of its mesh that also follows a set of cluster bones: the clusters' bind
/// poses and bones are appended after the mesh's own, and each vertex that a cluster weighs takes those weights.
/// </summary>
public static class ClusterSkin
{
    /// <summary>The mesh copy, already on the renderer; the caller owns it and destroys it with its bones.</summary>
    public static Mesh AppendTo(SkinnedMeshRenderer renderer, IReadOnlyList<Matrix4x4> bindposes, BoneWeight[] weights, IReadOnlyList<Transform> bones, Transform root)
    {
        var source = renderer.SharedMesh ?? throw new InvalidOperationException($"'{renderer.GameObject.Name}' has no mesh to skin");
        var copy = EngineObject.Instantiate(source);
        copy.Name = source.Name + " (soft)";
        int first = source.BindPoses.Length;
        var merged = source.BoneWeights.Length == weights.Length ? (BoneWeight[])source.BoneWeights.Clone() : new BoneWeight[weights.Length];
        for (int v = 0; v < weights.Length; v++)
        {
            var w = weights[v];
            if (w.BoneIndex0 < 0 && w.BoneIndex1 < 0 && w.BoneIndex2 < 0 && w.BoneIndex3 < 0) continue;
            merged[v] = new BoneWeight
            {
                BoneIndex0 = first + Math.Max(w.BoneIndex0, 0), BoneIndex1 = first + Math.Max(w.BoneIndex1, 0),
                BoneIndex2 = first + Math.Max(w.BoneIndex2, 0), BoneIndex3 = first + Math.Max(w.BoneIndex3, 0),
                Weight0 = w.Weight0, Weight1 = w.Weight1, Weight2 = w.Weight2, Weight3 = w.Weight3,
            };
        }
        copy.BoneWeights = merged;
        var allPoses = new Matrix4x4[first + bindposes.Count];
        source.BindPoses.CopyTo(allPoses, 0);
        for (int i = 0; i < bindposes.Count; i++) allPoses[first + i] = bindposes[i];
        copy.BindPoses = allPoses;

        var allBones = new Transform?[renderer.Bones.Length + bones.Count];
        renderer.Bones.CopyTo(allBones, 0);
        for (int i = 0; i < bones.Count; i++) allBones[renderer.Bones.Length + i] = bones[i];
        copy.RecalculateBounds();
        renderer.SharedMesh = copy;
        renderer.Bones = allBones;
        renderer.RootBone = root;
        return copy;
    }

    /// <summary>Destroys the cluster bones that still exist and the mesh copy, and empties the list.</summary>
    public static void Destroy(List<Transform> bones, Mesh? copy)
    {
        foreach (var bone in bones)
            if (bone.IsAlive) EngineObject.Destroy(bone.GameObject);
        bones.Clear();
        if (copy is not null) EngineObject.DestroyImmediate(copy);
    }
}
