using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Geometry;

/// <summary>Growing vertex and index lists that the builders fill before making a <see cref="Mesh"/>.</summary>
internal sealed class MeshData
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uv = new();
    readonly List<int> triangles = new();

    public int VertexCount => vertices.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Add(Vector3 position, Vector3 normal, Vector2 texture)
    {
        vertices.Add(position);
        normals.Add(normal);
        uv.Add(texture);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle whose corners are given clockwise seen from the front.</summary>
    public void Triangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Adds the triangle unless its corners are (nearly) in a line, as where a swept outline meets an axis.</summary>
    public void TriangleIfArea(int a, int b, int c)
    {
        Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (face.SqrMagnitude > 1e-14f) Triangle(a, b, c);
    }

    /// <summary>
    /// Joins two rows of <paramref name="columns"/> vertices each (starting at <paramref name="lower"/> and
    /// <paramref name="upper"/>) with quads. The quads face along cross(lower to upper, along the row).
    /// </summary>
    public void Strip(int lower, int upper, int columns)
    {
        for (int a = 0; a + 1 < columns; a++)
        {
            TriangleIfArea(upper + a, upper + a + 1, lower + a + 1);
            TriangleIfArea(upper + a, lower + a + 1, lower + a);
        }
    }

    /// <summary>Adds triangles from a list of corner indices relative to <paramref name="first"/>, optionally flipping each.</summary>
    public void Triangles(int first, int[] corners, bool flip)
    {
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            if (flip) Triangle(first + corners[i], first + corners[i + 2], first + corners[i + 1]);
            else Triangle(first + corners[i], first + corners[i + 1], first + corners[i + 2]);
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            UV = uv.ToArray(),
            Triangles = triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
