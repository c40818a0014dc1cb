using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Meshes;

/// <summary>Pulling one sub-mesh out of a mesh as a mesh of its own, with only the vertices it uses.</summary>
public static partial class MeshExtension
{
    /// <summary>
    /// A new mesh holding sub-mesh <paramref name="aSubMeshIndex"/> alone, its vertices in the order its triangles
    /// first use them; null when the index is not one of the mesh's sub-meshes.
    /// </summary>
    public static Mesh? GetSubmesh(this Mesh aMesh, int aSubMeshIndex)
    {
        ArgumentNullException.ThrowIfNull(aMesh);
        if (aSubMeshIndex < 0 || aSubMeshIndex >= aMesh.SubMeshCount) return null;
        int[] source = aMesh.GetTriangles(aSubMeshIndex);
        var all = new Vertices(aMesh);
        var picked = new Vertices();
        var remap = new Dictionary<int, int>();
        var triangles = new int[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            int vertex = source[i];
            if (!remap.TryGetValue(vertex, out int mapped))
            {
                mapped = picked.Add(all, vertex);
                remap.Add(vertex, mapped);
            }
            triangles[i] = mapped;
        }
        var result = new Mesh($"{aMesh.Name} {aSubMeshIndex}");
        picked.AssignTo(result);
        // Bone weights index the same skeleton, so a skinned piece keeps its bind poses.
        if (aMesh.BindPoses.Length > 0) result.BindPoses = (Matrix4x4[])aMesh.BindPoses.Clone();
        result.Triangles = triangles;
        return result;
    }
}
