namespace Sizzle.Engine.UI;

/// <summary>The meshes of an image's kinds: a stretched quad, nine slices, a cropped bar and a radial fan.</summary>
internal static class ImageGeometry
{
    /// <summary>
    /// Nine quads: the borders (in local units, left, bottom, right, top) keep their size and shrink together when the
    /// rectangle is too small for them; <paramref name="uvBorder"/> is the same border in texture coordinates.
    /// </summary>
    public static void Sliced(UIMesh mesh, Rect rect, Rect uv, Vector4 border, Vector4 uvBorder, Color32 color, bool fillCenter)
    {
        float horizontal = border.X + border.Z, vertical = border.Y + border.W;
        if (horizontal > rect.Width && horizontal > 0f)
        {
            float shrink = rect.Width / horizontal;
            border.X *= shrink;
            border.Z *= shrink;
        }
        if (vertical > rect.Height && vertical > 0f)
        {
            float shrink = rect.Height / vertical;
            border.Y *= shrink;
            border.W *= shrink;
        }
        Span<float> xs = [rect.XMin, rect.XMin + border.X, rect.XMax - border.Z, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Y, rect.YMax - border.W, rect.YMax];
        Span<float> us = [uv.XMin, uv.XMin + uvBorder.X, uv.XMax - uvBorder.Z, uv.XMax];
        Span<float> vs = [uv.YMin, uv.YMin + uvBorder.Y, uv.YMax - uvBorder.W, uv.YMax];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (!fillCenter && row == 1 && column == 1) continue;
                if (xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f) continue;
                mesh.AddQuad(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]), color);
            }
        }
    }

    /// <summary>A bar: the rectangle cut to <paramref name="amount"/> of its width or height from the origin side.</summary>
    public static void Linear(UIMesh mesh, Rect rect, Rect uv, Color32 color, bool vertical, int origin, float amount)
    {
        if (amount <= 0f) return;
        Vector2 min = rect.Min, max = rect.Max, uvMin = uv.Min, uvMax = uv.Max;
        int axis = vertical ? 1 : 0;
        if (origin == 0)
        {
            max[axis] = min[axis] + (max[axis] - min[axis]) * amount;
            uvMax[axis] = uvMin[axis] + (uvMax[axis] - uvMin[axis]) * amount;
        }
        else
        {
            min[axis] = max[axis] - (max[axis] - min[axis]) * amount;
            uvMin[axis] = uvMax[axis] - (uvMax[axis] - uvMin[axis]) * amount;
        }
        mesh.AddQuad(min, max, uvMin, uvMax, color);
    }

    /// <summary>
    /// A fan from the turning point (the centre, an edge's middle or a corner) over the share of the rectangle that
    /// <paramref name="amount"/> of the full turn sweeps. Clockwise fills start at the origin and turn clockwise;
    /// counter-clockwise ones start at the far side of a half or quarter turn and come back (a full turn starts at the
    /// origin either way).
    /// </summary>
    public static void Radial(UIMesh mesh, Rect rect, Rect uv, Color32 color, FillMethod method, int origin, float amount, bool clockwise)
    {
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        origin &= 3;
        Vector2 center;
        float startAngle, turn;
        switch (method)
        {
            case FillMethod.Radial90:
                turn = 90f;
                center = origin switch
                {
                    0 => rect.Min,
                    1 => new Vector2(rect.XMin, rect.YMax),
                    2 => rect.Max,
                    _ => new Vector2(rect.XMax, rect.YMin),
                };
                startAngle = 90f - 90f * origin;
                break;
            case FillMethod.Radial180:
                turn = 180f;
                center = origin switch
                {
                    0 => new Vector2(rect.Center.X, rect.YMin),
                    1 => new Vector2(rect.XMin, rect.Center.Y),
                    2 => new Vector2(rect.Center.X, rect.YMax),
                    _ => new Vector2(rect.XMax, rect.Center.Y),
                };
                startAngle = 180f - 90f * origin;
                break;
            default:
                turn = 360f;
                center = rect.Center;
                startAngle = -90f + 90f * origin;
                break;
        }
        float sweep = Mathf.Clamp01(amount) * turn;
        float from, to;
        if (clockwise || turn >= 360f)
        {
            from = clockwise ? startAngle - sweep : startAngle;
            to = clockwise ? startAngle : startAngle + sweep;
        }
        else
        {
            from = startAngle - turn;
            to = from + sweep;
        }

        Span<float> cornerAngles = stackalloc float[4];
        Span<Vector2> corners = [rect.Min, new Vector2(rect.XMin, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.YMin)];
        Span<Vector2> inside = stackalloc Vector2[4];
        int count = 0;
        for (int i = 0; i < 4; i++)
        {
            Vector2 offset = corners[i] - center;
            if (offset.SqrMagnitude < 1e-8f) continue;
            float angle = MathF.Atan2(offset.Y, offset.X) * Mathf.Rad2Deg;
            while (angle <= from) angle += 360f;
            while (angle > from + 360f) angle -= 360f;
            if (angle >= to - 1e-4f) continue;
            int at = count++;
            while (at > 0 && cornerAngles[at - 1] > angle)
            {
                cornerAngles[at] = cornerAngles[at - 1];
                inside[at] = inside[at - 1];
                at--;
            }
            cornerAngles[at] = angle;
            inside[at] = corners[i];
        }

        int hub = mesh.AddVertex(center, color, UvAt(center, rect, uv));
        int previous = mesh.AddVertex(EdgePoint(center, from, rect), color, UvAt(EdgePoint(center, from, rect), rect, uv));
        for (int i = 0; i < count; i++)
        {
            int next = mesh.AddVertex(inside[i], color, UvAt(inside[i], rect, uv));
            mesh.AddTriangle(hub, previous, next);
            previous = next;
        }
        Vector2 end = EdgePoint(center, to, rect);
        int last = mesh.AddVertex(end, color, UvAt(end, rect, uv));
        mesh.AddTriangle(hub, previous, last);
    }

    /// <summary>Where the ray from <paramref name="center"/> at <paramref name="degrees"/> leaves the rectangle.</summary>
    static Vector2 EdgePoint(Vector2 center, float degrees, Rect rect)
    {
        float radians = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        float reach = float.MaxValue;
        if (cos > 1e-6f) reach = MathF.Min(reach, (rect.XMax - center.X) / cos);
        else if (cos < -1e-6f) reach = MathF.Min(reach, (rect.XMin - center.X) / cos);
        if (sin > 1e-6f) reach = MathF.Min(reach, (rect.YMax - center.Y) / sin);
        else if (sin < -1e-6f) reach = MathF.Min(reach, (rect.YMin - center.Y) / sin);
        if (reach == float.MaxValue || reach < 0f) reach = 0f;
        Vector2 point = center + new Vector2(cos, sin) * reach;
        return new Vector2(Math.Clamp(point.X, rect.XMin, rect.XMax), Math.Clamp(point.Y, rect.YMin, rect.YMax));
    }

    static Vector2 UvAt(Vector2 point, Rect rect, Rect uv) =>
        new(uv.X + (point.X - rect.X) / rect.Width * uv.Width, uv.Y + (point.Y - rect.Y) / rect.Height * uv.Height);
}
