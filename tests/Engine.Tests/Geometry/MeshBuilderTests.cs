using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Geometry;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new()
    {
        "box", "flat box", "rounded box", "rounded box, radius capped", "sphere", "coarse sphere", "cylinder", "triangular cylinder",
    };

    static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 1f, 3f)),
        "flat box" => MeshBuilder.Box(new Vector3(1.5f, 0.1f, 2f)),
        "rounded box" => MeshBuilder.RoundedBox(new Vector3(0.8f, 0.2f, 0.56f), 0.08f, 4),
        "rounded box, radius capped" => MeshBuilder.RoundedBox(new Vector3(1f, 0.4f, 1f), 5f, 3),
        "sphere" => MeshBuilder.Sphere(0.5f, 24, 16),
        "coarse sphere" => MeshBuilder.Sphere(2f, 3, 2),
        "cylinder" => MeshBuilder.Cylinder(0.3f, 1.2f, 32),
        "triangular cylinder" => MeshBuilder.Cylinder(1f, 0.05f, 3),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outward_clockwise_and_has_area(string shape)
    {
        Mesh mesh = Build(shape);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.UV.Length);
        Assert.Equal(0, mesh.Triangles.Length % 3);
        Assert.NotEmpty(mesh.Triangles);
        Vector3[] v = mesh.Vertices;
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            Vector3 a = v[mesh.Triangles[i]], b = v[mesh.Triangles[i + 1]], c = v[mesh.Triangles[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Magnitude > 1e-9f, $"{shape}: triangle {i / 3} has no area");
            // Every shape is convex around the origin, so the centroid's direction is outward.
            Vector3 centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape}: triangle {i / 3} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Normals_are_unit_length_and_point_away_from_the_centre(string shape)
    {
        Mesh mesh = Build(shape);
        for (int i = 0; i < mesh.Normals.Length; i++)
        {
            Assert.InRange(mesh.Normals[i].Magnitude, 0.999f, 1.001f);
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0f, $"{shape}: normal {i} points inward");
        }
    }

    /// <summary>Every edge, matched by position, is used once in each direction: no holes, cracks or flipped patches.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_surface_is_closed(string shape)
    {
        Mesh mesh = Build(shape);
        var edges = new Dictionary<(Key3, Key3), int>();
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                var from = Key3.Of(mesh.Vertices[mesh.Triangles[i + corner]]);
                var to = Key3.Of(mesh.Vertices[mesh.Triangles[i + (corner + 1) % 3]]);
                if (from.Equals(to)) continue;
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }
        foreach (var ((from, to), count) in edges)
            Assert.True(edges.GetValueOrDefault((to, from)) == count, $"{shape}: edge {from}->{to} is used {count} times, its reverse {edges.GetValueOrDefault((to, from))}");
    }

    [Fact]
    public void A_rounded_box_fills_its_size_and_every_vertex_lies_on_the_rounded_surface()
    {
        var size = new Vector3(0.8f, 0.2f, 0.56f);
        const float radius = 0.08f;
        Mesh mesh = MeshBuilder.RoundedBox(size, radius, 4);
        Assert.True((mesh.Bounds.Size - size).Magnitude < 1e-5f, $"bounds {mesh.Bounds.Size}");
        Vector3 inner = size * 0.5f - new Vector3(radius, radius, radius);
        foreach (Vector3 vertex in mesh.Vertices)
        {
            Vector3 core = Vector3.Min(Vector3.Max(vertex, -inner), inner);
            Assert.InRange((vertex - core).Magnitude, radius - 1e-5f, radius + 1e-5f);
        }
    }

    [Fact]
    public void Builders_refuse_too_few_segments()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Sphere(1f, 2, 8));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Sphere(1f, 8, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Cylinder(1f, 1f, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.RoundedBox(Vector3.One, 0.1f, 0));
    }

    /// <summary>A position rounded to a tenth of a millimetre, so vertices duplicated at seams compare equal.</summary>
    readonly record struct Key3(int X, int Y, int Z)
    {
        public static Key3 Of(Vector3 v) => new((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f));
    }
}
