/*
 * Buckets a mesh's triangles into a uniform grid once, so a nearby-triangle query becomes one cell
 * lookup. The constructor sizes the grid, then runs ForEachCell twice: first to count entries per
 * cell, then to write them into one packed array. Near turns a point into a cell number and
 * returns that cell's slice without copying. Nothing is refiled after construction.
 */
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.SoftBodies;

/// <summary>
/// A mesh's triangles filed into a uniform grid over its own space, each in every cell within <see cref="Reach"/>
/// of it, so the triangles near a point are the ones filed in the point's cell.
/// </summary>
internal sealed class TriangleGrid
{
    const int MaxCellsPerAxis = 24;

    readonly Vector3 origin;
    readonly float cellSize;
    readonly int countX, countY, countZ;
    readonly int[] cellStart;
    readonly int[] cellTriangles;

    public TriangleGrid(Mesh mesh, float reach)
    {
        Mesh = mesh;
        Version = mesh.Version;
        Reach = reach;
        Vertices = mesh.Vertices;
        Triangles = mesh.Triangles;
        // Seeding with the first vertex keeps the zero point out of the box unless the mesh is
        // empty. Expanding by twice the reach adds one reach per side, so points just outside the
        // mesh still find a cell.
        var bounds = new Bounds(Vertices.Length > 0 ? Vertices[0] : Vector3.Zero, Vector3.Zero);
        foreach (var vertex in Vertices) bounds.Encapsulate(vertex);
        bounds.Expand(reach * 2f);
        origin = bounds.Min;
        var size = bounds.Size;
        float longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        // The largest lower limit wins: with reach 0.5 and longest side 12, 12/24 = 0.5 loses to
        // 1, giving 12 cells along that side. The 1e-4 floor prevents division by zero for a flat
        // or empty mesh.
        cellSize = MathF.Max(MathF.Max(longest / MaxCellsPerAxis, reach * 2f), 1e-4f);
        countX = Math.Max(1, (int)MathF.Ceiling(size.X / cellSize));
        countY = Math.Max(1, (int)MathF.Ceiling(size.Y / cellSize));
        countZ = Math.Max(1, (int)MathF.Ceiling(size.Z / cellSize));

        var counts = new int[countX * countY * countZ + 1];
        // Counts go one slot late so the running sum yields start offsets: cells holding 2 and 1
        // triangles give [0,2,1], then [0,2,3].
        ForEachCell((cell, _) => counts[cell + 1]++);
        for (int i = 1; i < counts.Length; i++) counts[i] += counts[i - 1];
        cellStart = (int[])counts.Clone();
        cellTriangles = new int[counts[^1]];
        // Here counts serves as write cursors and is advanced, which is why cellStart had to be
        // cloned first.
        ForEachCell((cell, triangle) => cellTriangles[counts[cell]++] = triangle);
    }

    public Mesh Mesh { get; }
    public int Version { get; }
    public float Reach { get; }
    public Vector3[] Vertices { get; }
    public int[] Triangles { get; }

    /// <summary>The triangles (as first-index positions in <see cref="Triangles"/>) filed in the cell holding <paramref name="point"/>.</summary>
    public ReadOnlySpan<int> Near(Vector3 point)
    {
        var local = (point - origin) / cellSize;
        int x = (int)MathF.Floor(local.X), y = (int)MathF.Floor(local.Y), z = (int)MathF.Floor(local.Z);
        if (x < 0 || y < 0 || z < 0 || x >= countX || y >= countY || z >= countZ) return [];
        int cell = (z * countY + y) * countX + x;
        return cellTriangles.AsSpan(cellStart[cell], cellStart[cell + 1] - cellStart[cell]);
    }

    void ForEachCell(Action<int, int> file)
    {
        for (int t = 0; t + 2 < Triangles.Length; t += 3)
        {
            Vector3 a = Vertices[Triangles[t]], b = Vertices[Triangles[t + 1]], c = Vertices[Triangles[t + 2]];
            var pad = new Vector3(Reach, Reach, Reach);
            // Filing uses the triangle's padded bounding box, so a cell may list triangles farther
            // away than the reach.
            var low = (Vector3.Min(a, Vector3.Min(b, c)) - pad - origin) / cellSize;
            var high = (Vector3.Max(a, Vector3.Max(b, c)) + pad - origin) / cellSize;
            int x0 = Math.Max(0, (int)MathF.Floor(low.X)), x1 = Math.Min(countX - 1, (int)MathF.Floor(high.X));
            int y0 = Math.Max(0, (int)MathF.Floor(low.Y)), y1 = Math.Min(countY - 1, (int)MathF.Floor(high.Y));
            int z0 = Math.Max(0, (int)MathF.Floor(low.Z)), z1 = Math.Min(countZ - 1, (int)MathF.Floor(high.Z));
            for (int z = z0; z <= z1; z++)
                for (int y = y0; y <= y1; y++)
                    for (int x = x0; x <= x1; x++)
                        file((z * countY + y) * countX + x, t);
        }
    }
}
