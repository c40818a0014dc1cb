using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Geometry;

public static partial class MeshBuilder
{
    /// <summary>
    /// Spins a profile around the y axis: each point is (distance from the axis, height), listed from the bottom up
    /// along the outside (a spice jar: base centre, base rim, shoulder, neck, lid rim, lid centre). Corners sharper
    /// than <paramref name="creaseAngle"/> degrees stay hard; a profile that ends on the axis closes there.
    /// u runs around, v along the profile.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments, float creaseAngle = 45f)
    {
        CheckSegments(segments, 3, "a lathe");
        foreach (Vector2 point in profile)
            if (point.X < 0f) throw new ArgumentException($"profile point {point} lies behind the axis", nameof(profile));
        List<ProfileVertex> rings = Profile.Build(profile, closed: false, creaseAngle);
        float smoothDot = MathF.Cos(creaseAngle * Mathf.Deg2Rad);
        // Where a smooth profile meets the axis the surface is flat across it: face straight along the axis.
        SnapToAxis(rings, 0, smoothDot);
        SnapToAxis(rings, rings.Count - 1, smoothDot);
        return Spin(rings, segments, "Lathe");
    }

    /// <summary>A pill upright on the y axis: a cylinder of <paramref name="height"/> overall with half-sphere ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments, int rings)
    {
        CheckSegments(segments, 3, "a capsule");
        CheckSegments(rings, 1, "a capsule's half-sphere");
        float reach = Math.Max(height * 0.5f - radius, 0f);
        var profile = new List<ProfileVertex>(2 * rings + 2);
        float distance = 0f;
        for (int end = 0; end < 2; end++)
        {
            float centre = end == 0 ? -reach : reach;
            for (int step = 0; step <= rings; step++)
            {
                // From the bottom pole up to the equator, then from the equator up to the top pole.
                float angle = (end == 0 ? -0.5f + 0.5f * step / rings : 0.5f * step / rings) * MathF.PI;
                var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                Vector2 point = new Vector2(0f, centre) + normal * radius;
                if (profile.Count > 0)
                {
                    float gap = Vector2.Distance(profile[^1].Point, point);
                    if (gap < 1e-6f) continue;
                    distance += gap;
                }
                profile.Add(new ProfileVertex(point, normal, distance));
            }
        }
        return Spin(profile, segments, "Capsule");
    }

    /// <summary>An upright cone on a flat base, the tip at the top: <paramref name="height"/> from base to tip, centred.</summary>
    public static Mesh Cone(float radius, float height, int segments)
    {
        CheckSegments(segments, 3, "a cone");
        float half = height * 0.5f;
        Mesh cone = Lathe([new Vector2(0f, -half), new Vector2(radius, -half), new Vector2(0f, half)], segments, creaseAngle: 30f);
        cone.Name = "Cone";
        return cone;
    }

    /// <summary>
    /// A ring lying flat around the y axis: a tube of <paramref name="minorRadius"/> around a circle of
    /// <paramref name="majorRadius"/>. u runs around the ring, v around the tube.
    /// </summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int segments, int tubeSegments)
    {
        CheckSegments(segments, 3, "a torus");
        CheckSegments(tubeSegments, 3, "a torus tube");
        var profile = new List<ProfileVertex>(tubeSegments + 1);
        for (int step = 0; step <= tubeSegments; step++)
        {
            // Start on the inside of the ring and go down, so the outside of the tube is on the right.
            float angle = step == tubeSegments ? MathF.PI : -MathF.PI + 2f * MathF.PI * step / tubeSegments;
            var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            if (step == tubeSegments) normal = new Vector2(-1f, 0f);
            profile.Add(new ProfileVertex(new Vector2(majorRadius, 0f) + normal * minorRadius, normal, 2f * MathF.PI * minorRadius * step / tubeSegments));
        }
        return Spin(profile, segments, "Torus");
    }

    static void SnapToAxis(List<ProfileVertex> rings, int index, float smoothDot)
    {
        ProfileVertex end = rings[index];
        if (end.Point.X > 1e-6f) return;
        var axis = new Vector2(0f, MathF.Sign(end.Normal.Y));
        if (Vector2.Dot(end.Normal, axis) >= smoothDot) rings[index] = end with { Normal = axis };
    }

    /// <summary>Sweeps profile vertices (x = radius, y = height) around the y axis into a mesh.</summary>
    static Mesh Spin(List<ProfileVertex> rings, int segments, string name)
    {
        var builder = new MeshData();
        float length = Math.Max(rings[^1].Distance, 1e-6f);
        int columns = segments + 1;
        int previous = -1;
        for (int ring = 0; ring < rings.Count; ring++)
        {
            ProfileVertex vertex = rings[ring];
            int first = builder.VertexCount;
            for (int segment = 0; segment <= segments; segment++)
            {
                Vector3 around = Around(segment, segments);
                builder.Add(
                    new Vector3(around.X * vertex.Point.X, vertex.Point.Y, around.Z * vertex.Point.X),
                    new Vector3(around.X * vertex.Normal.X, vertex.Normal.Y, around.Z * vertex.Normal.X).Normalized,
                    new Vector2((float)segment / segments, vertex.Distance / length));
            }
            // A hard corner's second ring sits on the first: nothing spans the two.
            if (previous >= 0 && rings[ring - 1].Point != vertex.Point) builder.Strip(previous, first, columns);
            previous = first;
        }
        return builder.ToMesh(name);
    }

    static void CheckSegments(int value, int least, string shape)
    {
        if (value < least) throw new ArgumentOutOfRangeException(nameof(value), value, $"{shape} needs at least {least} segments");
    }
}
