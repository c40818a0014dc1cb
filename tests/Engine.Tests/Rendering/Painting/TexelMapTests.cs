/*
 * Checks the map that ties the texels of a texture to points on a mesh, both directly and through
 * a TexturePainter built over it. A map is built from a mesh with texture coordinates plus a width
 * and height; the painter then takes a texture of that same size and a surface to read positions
 * and normals from. A texel is on the surface, or padding close to its edge, or not mapped. The
 * shapes are simple enough that expected positions and counts follow from arithmetic.
 */
using Sizzle.Engine.Geometry;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Painting;
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Rendering.Painting;

public class TexelMapTests
{
    [Fact]
    public void Every_texel_of_a_plane_shows_the_point_under_its_centre()
    {
        Mesh plane = MeshBuilder.Plane(Vector2.One);
        TexelMap map = TexelMap.Build(plane, 64, 32);
        // The plane's layout fills the texture, so all 2048 texels are surface and the equal
        // counts leave no room for padding.
        Assert.Equal(64 * 32, map.SurfaceCount);
        Assert.Equal(map.SurfaceCount, map.Count);
        var painter = new TexturePainter(new Texture2D(64, 32), map);
        painter.SetSurface(plane);
        foreach (var (x, y) in new[] { (0, 0), (63, 0), (10, 20), (63, 31) })
        {
            Assert.True(painter.TryGetTexel(x, y, out SurfaceTexel texel));
            // A centre is half a texel in from the texel's corner: (0, 0) lies at x = 0.5 / 64 -
            // 0.5 = -0.492 and z = 0.5 / 32 - 0.5 = -0.484.
            MathAssert.Close(new Vector3((x + 0.5f) / 64f - 0.5f, 0f, (y + 0.5f) / 32f - 0.5f), texel.Position, 1e-5f);
            MathAssert.Close(Vector3.Up, texel.Normal);
        }
    }

    [Fact]
    public void Texels_just_outside_a_triangle_are_padding_on_its_nearest_edge()
    {
        // One triangle in the middle of a 16 × 16 texture, its corners on texel corners.
        var mesh = new Mesh
        {
            Vertices = [new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f)],
            UV = [new Vector2(4f / 16f, 4f / 16f), new Vector2(4f / 16f, 12f / 16f), new Vector2(12f / 16f, 4f / 16f)],
            Triangles = [0, 1, 2],
        };
        TexelMap map = TexelMap.Build(mesh, 16, 16, padding: 2);
        Assert.True(map.TryGetSurfacePoint(5, 5, out _, out _, out bool inside));
        Assert.False(inside);
        // Below the bottom edge: padding, on the edge itself (weight of the corner at v = 12/16 is 0).
        Assert.True(map.TryGetSurfacePoint(6, 3, out int triangle, out Vector3 weights, out bool padded));
        Assert.True(padded);
        Assert.Equal(0, triangle);
        MathAssert.Close(0f, weights.Y, 1e-5f);
        // The edge runs along the bottom of row 4, so a padding of 2 maps rows 3 and 2 and leaves
        // row 1 out.
        Assert.True(map.TryGetSurfacePoint(6, 2, out _, out _, out _));
        Assert.False(map.TryGetSurfacePoint(6, 1, out _, out _, out _));
        Assert.False(map.TryGetSurfacePoint(0, 15, out _, out _, out _));

        // A texel count for the half square: 8 × 8 / 2 texels whose centres are inside, plus the 8 on the diagonal.
        Assert.InRange(map.SurfaceCount, 32, 40);
        var painter = new TexturePainter(new Texture2D(16, 16), map);
        painter.SetSurface(mesh);
        painter.Fill(Color.Clear);
        painter.PaintSphere(Vector3.Zero, 10f, new Brush(Color.White) { Hardness = 1f });
        // Everything mapped is painted, but coverage counts only the surface proper.
        Assert.Equal(1f, painter.Coverage());
        Assert.Equal(Color.White, painter.Target.GetPixel(6, 2));
        Assert.Equal(Color.Clear, painter.Target.GetPixel(6, 1));
    }

    [Fact]
    public void A_box_laid_out_as_an_atlas_maps_each_face_apart()
    {
        Mesh box = MeshBuilder.Box(Vector3.One, BoxUVLayout.Atlas);
        TexelMap map = TexelMap.Build(box, 96, 64);
        var painter = new TexturePainter(new Texture2D(96, 64), map);
        painter.SetSurface(box);
        var perFace = new int[6];
        // The order is that of the atlas cells: texel (40, 50) falls in cell 40 / 32 + 3 * (50 /
        // 32) = 4, which is Up.
        Vector3[] faces = [Vector3.Right, Vector3.Left, Vector3.Forward, Vector3.Back, Vector3.Up, Vector3.Down];
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 96; x++)
            {
                // Padding stays out of the tally because SurfaceCount, compared at the end, leaves
                // it out too.
                if (!painter.TryGetTexel(x, y, out SurfaceTexel texel) || texel.IsPadding) continue;
                int face = Array.FindIndex(faces, f => Vector3.Dot(f, texel.Normal) > 0.999f);
                Assert.True(face >= 0, $"texel {x},{y} normal {texel.Normal}");
                // The face's cell in the 3 × 2 grid, and a point on that face.
                Assert.Equal(face, x / 32 + 3 * (y / 32));
                // The unit box is centred on the origin, so a face lies 0.5 along its own normal.
                MathAssert.Close(0.5f, Vector3.Dot(texel.Position, faces[face]), 1e-5f);
                perFace[face]++;
            }
        }
        Assert.All(perFace, count => Assert.Equal(perFace[0], count));
        Assert.Equal(6 * perFace[0], map.SurfaceCount);
    }

    [Fact]
    public void Maps_need_texture_coordinates_and_a_matching_texture()
    {
        var bare = new Mesh { Vertices = [Vector3.Zero, Vector3.Up, Vector3.Right], Triangles = [0, 1, 2] };
        Assert.Throws<ArgumentException>(() => TexelMap.Build(bare, 8, 8));
        TexelMap map = TexelMap.Build(MeshBuilder.Plane(Vector2.One), 8, 8);
        Assert.Throws<ArgumentException>(() => new TexturePainter(new Texture2D(8, 4), map));
        var painter = new TexturePainter(new Texture2D(8, 8), map);
        // Setting a surface that does not fit the map is accepted; the exception comes once the
        // painter is used.
        painter.SetSurface(MeshBuilder.Box(Vector3.One));
        Assert.Throws<InvalidOperationException>(() => painter.Coverage(0) + painter.PaintSphere(Vector3.Zero, 1f, new Brush()));
    }
}
