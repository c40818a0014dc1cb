namespace Sizzle.Engine.Backend.Raylib;

/// <summary>The six planes of what a camera sees, in world space, for skipping renderers wholly outside it.</summary>
internal struct Frustum
{
    Vector4 left, right, bottom, top, near, far;

    /// <summary>The planes of a world-to-clip matrix (clip z from -1 to 1), pointing inwards.</summary>
    public static Frustum FromWorldToClip(in Matrix4x4 m)
    {
        Vector4 row0 = m.GetRow(0), row1 = m.GetRow(1), row2 = m.GetRow(2), row3 = m.GetRow(3);
        return new Frustum
        {
            left = row3 + row0,
            right = row3 - row0,
            bottom = row3 + row1,
            top = row3 - row1,
            near = row3 + row2,
            far = row3 - row2,
        };
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public readonly bool Intersects(in Bounds box) =>
        Reaches(left, box) && Reaches(right, box) && Reaches(bottom, box) && Reaches(top, box) && Reaches(near, box) && Reaches(far, box);

    /// <summary>
    /// False only when the box, moved anywhere along <paramref name="sweep"/> from where it stands, stays wholly
    /// outside one plane: whether a caster's shadow, cast along the sweep, can land in view.
    /// </summary>
    public readonly bool IntersectsSwept(in Bounds box, Vector3 sweep)
    {
        Vector3 min = box.Min, max = box.Max;
        var swept = new Bounds();
        swept.SetMinMax(Vector3.Min(min, min + sweep), Vector3.Max(max, max + sweep));
        return Intersects(swept);
    }

    static bool Reaches(Vector4 plane, in Bounds box)
    {
        Vector3 c = box.Center, e = box.Extents;
        float distance = plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W;
        float radius = MathF.Abs(plane.X) * e.X + MathF.Abs(plane.Y) * e.Y + MathF.Abs(plane.Z) * e.Z;
        return distance + radius >= 0f;
    }
}
