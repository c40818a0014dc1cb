using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.Tests.Geometry;

public class RingSurfaceTests
{
    const int Columns = 12;

    static Vector3[] Ring(float y, float radius)
    {
        var points = new Vector3[Columns];
        for (int i = 0; i < Columns; i++)
        {
            float a = i * MathF.Tau / Columns;
            points[i] = new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
        }
        return points;
    }

    /// <summary>A tube up the y axis that bends over from bone 0 to bone 1 and closes in a point at the top.</summary>
    static Mesh Tube()
    {
        var surface = new RingSurface(Columns);
        surface.AddRing(Ring(0f, 1f), Color.Red, BoneWeight.Single(0));
        surface.AddRing(Ring(1f, 1f), Color.Red, new BoneWeight { BoneIndex0 = 0, BoneIndex1 = 1, Weight0 = 0.5f, Weight1 = 0.5f });
        surface.AddRing(Ring(2f, 1f), Color.Blue, BoneWeight.Single(1));
        surface.AddRing(Ring(2.5f, 0f), Color.Blue, BoneWeight.Single(1));
        return surface.ToMesh("Tube", [Matrix4x4.Identity, Matrix4x4.Identity]);
    }

    [Fact]
    public void Rings_are_joined_all_round_with_normals_facing_out_and_a_ring_of_one_point_closes_the_tube()
    {
        var mesh = Tube();

        Assert.Equal(4 * Columns, mesh.VertexCount);
        // Two bands of quads, and one of triangles to the tip (its other halves have no area).
        Assert.Equal((2 * Columns * 2 + Columns) * 3, mesh.Triangles.Length);
        for (int v = 0; v < 3 * Columns; v++)
        {
            var outward = new Vector3(mesh.Vertices[v].X, 0f, mesh.Vertices[v].Z);
            Assert.True(Vector3.Dot(mesh.Normals[v], outward) > 0.3f, $"vertex {v} faces in");
        }
        // Every edge is shared by two triangles, the join between the last point and the first included, but for the
        // open bottom and the edges that run to the tip's coincident points.
        var edges = new Dictionary<(int, int), int>();
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
            for (int e = 0; e < 3; e++)
            {
                int a = t[i + e], b = t[i + (e + 1) % 3];
                var key = (Math.Min(a, b), Math.Max(a, b));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        Assert.Equal(3 * Columns, edges.Count(pair => pair.Value == 1));
        Assert.All(edges.Where(pair => pair.Value == 1), pair => Assert.True(pair.Key.Item2 < Columns || pair.Key.Item2 >= 3 * Columns));
    }

    [Fact]
    public void Each_ring_carries_its_weight_and_colour_and_strips_are_not_joined_to_each_other()
    {
        var mesh = Tube();
        Assert.Equal(0.5f, mesh.BoneWeights[Columns].Weight1);
        Assert.Equal(1, mesh.BoneWeights[2 * Columns].BoneIndex0);
        Assert.Equal(Color.Blue, mesh.Colors![2 * Columns]);
        Assert.Equal(2, mesh.BindPoses.Length);

        var two = new RingSurface(Columns);
        two.AddRing(Ring(0f, 1f), Color.White, default);
        two.AddRing(Ring(1f, 1f), Color.White, default);
        two.BeginStrip();
        two.AddRing(Ring(5f, 1f), Color.White, default);
        two.AddRing(Ring(6f, 1f), Color.White, default);
        var pieces = two.ToMesh("Pieces");
        Assert.Equal(2 * Columns * 2 * 3, pieces.Triangles.Length);
        Assert.Empty(pieces.BoneWeights);
        Assert.Throws<ArgumentException>(() => two.AddRing(new Vector3[Columns - 1], Color.White, default));
    }
}
