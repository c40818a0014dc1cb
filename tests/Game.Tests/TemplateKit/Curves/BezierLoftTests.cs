/*
 * Checks the mesh made by sweeping a flat profile along a Bezier curve. A test sets the profile,
 * the curve or the sample count, asks for the mesh, and compares vertex counts, triangle indices
 * and texture coordinates with numbers worked out by hand. Vertices are laid out ring after ring
 * along the curve, and a ring ends with a copy of its first vertex.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Tests.TemplateKit.Curves;

public sealed class BezierLoftTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The tests read a Bezier and a MeshFilter from this object without adding them, so they rely
    /// on the loft bringing both along.
    /// </summary>
    static BezierLoft Loft() => new GameObject("Track").AddComponent<BezierLoft>();

    /// <summary>
    /// Twenty samples make 21 rings, and two profile points plus the repeated first make 3
    /// vertices: 21 × 3 = 63. An open profile has one quad per span, 20 × 6 = 120 indices; closing
    /// adds a quad back to the start, giving 240.
    /// </summary>
    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 240)]
    public void The_default_loft_sweeps_twenty_one_rings_of_three(bool close, int indices)
    {
        var loft = Loft();
        loft.close = close;

        loft.Build();

        Mesh mesh = loft.GetComponent<MeshFilter>()!.SharedMesh!;
        Assert.Same(loft.mesh, mesh);
        Assert.Equal(63, mesh.VertexCount);
        Assert.Equal(indices, mesh.Triangles.Length);
        Assert.Equal(63, mesh.UV.Length);
        Assert.Equal(0f, mesh.UV[0].Y);
        Assert.Equal(1f, mesh.UV[62].Y, 5);
        Assert.Equal([0f, 0.5f, 1f], [mesh.UV[0].X, mesh.UV[1].X, mesh.UV[2].X]);
        // The repeated last vertex of each ring sits on its first.
        Assert.Equal(mesh.Vertices[0], mesh.Vertices[2]);
        Assert.Equal(new Vector3(1f, 1f, 0f), mesh.Vertices[1]);
        // The second quad of the first span joins vertices 1 and 2 of ring 0 to 4 and 5 of ring 1.
        if (close) Assert.Equal([4, 1, 2, 4, 2, 5], mesh.Triangles[6..12]);
    }

    [Fact]
    public void Thickening_walks_out_along_the_profile_and_back_along_its_offset()
    {
        var loft = Loft();
        loft.profile = [new Vector2(0f, 0f), new Vector2(1f, 0f)];
        // Turns the line into a closed strip 0.1 thick: out along y = 0, then back along y = 0.1.
        loft.duplicationClose = true;

        Mesh mesh = loft.GenerateMesh()!;

        // Five vertices a ring: the four outline points and the first again.
        Assert.Equal(21 * 5, mesh.VertexCount);
        var ring = mesh.Vertices[..4];
        Assert.Equal([new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 0.1f, 0f), new Vector3(0f, 0.1f, 0f)], ring, new NearComparer());
    }

    [Fact]
    public void A_profile_of_one_point_keeps_the_mesh_it_had()
    {
        var loft = Loft();
        var path = loft.GameObject.AddComponent<PolyPath>();
        // One point has no edge to sweep, so the build leaves the filter without a mesh.
        path.points = [new PolyPath.Point(Vector3.Zero)];
        loft.profilePath = path;
        loft.Build();
        Assert.Null(loft.GetComponent<MeshFilter>()!.SharedMesh);

        loft.profilePath = null;
        loft.profile = [Vector2.Zero, Vector2.One];
        Mesh first = loft.GenerateMesh()!;
        loft.profile = [Vector2.Zero];
        // The same mesh object comes back with its 21 × 3 vertices untouched; a bad profile does
        // not empty it.
        Assert.Same(first, loft.GenerateMesh());
        Assert.Equal(63, first.VertexCount);
    }

    [Fact]
    public void A_looped_curve_adds_the_closing_segment_and_one_point_loops_get_finite_texture_coordinates()
    {
        var loft = Loft();
        var curve = loft.GetComponent<Bezier>()!;
        curve.controlPoints = [new Bezier.Point(Vector3.Zero), new Bezier.Point(new Vector3(3f, 0f, 0f)), new Bezier.Point(new Vector3(1f, 0f, 3f))];
        curve.loop = true;
        loft.subCount = 4;
        // Three points in a loop have three segments: 3 × 4 samples plus the end ring, at 3
        // vertices a ring.
        Assert.Equal((3 * 4 + 1) * 3, loft.GenerateMesh()!.VertexCount);

        curve.controlPoints = [new Bezier.Point(Vector3.Zero)];
        Mesh single = loft.GenerateMesh()!;
        // A single looped point gets 4 rings, without the extra end ring, which is why v is
        // expected to stay below 1.
        Assert.Equal(4 * 3, single.VertexCount);
        Assert.All(single.UV, uv => Assert.True(float.IsFinite(uv.Y) && uv.Y is >= 0f and < 1f, $"v = {uv.Y}"));

        curve.loop = false;
        // With no segment left the mesh is emptied, unlike the case of a profile that is too
        // short, which keeps the old one.
        Assert.Equal(0, loft.GenerateMesh()!.VertexCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_sample_count_below_one_counts_as_one(int subCount)
    {
        var loft = Loft();
        loft.subCount = subCount;

        Mesh mesh = loft.GenerateMesh()!;

        // One sample makes two rings of three, with v running from 0 on the first to 1 on the
        // second.
        Assert.Equal(2 * 3, mesh.VertexCount);
        Assert.Equal([0f, 1f], [mesh.UV[0].Y, mesh.UV[3].Y]);
    }

    sealed class NearComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-5f;

        /// <summary>
        /// Nearly equal vectors must share a hash code, and a constant is the simple way to
        /// guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
