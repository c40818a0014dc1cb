/*
 * Gathers vertices in parallel lists, where one index means the same vertex in Positions, normals
 * and uvs, with a separate index list per sub-mesh. Add, Tube and the ribbon calls append to those
 * lists and shift their indices by the vertex count found at their start, so pieces never disturb
 * one another. A ribbon takes one Column call per column and then CloseRibbon with that count;
 * nothing else may be added in between, since CloseRibbon expects its columns to lie side by side.
 * ToMesh copies the result into a new Mesh.
 */
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Customers;

/// <summary>Geometry gathered piece by piece into sub-meshes: scaled copies of built meshes and flat ribbons of columns.</summary>
internal sealed class PartMesh
{
    readonly List<int>[] triangles;
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    /// <summary>
    /// Index of the open ribbon's first vertex, or -1 while no ribbon is open.
    /// </summary>
    int ribbonStart = -1;

    public PartMesh(int subMeshes)
    {
        triangles = new List<int>[subMeshes];
        for (int i = 0; i < subMeshes; i++) triangles[i] = new List<int>();
    }

    /// <summary>
    /// Exposed as the live list: points may be moved, but adding or removing one here would put it
    /// out of step with normals and uvs.
    /// </summary>
    public List<Vector3> Positions { get; } = new();

    public void Add(Mesh source, Vector3 scale, Vector3 offset, int subMesh)
    {
        int first = Positions.Count;
        var vertices = source.Vertices;
        var sourceNormals = source.Normals;
        var sourceUv = source.UV;
        for (int v = 0; v < vertices.Length; v++)
        {
            Positions.Add(Vector3.Scale(vertices[v], scale) + offset);
            var n = sourceNormals.Length > v ? sourceNormals[v] : Vector3.Up;
            // Dividing by the scale keeps normals square to a stretched surface: under scale (2,
            // 1, 1) the normal (0.71, 0.71, 0) becomes (0.45, 0.89, 0). No scale component may be
            // zero.
            normals.Add(new Vector3(n.X / scale.X, n.Y / scale.Y, n.Z / scale.Z).Normalized);
            uvs.Add(sourceUv.Length > v ? sourceUv[v] : Vector2.Zero);
        }
        foreach (int index in source.Triangles) triangles[subMesh].Add(first + index);
    }

    /// <summary>One column of a ribbon facing the viewer: its lower and upper point.</summary>
    public void Column(Vector3 low, Vector3 high, int subMesh)
    {
        if (ribbonStart < 0) ribbonStart = Positions.Count;
        Positions.Add(low);
        Positions.Add(high);
        normals.Add(Vector3.Back);
        normals.Add(Vector3.Back);
        uvs.Add(new Vector2(0.5f, 0f));
        uvs.Add(new Vector2(0.5f, 1f));
    }

    /// <summary>Joins the columns added since the last ribbon, seen from either side.</summary>
    public void CloseRibbon(int columns, int subMesh)
    {
        var list = triangles[subMesh];
        for (int i = 0; i < columns - 1; i++)
        {
            // With ribbonStart 10 and i = 1 these are 12 and 13 (column 1, low and high) and 14
            // and 15 (column 2).
            int a = ribbonStart + 2 * i, b = a + 1, c = a + 2, d = a + 3;
            // Two triangles, then the same two wound the other way for the back side.
            list.AddRange([a, b, c, c, b, d, a, c, b, c, d, b]);
        }
        ribbonStart = -1;
    }

    /// <summary>
    /// Adds a tube through rings of <paramref name="columns"/> points each (given ring after ring, each ring's
    /// centre in <paramref name="centres"/>), its normals pointing out from the centres.
    /// </summary>
    public void Tube(IReadOnlyList<Vector3> points, IReadOnlyList<Vector3> centres, int columns, int subMesh)
    {
        int first = Positions.Count, rings = centres.Count;
        for (int r = 0; r < rings; r++)
            for (int k = 0; k < columns; k++)
            {
                var point = points[r * columns + k];
                Positions.Add(point);
                var outward = point - centres[r];
                // A point on its ring's centre, as where a tube closes to a tip, has no outward
                // direction, so it takes the line between the neighbouring centres, reversed on
                // the first ring to point out of the tube's end.
                normals.Add(outward.SqrMagnitude > 1e-12f ? outward.Normalized : (centres[Math.Min(r + 1, rings - 1)] - centres[Math.Max(r - 1, 0)]).Normalized * (r == 0 ? -1f : 1f));
                // Needs at least two rings, as one would divide zero by zero.
                uvs.Add(new Vector2(k / (float)columns, r / (rings - 1f)));
            }
        var list = triangles[subMesh];
        for (int r = 0; r + 1 < rings; r++)
            for (int k = 0; k < columns; k++)
            {
                // The modulo joins the last column back to the first: with 8 columns, k = 7 pairs
                // with 0.
                int a = first + r * columns + k, b = first + r * columns + (k + 1) % columns;
                int c = a + columns, d = b + columns;
                list.AddRange([a, c, b, b, c, d]);
            }
    }

    public Mesh ToMesh(string name, Vector3 offset)
    {
        // The offset goes on copies, so the gathered points stay as they are for another call.
        var positions = new Vector3[Positions.Count];
        for (int v = 0; v < positions.Length; v++) positions[v] = Positions[v] + offset;
        var mesh = new Mesh(name) { Vertices = positions, Normals = normals.ToArray(), UV = uvs.ToArray() };
        mesh.SubMeshCount = triangles.Length;
        for (int s = 0; s < triangles.Length; s++) mesh.SetTriangles(triangles[s].ToArray(), s);
        mesh.RecalculateBounds();
        return mesh;
    }
}
