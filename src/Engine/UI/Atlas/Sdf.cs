namespace Sizzle.Engine.UI;

/// <summary>Signed distances (negative inside) to the shapes the UI atlas draws, in pixels; other painted textures use them too.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 center, float radius) => (p - center).Magnitude - radius;

    public static float RoundedBox(Vector2 p, Vector2 center, Vector2 halfSize, float radius)
    {
        Vector2 q = new(MathF.Abs(p.X - center.X) - halfSize.X + radius, MathF.Abs(p.Y - center.Y) - halfSize.Y + radius);
        Vector2 outside = new(MathF.Max(q.X, 0f), MathF.Max(q.Y, 0f));
        return outside.Magnitude + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A stroke of width 2·<paramref name="radius"/> from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        Vector2 pa = p - a, ba = b - a;
        float h = Mathf.Clamp01(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba));
        return (pa - ba * h).Magnitude - radius;
    }

    /// <summary>A convex or concave polygon (points in order), by the even-odd rule.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        float distance = Vector2.Dot(p - points[0], p - points[0]);
        float sign = 1f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            Vector2 e = points[j] - points[i], w = p - points[i];
            Vector2 b = w - e * Mathf.Clamp01(Vector2.Dot(w, e) / Vector2.Dot(e, e));
            distance = MathF.Min(distance, Vector2.Dot(b, b));
            bool c1 = p.Y >= points[i].Y, c2 = p.Y < points[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(distance);
    }

    /// <summary>A heart of about <paramref name="size"/> across, its point at the bottom.</summary>
    public static float Heart(Vector2 p, Vector2 center, float size)
    {
        // Two circles and the wedge below them.
        float r = size * 0.27f;
        Vector2 left = center + new Vector2(-size * 0.22f, size * 0.12f), right = center + new Vector2(size * 0.22f, size * 0.12f);
        float lobes = MathF.Min(Circle(p, left, r), Circle(p, right, r));
        Span<Vector2> wedge =
        [
            center + new Vector2(-size * 0.465f, size * 0.06f),
            center + new Vector2(0f, -size * 0.46f),
            center + new Vector2(size * 0.465f, size * 0.06f),
            center + new Vector2(0f, size * 0.2f),
        ];
        return MathF.Min(lobes, Polygon(p, wedge) - size * 0.02f);
    }

    /// <summary>A five-pointed star, a point up, between radii <paramref name="outer"/> and <paramref name="inner"/>.</summary>
    public static float Star(Vector2 p, Vector2 center, float outer, float inner, float rounding)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = MathF.PI * 0.5f + i * MathF.PI / 5f;
            float radius = (i & 1) == 0 ? outer - rounding : inner - rounding;
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return Polygon(p, points) - rounding;
    }
}
