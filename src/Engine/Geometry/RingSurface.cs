using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Geometry;

/// <summary>
/// A smooth surface lofted through rings of points: a limb swept along its bones, a shell of hair around a head.
/// Each ring has the same number of points and closes on itself (its last point joins its first); a ring is joined
/// to the one before it in the same strip, and <see cref="BeginStrip"/> starts another piece of the same mesh. A
/// ring whose points all meet closes a tube there. Every ring carries a bone weight (and its points a colour), so
/// one mesh can bend smoothly over a joint. Normals are smooth across the whole strip, the ring's join included.
/// </summary>
/// <remarks>
/// Which side is the outside: for rings that climb +y with their points running from +x toward +z, the side away
/// from the axis. Turn the rings' order (or the points') round for the other side.
/// </remarks>
public sealed class RingSurface
{
    readonly int columns;
    readonly List<Vector3> positions = new();
    readonly List<Color> colours = new();
    readonly List<BoneWeight> weights = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> triangles = new();
    int stripStart;
    int ringsInStrip;

    public RingSurface(int columns)
    {
        if (columns < 3) throw new ArgumentOutOfRangeException(nameof(columns), columns, "a ring needs at least three points");
        this.columns = columns;
    }

    public int Columns => columns;

    public int VertexCount => positions.Count;

    /// <summary>Starts a new piece: the next ring is not joined to the last one.</summary>
    public void BeginStrip()
    {
        stripStart = positions.Count;
        ringsInStrip = 0;
    }

    /// <summary>Adds a ring of one colour, joined to the previous ring of the strip.</summary>
    public void AddRing(ReadOnlySpan<Vector3> points, Color colour, BoneWeight weight, float v = 0f)
    {
        CheckRing(points.Length);
        for (int i = 0; i < columns; i++) colours.Add(colour);
        Add(points, weight, v);
    }

    /// <summary>Adds a ring whose points each have their own colour.</summary>
    public void AddRing(ReadOnlySpan<Vector3> points, ReadOnlySpan<Color> pointColours, BoneWeight weight, float v = 0f)
    {
        CheckRing(points.Length);
        CheckRing(pointColours.Length);
        foreach (var colour in pointColours) colours.Add(colour);
        Add(points, weight, v);
    }

    void CheckRing(int length)
    {
        if (length != columns) throw new ArgumentException($"a ring of this surface has {columns} points, not {length}");
    }

    void Add(ReadOnlySpan<Vector3> points, BoneWeight weight, float v)
    {
        int first = positions.Count;
        for (int i = 0; i < columns; i++)
        {
            positions.Add(points[i]);
            weights.Add(weight);
            uvs.Add(new Vector2(i / (float)columns, v));
        }
        if (ringsInStrip++ > 0) Join(first - columns, first);
    }

    void Join(int previous, int current)
    {
        for (int i = 0; i < columns; i++)
        {
            int next = (i + 1) % columns;
            int a = previous + i, b = previous + next, c = current + i, d = current + next;
            AddIfArea(a, c, b);
            AddIfArea(b, c, d);
        }
    }

    void AddIfArea(int a, int b, int c)
    {
        Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.SqrMagnitude <= 1e-14f) return;
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>The mesh; skinned (weights and <paramref name="bindPoses"/>) when bind poses are given.</summary>
    public Mesh ToMesh(string name, Matrix4x4[]? bindPoses = null)
    {
        var mesh = new Mesh(name);
        if (positions.Count > Mesh.MaxUInt16Vertices) mesh.IndexFormat = IndexFormat.UInt32;
        mesh.Vertices = positions.ToArray();
        mesh.UV = uvs.ToArray();
        mesh.Colors = colours.ToArray();
        mesh.Triangles = triangles.ToArray();
        mesh.RecalculateNormals();
        if (bindPoses is not null)
        {
            mesh.BoneWeights = weights.ToArray();
            mesh.BindPoses = bindPoses;
        }
        mesh.RecalculateBounds();
        return mesh;
    }
}
