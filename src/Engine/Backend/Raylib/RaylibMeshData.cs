namespace Sizzle.Engine.Backend.Raylib;

/// <summary>A mesh as raylib wants it: flat arrays in raylib's space, ready to copy into native memory.</summary>
internal sealed class RaylibMeshData
{
    public RaylibMeshData(int vertexCount, int triangleCount, bool indexed)
    {
        VertexCount = vertexCount;
        TriangleCount = triangleCount;
        Positions = new float[vertexCount * 3];
        Normals = new float[vertexCount * 3];
        TexCoords = new float[vertexCount * 2];
        Colors = new byte[vertexCount * 4];
        Indices = indexed ? new ushort[triangleCount * 3] : null;
    }

    public int VertexCount { get; }

    public int TriangleCount { get; }

    public float[] Positions { get; }

    public float[] Normals { get; }

    public float[] TexCoords { get; }

    /// <summary>Four bytes (RGBA) per vertex.</summary>
    public byte[] Colors { get; }

    /// <summary>Three per triangle, counter-clockwise seen from the front; null when the vertices are listed per corner.</summary>
    public ushort[]? Indices { get; }
}
