using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.SoftBodies;

/// <summary>
/// Places particles on a regular grid over a mesh: a grid point becomes a particle when it lies inside the closed
/// surface (its winding number is at least one half) or within half a grid step of the surface, so open and thin
/// meshes still get a layer of particles.
/// </summary>
internal static class MeshSampler
{
    public static List<Vector3> Sample(Mesh mesh, int resolution, out float spacing)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        if (vertices.Length == 0) throw new ArgumentException($"mesh '{mesh.Name}' has no vertices", nameof(mesh));
        var bounds = BoundsOf(vertices);
        var size = bounds.Size;
        float longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var points = new List<Vector3>();
        if (longest <= 0f)
        {
            spacing = 0f;
            points.Add(bounds.Center);
            return points;
        }
        spacing = longest / Math.Max(1, resolution);
        int countX = CellsAlong(size.X, spacing), countY = CellsAlong(size.Y, spacing), countZ = CellsAlong(size.Z, spacing);
        var origin = bounds.Center - new Vector3(countX - 1, countY - 1, countZ - 1) * (spacing * 0.5f);
        float nearSquared = spacing * 0.5f * (spacing * 0.5f) * 1.0001f;
        for (int z = 0; z < countZ; z++)
        {
            for (int y = 0; y < countY; y++)
            {
                for (int x = 0; x < countX; x++)
                {
                    var point = origin + new Vector3(x, y, z) * spacing;
                    if (IsInside(point, vertices, triangles) || SqrDistanceToSurface(point, vertices, triangles) <= nearSquared) points.Add(point);
                }
            }
        }
        // A mesh thinner than the grid everywhere still gets a particle.
        if (points.Count == 0) points.Add(bounds.Center);
        return points;
    }

    static int CellsAlong(float extent, float spacing) => Math.Max(1, (int)MathF.Ceiling(extent / spacing - 1e-3f));

    static Bounds BoundsOf(Vector3[] vertices)
    {
        Vector3 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>Generalised winding number: the solid angle of every triangle seen from the point, over 4π.</summary>
    static bool IsInside(Vector3 point, Vector3[] vertices, int[] triangles)
    {
        double total = 0.0;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            Vector3 a = vertices[triangles[t]] - point, b = vertices[triangles[t + 1]] - point, c = vertices[triangles[t + 2]] - point;
            float la = a.Magnitude, lb = b.Magnitude, lc = c.Magnitude;
            double numerator = Vector3.Dot(a, Vector3.Cross(b, c));
            double denominator = la * lb * lc + Vector3.Dot(a, b) * lc + Vector3.Dot(b, c) * la + Vector3.Dot(c, a) * lb;
            total += 2.0 * Math.Atan2(numerator, denominator);
        }
        return Math.Abs(total / (4.0 * Math.PI)) >= 0.5;
    }

    static float SqrDistanceToSurface(Vector3 point, Vector3[] vertices, int[] triangles)
    {
        float best = float.PositiveInfinity;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            var closest = ClosestPointOnTriangle(point, vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]]);
            best = MathF.Min(best, (closest - point).SqrMagnitude);
        }
        return best;
    }

    /// <summary>The point of triangle abc nearest to p, found by the Voronoi region p falls in.</summary>
    public static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        float denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
