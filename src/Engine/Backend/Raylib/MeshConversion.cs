using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// Turns a <see cref="Mesh"/> into the flat arrays raylib uploads: z mirrored into raylib's right-handed space,
/// winding flipped to counter-clockwise front faces, tangent handedness flipped with it. Texture coordinates pass
/// through as they are: textures go up bottom row first, so v = 0 is the bottom on both sides.
/// Missing normals are made smooth, missing texture coordinates and tangents are zero, missing colours white.
/// Sub-meshes keep their index ranges (or corner ranges, for meshes drawn without an index list).
/// </summary>
internal static class MeshConversion
{
    /// <summary>raylib indexes with 16-bit numbers; bigger meshes are drawn without an index list.</summary>
    public const int MaxIndexedVertices = ushort.MaxValue + 1;

    public static RaylibMeshData Convert(Mesh mesh)
    {
        var data = new RaylibMeshData();
        Convert(mesh, data);
        return data;
    }

    /// <summary>Converts into <paramref name="data"/>, reusing its arrays when the sizes match.</summary>
    public static void Convert(Mesh mesh, RaylibMeshData data)
    {
        Vector3[] vertices = mesh.Vertices;
        int[] triangles = mesh.Triangles;
        Check(mesh, vertices.Length, triangles);

        bool indexed = vertices.Length <= MaxIndexedVertices;
        int vertexCount = indexed ? vertices.Length : triangles.Length;
        data.Resize(vertexCount, triangles.Length / 3, indexed);

        Vector3[] given = mesh.Normals;
        bool hasNormals = given.Length == vertices.Length;
        if (!hasNormals)
        {
            // Smooth normals land straight in the output array (as engine vectors), then get mirrored below.
            Span<Vector3> smooth = System.Runtime.InteropServices.MemoryMarshal.Cast<float, Vector3>(data.Normals.AsSpan());
            if (indexed) Mesh.SmoothNormals(vertices, triangles, smooth);
        }
        Vector4[] tangents = mesh.Tangents;
        bool hasTangents = tangents.Length == vertices.Length;
        Vector2[] uv = mesh.UV, uv2 = mesh.UV2;
        bool hasUV = uv.Length == vertices.Length, hasUV2 = uv2.Length == vertices.Length;
        Color[]? colors = mesh.Colors is { } tint && tint.Length == vertices.Length ? tint : null;
        Vector3[]? cornerNormals = !hasNormals && !indexed ? Mesh.SmoothNormals(vertices, triangles) : null;

        for (int target = 0; target < vertexCount; target++)
        {
            // Without an index list every triangle corner is its own vertex, taken in flipped order.
            int source = indexed ? target : triangles[FlippedCorner(target)];
            Vector3 position = vertices[source];
            Vector3 normal = hasNormals ? given[source] : cornerNormals?[source] ?? ReadNormal(data.Normals, target);
            data.Positions[target * 3] = position.X;
            data.Positions[target * 3 + 1] = position.Y;
            data.Positions[target * 3 + 2] = -position.Z;
            data.Normals[target * 3] = normal.X;
            data.Normals[target * 3 + 1] = normal.Y;
            data.Normals[target * 3 + 2] = -normal.Z;
            Vector4 tangent = hasTangents ? tangents[source] : Vector4.Zero;
            data.Tangents[target * 4] = tangent.X;
            data.Tangents[target * 4 + 1] = tangent.Y;
            data.Tangents[target * 4 + 2] = -tangent.Z;
            // Mirroring turns the bitangent around: cross(Sn, St) = -S cross(n, t).
            data.Tangents[target * 4 + 3] = -tangent.W;
            Vector2 st = hasUV ? uv[source] : default, st2 = hasUV2 ? uv2[source] : default;
            data.TexCoords[target * 2] = st.X;
            data.TexCoords[target * 2 + 1] = st.Y;
            data.TexCoords2[target * 2] = st2.X;
            data.TexCoords2[target * 2 + 1] = st2.Y;
            Color color = colors is null ? new Color(1f, 1f, 1f, 1f) : colors[source];
            data.Colors[target * 4] = RaylibColors.ToByte(color.R);
            data.Colors[target * 4 + 1] = RaylibColors.ToByte(color.G);
            data.Colors[target * 4 + 2] = RaylibColors.ToByte(color.B);
            data.Colors[target * 4 + 3] = RaylibColors.ToByte(color.A);
        }
        if (data.Indices is { } indices)
            for (int corner = 0; corner < triangles.Length; corner++)
                indices[corner] = (ushort)triangles[FlippedCorner(corner)];
    }

    static void Check(Mesh mesh, int vertexCount, int[] triangles)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"mesh '{mesh.Name}' has {triangles.Length} triangle indices, not a multiple of 3");
        foreach (int index in triangles)
            if ((uint)index >= (uint)vertexCount)
                throw new ArgumentException($"mesh '{mesh.Name}' has a triangle index {index} outside its {vertexCount} vertices");
    }

    static Vector3 ReadNormal(float[] normals, int vertex) => new(normals[vertex * 3], normals[vertex * 3 + 1], normals[vertex * 3 + 2]);

    /// <summary>Swaps the second and third corner of each triangle: a, b, c becomes a, c, b.</summary>
    static int FlippedCorner(int corner) => (corner % 3) switch
    {
        1 => corner + 1,
        2 => corner - 1,
        _ => corner,
    };
}
