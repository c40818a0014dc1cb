using Sizzle.Engine.Geometry;

namespace Sizzle.Engine.Rendering;

/// <summary>
/// Triangle mesh data kept on the CPU; the backend uploads a copy to the GPU whenever <see cref="Version"/> changes.
/// Front faces wind clockwise seen from outside, in the left-handed world (+z forward), so that
/// <c>Vector3.Cross(b - a, c - a)</c> of a front triangle points out of the surface.
/// </summary>
public sealed class Mesh : EngineObject
{
    Vector3[] vertices = [];
    Vector3[] normals = [];
    Vector2[] uv = [];
    Color[]? colors;
    int[] triangles = [];

    public Mesh(string name = "Mesh") : base(name)
    {
    }

    /// <summary>Vertex positions in the mesh's local space. Setting takes the array as it is (no copy).</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value; MarkChanged(); }
    }

    /// <summary>One normal per vertex; when they are missing the backend lights the mesh with smooth normals of its own.</summary>
    public Vector3[] Normals
    {
        get => normals;
        set { normals = value; MarkChanged(); }
    }

    /// <summary>One texture coordinate per vertex, or empty.</summary>
    public Vector2[] UV
    {
        get => uv;
        set { uv = value; MarkChanged(); }
    }

    /// <summary>Optional per-vertex colours, multiplied with the material colour.</summary>
    public Color[]? Colors
    {
        get => colors;
        set { colors = value; MarkChanged(); }
    }

    /// <summary>Vertex indices, three per triangle, wound clockwise seen from the front.</summary>
    public int[] Triangles
    {
        get => triangles;
        set { triangles = value; MarkChanged(); }
    }

    public int VertexCount => vertices.Length;

    /// <summary>Local-space box around the vertices, as of the last <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Bumped on every change so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Call after editing one of the arrays in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Replaces every array with empty ones.</summary>
    public void Clear()
    {
        vertices = [];
        normals = [];
        uv = [];
        colors = null;
        triangles = [];
        Bounds = default;
        MarkChanged();
    }

    /// <summary>Sets <see cref="Normals"/> from the triangles (see <see cref="SmoothNormals"/>).</summary>
    public void RecalculateNormals() => Normals = SmoothNormals(vertices, triangles);

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        Vector3 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// Each vertex gets the sum of its triangles' face normals weighted by area, normalised; vertices that are
    /// not shared (as at a box's edges) keep their faces' hard normals.
    /// </summary>
    internal static Vector3[] SmoothNormals(Vector3[] vertices, int[] triangles)
    {
        var result = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // The cross product's length is twice the area, which is the weight we want.
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (int i = 0; i < result.Length; i++) result[i] = result[i].Normalized;
        return result;
    }
}
