/*
 * Checks TriangleQuads.Next, which turns a UI mesh's triangle list into quads for raylib. Build
 * makes meshes of several shapes, and Drawn walks their indices through Next and expands the quads
 * back into triangles. The result must equal the mesh's own list, in the same order, since UI
 * triangles paint over one another. The quad count then shows that neighbouring triangles were
 * really paired.
 */
using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.Backend;

public class TriangleQuadsTests
{
    static readonly Color32 white = new(255, 255, 255, 255);
    static readonly Rect rect = new(0f, 0f, 100f, 60f), uv = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Each rectangle is two triangles sharing one quad, hence 1, 9 and 8. A count of -1 means no
    /// exact number is expected, just fewer quads than triangles.
    /// </summary>
    public static TheoryData<string, int> Meshes => new()
    {
        { "rectangle", 1 },
        { "sliced", 9 },
        { "sliced without centre", 8 },
        { "radial three quarters", -1 },
        { "lone triangles", 3 },
    };

    static UIMesh Build(string name)
    {
        var mesh = new UIMesh();
        switch (name)
        {
            case "rectangle":
                mesh.AddQuad(rect.Min, rect.Max, uv.Min, uv.Max, white);
                break;
            case "sliced":
            case "sliced without centre":
                ImageGeometry.Sliced(mesh, rect, uv, new Vector4(10, 10, 10, 10), new Vector4(0.1f, 0.1f, 0.1f, 0.1f), white, name == "sliced");
                break;
            case "radial three quarters":
                ImageGeometry.Radial(mesh, rect, uv, white, FillMethod.Radial360, 0, 0.75f, true);
                break;
            default:
                for (int i = 0; i < 5; i++) mesh.AddVertex(new Vector2(i, i * i), white, Vector2.Zero);
                // These triangles touch but start at corners 0, 1 and 2. Two triangles fit one
                // quad as (a, b, c) and (a, c, d), sharing their first corner, so here each needs
                // its own.
                mesh.AddTriangle(0, 1, 2);
                mesh.AddTriangle(1, 3, 2);
                mesh.AddTriangle(2, 3, 4);
                break;
        }
        return mesh;
    }

    /// <summary>What raylib draws from the quads: (1, 2, 3) and (1, 3, 4) of each, leaving out those with a corner twice.</summary>
    static List<(int, int, int)> Drawn(ReadOnlySpan<int> indices, out int quads)
    {
        var triangles = new List<(int, int, int)>();
        Span<int> corners = stackalloc int[4];
        quads = 0;
        // Next fills the four corners and returns where the following quad starts, so one pass
        // consumes one triangle or two.
        for (int at = 0; at + 2 < indices.Length; quads++)
        {
            at = TriangleQuads.Next(indices, at, corners);
            triangles.Add((corners[0], corners[1], corners[2]));
            // A fourth corner equal to the third marks a lone triangle, whose second half has no
            // area and draws nothing.
            if (corners[3] != corners[2]) triangles.Add((corners[0], corners[2], corners[3]));
        }
        return triangles;
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Quads_draw_exactly_the_meshs_triangles_in_order_with_pairs_sharing_one_quad(string name, int expectedQuads)
    {
        UIMesh mesh = Build(name);
        ReadOnlySpan<int> indices = mesh.Indices;
        var triangles = new List<(int, int, int)>();
        for (int i = 0; i < indices.Length; i += 3) triangles.Add((indices[i], indices[i + 1], indices[i + 2]));

        // Tuples compare corner by corner, so a triangle that came back with its corners rotated
        // would fail even though it covers the same area.
        Assert.Equal(triangles, Drawn(indices, out int quads));
        if (expectedQuads > 0) Assert.Equal(expectedQuads, quads);
        else Assert.True(quads < triangles.Count, $"{quads} quads for {triangles.Count} triangles of a fan");
    }
}
