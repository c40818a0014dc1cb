namespace Sizzle.Engine.UI;

/// <summary>
/// The triangles a graphic draws, in its rect transform's local space (the pivot at the origin, y up), with texture
/// coordinates and colours. Kept by the graphic and rebuilt only when it changes; the arrays grow and are reused.
/// </summary>
public sealed class UIMesh
{
    Vector2[] positions = new Vector2[4];
    Vector2[] uvs = new Vector2[4];
    Color32[] colors = new Color32[4];
    int[] indices = new int[6];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vector2> Positions => positions.AsSpan(0, VertexCount);

    public ReadOnlySpan<Vector2> Uvs => uvs.AsSpan(0, VertexCount);

    public ReadOnlySpan<Color32> Colors => colors.AsSpan(0, VertexCount);

    /// <summary>Three per triangle, counter-clockwise.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, Color32 color, Vector2 uv)
    {
        if (VertexCount == positions.Length)
        {
            Array.Resize(ref positions, positions.Length * 2);
            Array.Resize(ref uvs, uvs.Length * 2);
            Array.Resize(ref colors, colors.Length * 2);
        }
        positions[VertexCount] = position;
        uvs[VertexCount] = uv;
        colors[VertexCount] = color;
        return VertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > indices.Length) Array.Resize(ref indices, indices.Length * 2);
        indices[IndexCount++] = a;
        indices[IndexCount++] = b;
        indices[IndexCount++] = c;
    }

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/> with matching texture corners.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        int start = AddVertex(min, color, uvMin);
        AddVertex(new Vector2(min.X, max.Y), color, new Vector2(uvMin.X, uvMax.Y));
        AddVertex(max, color, uvMax);
        AddVertex(new Vector2(max.X, min.Y), color, new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(start, start + 3, start + 2);
        AddTriangle(start, start + 2, start + 1);
    }

    /// <summary>The area the triangles cover (overlaps counted twice), for checks of fill geometry.</summary>
    public float Area()
    {
        float area = 0f;
        for (int i = 0; i < IndexCount; i += 3)
        {
            Vector2 a = positions[indices[i]], b = positions[indices[i + 1]], c = positions[indices[i + 2]];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }
}
