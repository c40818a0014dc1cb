namespace Sizzle.Engine.Geometry;

/// <summary>Fills a simple polygon (convex or not, no holes) with triangles by clipping ears.</summary>
internal static class Triangulator
{
    /// <summary>
    /// Triangles of a counter-clockwise polygon, as indices into it, each counter-clockwise too. Quadratic in the
    /// number of points, which is fine for the outlines of food and tools.
    /// </summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var remaining = new List<int>(polygon.Count);
        for (int i = 0; i < polygon.Count; i++) remaining.Add(i);
        var triangles = new List<int>((polygon.Count - 2) * 3);
        while (remaining.Count > 3)
        {
            int ear = FindEar(polygon, remaining);
            int count = remaining.Count;
            triangles.Add(remaining[(ear + count - 1) % count]);
            triangles.Add(remaining[ear]);
            triangles.Add(remaining[(ear + 1) % count]);
            remaining.RemoveAt(ear);
        }
        if (remaining.Count == 3) triangles.AddRange(remaining);
        return triangles.ToArray();
    }

    static int FindEar(IReadOnlyList<Vector2> polygon, List<int> remaining)
    {
        int count = remaining.Count;
        for (int i = 0; i < count; i++)
        {
            Vector2 a = polygon[remaining[(i + count - 1) % count]], b = polygon[remaining[i]], c = polygon[remaining[(i + 1) % count]];
            if (Cross(a, b, c) <= 0f) continue;
            bool empty = true;
            for (int j = 0; j < count && empty; j++)
            {
                int other = remaining[j];
                if (j == i || j == (i + count - 1) % count || j == (i + 1) % count) continue;
                empty = !Inside(polygon[other], a, b, c);
            }
            if (empty) return i;
        }
        // Only a degenerate (self-touching or collinear) outline has no ear; cutting any corner keeps going.
        return 0;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool Inside(Vector2 point, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, point) >= 0f && Cross(b, c, point) >= 0f && Cross(c, a, point) >= 0f;
}
