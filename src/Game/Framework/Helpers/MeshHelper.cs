using Sizzle.Engine.Rendering;

namespace Orvantis.Helpers;

/// <summary>Builds new meshes from existing ones: turned inside out, or many placed into one.</summary>
public static class MeshHelper
{
    /// <summary>
    /// A new mesh seen from the inside: the same vertices and first texture coordinates, every normal negated, every
    /// tangent's handedness (w) negated, and the whole index list reversed so that every triangle's winding flips.
    /// An unreadable mesh is reported and gives null.
    /// </summary>
    public static Mesh? CreateInvertedMesh(Mesh mesh)
    {
        if (!CanRead(mesh)) return null;
        var normals = (Vector3[])mesh.Normals.Clone();
        for (int i = 0; i < normals.Length; i++) normals[i] = -normals[i];
        var tangents = (Vector4[])mesh.Tangents.Clone();
        for (int i = 0; i < tangents.Length; i++) tangents[i].W = -tangents[i].W;
        var indices = (int[])mesh.Triangles.Clone();
        Array.Reverse(indices);
        return new Mesh(mesh.Name + " Inverted")
        {
            IndexFormat = mesh.IndexFormat,
            Vertices = (Vector3[])mesh.Vertices.Clone(),
            UV = (Vector2[])mesh.UV.Clone(),
            Normals = normals,
            Tangents = tangents,
            Triangles = indices,
        };
    }

    /// <summary>
    /// One new mesh of every triangle of at least two meshes, each placed by its matrix (identity when it has none),
    /// in a single sub-mesh. Too few inputs, a missing mesh or an unreadable one is reported and gives null.
    /// </summary>
    public static Mesh? CombineMeshes(IReadOnlyList<(Mesh? mesh, Matrix4x4? matrix)>? meshes)
    {
        if (!HasEnough(meshes?.Count ?? 0)) return null;
        var parts = new CombineInstance[meshes!.Count];
        for (int i = 0; i < parts.Length; i++)
            parts[i] = new CombineInstance { Mesh = meshes[i].mesh, Transform = meshes[i].matrix ?? Matrix4x4.Identity };
        return Combine(parts);
    }

    /// <summary>As the list form, with each filter's shared mesh placed by its object's local-to-world matrix.</summary>
    public static Mesh? CombineMeshes(IReadOnlyList<MeshFilter?>? meshFilters)
    {
        if (!HasEnough(meshFilters?.Count ?? 0)) return null;
        var parts = new CombineInstance[meshFilters!.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var filter = meshFilters[i];
            parts[i] = new CombineInstance { Mesh = filter?.SharedMesh, Transform = filter?.Transform.LocalToWorldMatrix ?? Matrix4x4.Identity };
        }
        return Combine(parts);
    }

    static bool HasEnough(int count)
    {
        if (count >= 2) return true;
        Log.Error("Meshes length need to greater than 2!!!");
        return false;
    }

    static bool CanRead(Mesh? mesh)
    {
        if (mesh is null || !mesh.IsAlive)
        {
            Log.Error("Mesh is missing");
            return false;
        }
        if (mesh.IsReadable) return true;
        Log.Error("Mesh " + mesh.Name + " is not Readable", mesh);
        return false;
    }

    static Mesh? Combine(CombineInstance[] parts)
    {
        for (int i = 0; i < parts.Length; i++)
            if (!CanRead(parts[i].Mesh)) return null;

        // The engine takes one sub-mesh per instance; a mesh of several parts is joined into one first, so that none
        // of its triangles is left behind and its vertices come along only once.
        var joined = new List<Mesh>();
        for (int i = 0; i < parts.Length; i++)
        {
            Mesh source = parts[i].Mesh!;
            if (source.SubMeshCount < 2) continue;
            var whole = EngineObject.Instantiate(source);
            whole.Triangles = source.Triangles;
            joined.Add(whole);
            parts[i].Mesh = whole;
        }

        var combined = new Mesh("Combined Mesh");
        combined.CombineMeshes(parts, mergeSubMeshes: true, useMatrices: true);
        foreach (var whole in joined) EngineObject.DestroyImmediate(whole);
        return combined;
    }
}
