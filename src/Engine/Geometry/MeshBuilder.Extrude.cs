using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Geometry;

public static partial class MeshBuilder
{
    /// <summary>
    /// Pushes a closed outline in the xy plane (either winding, no holes, concave allowed) out along z into a solid
    /// of <paramref name="depth"/>, centred, with flat caps. Corners sharper than <paramref name="creaseAngle"/> degrees
    /// stay hard. The sides' u runs along the outline and v along z; the caps are mapped flat over the outline's box.
    /// With <paramref name="ownCharts"/> the sides, the front cap and the back cap each take their own third of u,
    /// in that order, so every texel belongs to one place on the solid and the solid can be painted.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, float creaseAngle = 30f, bool ownCharts = false)
    {
        float chart = ownCharts ? 1f / 3f : 1f;
        List<Vector2> points = Profile.CounterClockwise(outline);
        List<ProfileVertex> sides = Profile.Build(points, closed: true, creaseAngle);
        float back = depth * 0.5f, front = -back, perimeter = sides[^1].Distance;
        var builder = new MeshData();
        int previous = -1;
        for (int i = 0; i < sides.Count; i++)
        {
            ProfileVertex vertex = sides[i];
            var normal = new Vector3(vertex.Normal.X, vertex.Normal.Y, 0f);
            float u = vertex.Distance / perimeter * chart;
            int first = builder.Add(new Vector3(vertex.Point.X, vertex.Point.Y, front), normal, new Vector2(u, 0f));
            builder.Add(new Vector3(vertex.Point.X, vertex.Point.Y, back), normal, new Vector2(u, 1f));
            // Each row runs front to back (+z) and rows follow the outline: cross(along the outline, +z) faces out.
            if (previous >= 0 && sides[i - 1].Point != vertex.Point) builder.Strip(previous, first, 2);
            previous = first;
        }
        int[] cap = Triangulator.Triangulate(points);
        AddOutlineCap(builder, points, cap, new Vector3(0f, 0f, front), Vector3.Right, Vector3.Up, flip: true, ownCharts ? 1f / 3f : 0f, chart);
        AddOutlineCap(builder, points, cap, new Vector3(0f, 0f, back), Vector3.Right, Vector3.Up, flip: false, ownCharts ? 2f / 3f : 0f, chart);
        return builder.ToMesh("Extrusion");
    }

    /// <summary>
    /// Fills an outline, counter-clockwise in the plane spanned by <paramref name="right"/> and <paramref name="up"/>
    /// about <paramref name="origin"/>, with its triangles; they face right × up, or the other way when flipped.
    /// Texture coordinates map the outline's box flat, u into the span of <paramref name="uWidth"/> from <paramref name="uFrom"/>.
    /// </summary>
    static void AddOutlineCap(MeshData builder, List<Vector2> points, int[] triangles, Vector3 origin, Vector3 right, Vector3 up, bool flip,
        float uFrom = 0f, float uWidth = 1f)
    {
        Vector2 min = points[0], max = points[0];
        foreach (Vector2 point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        Vector2 span = Vector2.Max(max - min, new Vector2(1e-6f, 1e-6f));
        Vector3 normal = Vector3.Cross(right, up).Normalized * (flip ? -1f : 1f);
        int first = builder.VertexCount;
        foreach (Vector2 point in points)
        {
            Vector2 uv = (point - min) / span;
            builder.Add(origin + right * point.X + up * point.Y, normal, new Vector2(uFrom + uv.X * uWidth, uv.Y));
        }
        builder.Triangles(first, triangles, flip);
    }
}
