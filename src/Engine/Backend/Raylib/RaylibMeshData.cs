namespace Sizzle.Engine.Backend.Raylib;

/// <summary>
/// A mesh as raylib wants it: flat arrays in raylib's space, ready to copy into native memory. The arrays are
/// kept and reused while the sizes stay the same, so a mesh rewritten every frame converts without allocating.
/// </summary>
internal sealed class RaylibMeshData
{
    public int VertexCount { get; private set; }

    public int TriangleCount { get; private set; }

    public float[] Positions { get; private set; } = [];

    public float[] Normals { get; private set; } = [];

    /// <summary>Four per vertex: the tangent and its bitangent sign, already flipped for the mirrored space.</summary>
    public float[] Tangents { get; private set; } = [];

    public float[] TexCoords { get; private set; } = [];

    /// <summary>The second texture coordinate set (particle corners, baked lighting).</summary>
    public float[] TexCoords2 { get; private set; } = [];

    /// <summary>Four bytes (RGBA) per vertex.</summary>
    public byte[] Colors { get; private set; } = [];

    /// <summary>Three per triangle, counter-clockwise seen from the front; null when the vertices are listed per corner.</summary>
    public ushort[]? Indices { get; private set; }

    /// <summary>Makes the arrays the given size, keeping the current ones when they already are.</summary>
    public void Resize(int vertexCount, int triangleCount, bool indexed)
    {
        VertexCount = vertexCount;
        TriangleCount = triangleCount;
        Positions = Fit(Positions, vertexCount * 3);
        Normals = Fit(Normals, vertexCount * 3);
        Tangents = Fit(Tangents, vertexCount * 4);
        TexCoords = Fit(TexCoords, vertexCount * 2);
        TexCoords2 = Fit(TexCoords2, vertexCount * 2);
        if (Colors.Length != vertexCount * 4) Colors = new byte[vertexCount * 4];
        if (!indexed) Indices = null;
        else if (Indices is null || Indices.Length != triangleCount * 3) Indices = new ushort[triangleCount * 3];
    }

    static float[] Fit(float[] current, int length) => current.Length == length ? current : new float[length];
}
