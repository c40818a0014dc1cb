/*
 * Checks the geometry an image produces for its filled, sliced and aspect-preserving modes by
 * reading the mesh directly, with no step of the host in between. Filled sets up the image for the
 * fill tests. The radial test combines the mesh's total area with one point that must be covered
 * and one that must not, found by Covers and Cross. Other tests compare extents, corner positions
 * and texture coordinates.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

public class ImageFillTests
{
    // A 100 x 100 image centred on its pivot: the rectangle runs from -50 to 50 on both axes.
    static Image Filled(FillMethod method, int origin, float amount, bool clockwise)
    {
        var canvas = UiScene.Canvas();
        var image = UiScene.Add<Image>("Dial", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>
    /// Radial360 turns about the centre, Radial180 about the middle of an edge and Radial90 about a
    /// corner. Origin numbers therefore differ by method: 1 starts at the right for Radial360 but
    /// means the left edge for Radial180. A twelfth of a turn is 30 degrees, a triangle 50 high and
    /// 50 * tan 30 = 28.87 wide, with an area of 721.69. A full fill has no empty point inside, so
    /// its outside point lies beyond the rectangle.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0, 0.25f, true, 2500f, -25f, -25f, 25f, -25f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, false, 2500f, 25f, -25f, -25f, -25f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, true, 5000f, 25f, 10f, -25f, 10f)]
    [InlineData(FillMethod.Radial360, 1, 0.75f, false, 7500f, -10f, -40f, 20f, -10f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f, true, 1250f, -20f, -45f, -45f, -20f)]
    [InlineData(FillMethod.Radial360, 0, 1f / 12f, true, 721.6878f, -10f, -45f, -40f, -45f)]
    [InlineData(FillMethod.Radial360, 3, 1f, true, 10000f, 49f, 49f, 99f, 99f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, true, 5000f, -25f, 0f, 25f, 0f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, false, 5000f, 25f, 0f, -25f, 0f)]
    [InlineData(FillMethod.Radial180, 1, 0.25f, true, 1250f, -40f, 40f, -10f, 10f)]
    [InlineData(FillMethod.Radial90, 0, 0.5f, true, 5000f, -25f, 25f, 25f, -25f)]
    [InlineData(FillMethod.Radial90, 2, 0.5f, false, 5000f, -25f, 25f, 25f, -25f)]
    [InlineData(FillMethod.Radial90, 3, 1f, true, 10000f, -49f, 49f, 99f, 0f)]
    public void Radial_fills_cover_the_swept_part_of_the_rectangle(FillMethod method, int origin, float amount, bool clockwise,
        float area, float insideX, float insideY, float outsideX, float outsideY)
    {
        using var host = new HeadlessHost();
        var image = Filled(method, origin, amount, clockwise);
        UIMesh mesh = image.Mesh;

        // Area alone can't tell a sweep from its mirror image, and single points can't tell its
        // extent, so both are checked.
        Assert.Equal(area, mesh.Area(), 2);
        Assert.True(Covers(mesh, new Vector2(insideX, insideY)), $"({insideX}, {insideY}) should be filled");
        Assert.False(Covers(mesh, new Vector2(outsideX, outsideY)), $"({outsideX}, {outsideY}) should be empty");
        // Triangles are convex, so corners within the bounds keep the whole mesh within them.
        foreach (Vector2 p in mesh.Positions)
        {
            Assert.InRange(p.X, -50f, 50f);
            Assert.InRange(p.Y, -50f, 50f);
        }
        // Texture coordinates follow positions across the sprite (the whole texture here).
        for (int i = 0; i < mesh.VertexCount; i++)
            Assert.Equal((mesh.Positions[i] + new Vector2(50, 50)) / 100f, mesh.Uvs[i]);
    }

    /// <summary>
    /// Values below 0 become 0 and values above 1 become 1. Zero must leave no indices at all, not
    /// triangles without area.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    public void The_fill_amount_is_clamped_and_nothing_is_drawn_at_zero(float amount, float expected)
    {
        using var host = new HeadlessHost();
        var image = Filled(FillMethod.Radial360, 0, amount, true);
        Assert.Equal(expected, image.FillAmount);
        if (expected == 0f) Assert.Equal(0, image.Mesh.IndexCount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -50f, 10f)]
    [InlineData(FillMethod.Horizontal, 1, 20f, 50f)]
    [InlineData(FillMethod.Vertical, 0, -50f, 10f)]
    [InlineData(FillMethod.Vertical, 1, 20f, 50f)]
    public void Bars_are_cut_from_their_origin_side_with_the_texture_cut_alike(FillMethod method, int origin, float from, float to)
    {
        using var host = new HeadlessHost();
        // Origin 0 keeps the low side: -50 + 0.6 * 100 = 10. Origin 1 keeps the high side: 50 -
        // 0.3 * 100 = 20.
        var image = Filled(method, origin, origin == 0 ? 0.6f : 0.3f, true);
        UIMesh mesh = image.Mesh;
        int axis = method == FillMethod.Vertical ? 1 : 0;
        // Any vertex replaces these starting values; with an empty mesh they would remain and fail
        // the comparisons.
        float min = float.MaxValue, max = float.MinValue;
        foreach (Vector2 p in mesh.Positions)
        {
            min = MathF.Min(min, p[axis]);
            max = MathF.Max(max, p[axis]);
        }
        // Only the fill axis is measured, since the bar keeps its full extent on the other.
        Assert.Equal(from, min, 3);
        Assert.Equal(to, max, 3);
        for (int i = 0; i < mesh.VertexCount; i++)
            Assert.Equal((mesh.Positions[i][axis] + 50f) / 100f, mesh.Uvs[i][axis], 5);
    }

    [Fact]
    public void Sliced_borders_keep_their_size_and_shrink_together_in_a_small_rectangle()
    {
        using var host = new HeadlessHost();
        var texture = new Texture2D(64, 64);
        // A border of 16 on each side of a 64 texture puts the inner cuts at 16 / 64 = 0.25 in
        // texture coordinates.
        var sprite = Sprite.Create(texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 100f, new Vector4(16, 16, 16, 16));
        var canvas = UiScene.Canvas();
        var image = UiScene.Add<Image>("Panel", canvas.Transform, Vector2.Zero, new Vector2(300, 100));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        // Three columns by three rows make nine quads of two triangles each, so 54 indices.
        Assert.Equal(9 * 6, image.Mesh.IndexCount);
        Assert.Contains(new Vector2(-150 + 16, -50 + 16), image.Mesh.Positions.ToArray());
        Assert.Contains(new Vector2(0.25f, 0.25f), image.Mesh.Uvs.ToArray());

        // Left and right borders need 32 but only 16 is there, so each is halved to 8 and they
        // meet at x = 0. The height has room, so the top and bottom borders stay at 16.
        image.RectTransform.SizeDelta = new Vector2(16, 300);
        Assert.Contains(new Vector2(0, -150 + 16), image.Mesh.Positions.ToArray());
        Assert.Equal(16f * 300f, image.Mesh.Area(), 2);

        image.FillCenter = false;
        image.RectTransform.SizeDelta = new Vector2(300, 100);
        // Without the centre, the inner 268 x 68 is missing from 300 x 100, which leaves 11776.
        Assert.Equal(300f * 100f - (300f - 32f) * (100f - 32f), image.Mesh.Area(), 2);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle_by_the_pivot()
    {
        using var host = new HeadlessHost();
        var texture = new Texture2D(200, 100);
        var canvas = UiScene.Canvas();
        var image = UiScene.Add<Image>("Icon", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        image.Sprite = Sprite.Create(texture, new Rect(0, 0, 200, 100), new Vector2(0.5f, 0.5f));
        image.PreserveAspect = true;
        // A 2 : 1 sprite in a 100 x 100 square is limited by the width, so it becomes 100 x 50 and
        // is centred from y -25 to 25.
        Assert.Equal(100f * 50f, image.Mesh.Area(), 2);
        Assert.Contains(new Vector2(-50, -25), image.Mesh.Positions.ToArray());
        image.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), image.RectTransform.SizeDelta);
    }

    /// <summary>
    /// A point is in a triangle when it is on the same side of all three edges. Taking either sign
    /// makes the winding order irrelevant, and a zero counts for neither side, so points on an edge
    /// are covered.
    /// </summary>
    static bool Covers(UIMesh mesh, Vector2 point)
    {
        ReadOnlySpan<int> indices = mesh.Indices;
        ReadOnlySpan<Vector2> positions = mesh.Positions;
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector2 a = positions[indices[i]], b = positions[indices[i + 1]], c = positions[indices[i + 2]];
            float d1 = Cross(point, a, b), d2 = Cross(point, b, c), d3 = Cross(point, c, a);
            bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(negative && positive)) return true;
        }
        return false;
    }

    /// <summary>
    /// Positive when p is to the left of the line from a to b. For a = (0, 0), b = (1, 0) and p =
    /// (0, 1) it gives 1; a point on the line gives 0.
    /// </summary>
    static float Cross(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
}
