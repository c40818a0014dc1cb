using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Turns a <see cref="Mesh"/> into the flat arrays raylib uploads: z mirrored into raylib's right-handed space,
/// winding flipped to counter-clockwise front faces, v flipped because raylib samples images from the top row.
/// Missing normals are made smooth, missing texture coordinates are zero, missing colours white.
/// </summary>
internal static class MeshConversion
{
    /// <summary>raylib indexes with 16-bit numbers; bigger meshes are drawn without an index list.</summary>
    public const int MaxIndexedVertices = ushort.MaxValue + 1;

    public static RaylibMeshData Convert(Mesh mesh)
    {
        Vector3[] vertices = mesh.Vertices;
        int[] triangles = mesh.Triangles;
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"mesh '{mesh.Name}' has {triangles.Length} triangle indices, not a multiple of 3");
        foreach (int index in triangles)
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"mesh '{mesh.Name}' has a triangle index {index} outside its {vertices.Length} vertices");

        Vector3[] normals = mesh.Normals.Length == vertices.Length ? mesh.Normals : Mesh.SmoothNormals(vertices, triangles);
        Vector2[] uv = mesh.UV.Length == vertices.Length ? mesh.UV : new Vector2[vertices.Length];
        Color[]? colors = mesh.Colors is { } given && given.Length == vertices.Length ? given : null;

        bool indexed = vertices.Length <= MaxIndexedVertices;
        int vertexCount = indexed ? vertices.Length : triangles.Length;
        var data = new RaylibMeshData(vertexCount, triangles.Length / 3, indexed);
        for (int target = 0; target < vertexCount; target++)
        {
            // Without an index list every triangle corner is its own vertex, taken in flipped order.
            int source = indexed ? target : triangles[FlippedCorner(target)];
            Vector3 position = vertices[source], normal = normals[source];
            data.Positions[target * 3] = position.X;
            data.Positions[target * 3 + 1] = position.Y;
            data.Positions[target * 3 + 2] = -position.Z;
            data.Normals[target * 3] = normal.X;
            data.Normals[target * 3 + 1] = normal.Y;
            data.Normals[target * 3 + 2] = -normal.Z;
            data.TexCoords[target * 2] = uv[source].X;
            data.TexCoords[target * 2 + 1] = 1f - uv[source].Y;
            Color color = colors is null ? new Color(1f, 1f, 1f, 1f) : colors[source];
            data.Colors[target * 4] = RaylibColors.ToByte(color.R);
            data.Colors[target * 4 + 1] = RaylibColors.ToByte(color.G);
            data.Colors[target * 4 + 2] = RaylibColors.ToByte(color.B);
            data.Colors[target * 4 + 3] = RaylibColors.ToByte(color.A);
        }
        if (data.Indices is { } indices)
            for (int corner = 0; corner < triangles.Length; corner++)
                indices[corner] = (ushort)triangles[FlippedCorner(corner)];
        return data;
    }

    /// <summary>Swaps the second and third corner of each triangle: a, b, c becomes a, c, b.</summary>
    static int FlippedCorner(int corner) => (corner % 3) switch
    {
        1 => corner + 1,
        2 => corner - 1,
        _ => corner,
    };
}
