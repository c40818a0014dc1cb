namespace Sizzle.Engine.Geometry;

/// <summary>
/// Turns a 2D outline into the vertices the builders sweep. The surface faces to the right of the direction of
/// travel (so a counter-clockwise closed outline faces out); corners that turn by more than the crease angle get
/// a vertex for each side, gentler ones share one with the averaged normal.
/// </summary>
internal static class Profile
{
    public static List<ProfileVertex> Build(IReadOnlyList<Vector2> outline, bool closed, float creaseAngle)
    {
        List<Vector2> points = WithoutRepeats(outline, closed);
        int count = points.Count;
        if (count < (closed ? 3 : 2)) throw new ArgumentException($"an outline needs at least {(closed ? 3 : 2)} distinct points", nameof(outline));
        int segments = closed ? count : count - 1;
        var faces = new Vector2[segments];
        for (int k = 0; k < segments; k++)
        {
            Vector2 along = points[(k + 1) % count] - points[k];
            faces[k] = new Vector2(along.Y, -along.X).Normalized;
        }
        float smoothDot = MathF.Cos(creaseAngle * Mathf.Deg2Rad);
        var result = new List<ProfileVertex>(count * 2);
        float distance = 0f;
        for (int k = 0; k < count; k++)
        {
            if (k > 0) distance += Vector2.Distance(points[k - 1], points[k]);
            bool hasBefore = closed || k > 0, hasAfter = closed || k < count - 1;
            Vector2 before = hasBefore ? faces[(k - 1 + segments) % segments] : faces[k];
            Vector2 after = hasAfter ? faces[k % segments] : before;
            if (Vector2.Dot(before, after) >= smoothDot)
            {
                Vector2 shared = (before + after).Normalized;
                result.Add(new ProfileVertex(points[k], shared, distance));
                continue;
            }
            // A closed outline's first corner keeps only its leaving side here; the closing copy below takes the other.
            if (!(closed && k == 0)) result.Add(new ProfileVertex(points[k], before, distance));
            result.Add(new ProfileVertex(points[k], after, distance));
        }
        if (closed)
        {
            // The seam repeats the first point at the full length so texture coordinates run 0..1 without wrapping back.
            distance += Vector2.Distance(points[count - 1], points[0]);
            Vector2 normal = Vector2.Dot(faces[segments - 1], faces[0]) >= smoothDot ? result[0].Normal : faces[segments - 1];
            result.Add(new ProfileVertex(points[0], normal, distance));
        }
        return result;
    }

    /// <summary>Twice the signed area: positive when the outline runs counter-clockwise (x right, y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        float sum = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    /// <summary>The outline running counter-clockwise, reversed when it was given clockwise.</summary>
    public static List<Vector2> CounterClockwise(IReadOnlyList<Vector2> outline)
    {
        var points = WithoutRepeats(outline, closed: true);
        if (SignedArea(points) < 0f) points.Reverse();
        return points;
    }

    static List<Vector2> WithoutRepeats(IReadOnlyList<Vector2> outline, bool closed)
    {
        var points = new List<Vector2>(outline.Count);
        foreach (Vector2 point in outline)
            if (points.Count == 0 || points[^1] != point) points.Add(point);
        if (closed && points.Count > 1 && points[0] == points[^1]) points.RemoveAt(points.Count - 1);
        return points;
    }
}
