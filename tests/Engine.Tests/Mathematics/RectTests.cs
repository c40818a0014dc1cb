/*
 * Checks Rect, which is given by its lower-left corner and size with y pointing up, through its
 * edges, containment and overlap.
 */
namespace Sizzle.Engine.Tests.Mathematics;

public class RectTests
{
    [Fact]
    public void Edges_corners_and_centre_are_y_up()
    {
        var rect = new Rect(10f, 20f, 100f, 50f);
        MathAssert.Close(new Vector2(10f, 20f), rect.Min);
        MathAssert.Close(new Vector2(110f, 70f), rect.Max);
        MathAssert.Close(new Vector2(60f, 45f), rect.Center);
        Assert.Equal(rect, Rect.MinMaxRect(10f, 20f, 110f, 70f));

        // Moving the centre keeps the size, so the corner lands at minus half of it: (-50, -25).
        rect.Center = Vector2.Zero;
        Assert.Equal(new Rect(-50f, -25f, 100f, 50f), rect);
    }

    [Fact]
    public void Setting_a_min_edge_keeps_the_opposite_edge()
    {
        var rect = new Rect(10f, 20f, 100f, 50f);
        // The right edge stays at 110, so the width becomes 110 - 30 = 80.
        rect.XMin = 30f;
        rect.YMax = 100f;
        Assert.Equal(new Rect(30f, 20f, 80f, 80f), rect);
        rect.Min = new Vector2(0f, 0f);
        MathAssert.Close(new Vector2(110f, 100f), rect.Max);
    }

    /// <summary>
    /// With the max edges left out, a point on the border between two touching rectangles belongs
    /// to just one of them.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, true)]    // bottom-left corner is in
    [InlineData(109.99f, 69.99f, true)]
    [InlineData(110f, 40f, false)]  // right edge is out
    [InlineData(50f, 70f, false)]   // top edge is out
    [InlineData(9.99f, 40f, false)]
    public void Contains_takes_min_edges_and_leaves_max_edges(float x, float y, bool inside) =>
        Assert.Equal(inside, new Rect(10f, 20f, 100f, 50f).Contains(new Vector2(x, y)));

    [Theory]
    [InlineData(100f, 60f, 20f, 20f, true)]   // overlapping corner
    [InlineData(110f, 20f, 20f, 20f, false)]  // shares the right edge only
    [InlineData(0f, 0f, 300f, 300f, true)]    // encloses it
    [InlineData(200f, 200f, 5f, 5f, false)]
    public void Overlaps_needs_shared_interior(float x, float y, float width, float height, bool overlaps)
    {
        var rect = new Rect(10f, 20f, 100f, 50f);
        var other = new Rect(x, y, width, height);
        // Overlap is tested from both sides, since the answer must not depend on which rectangle
        // asks, even when one encloses the other.
        Assert.Equal(overlaps, rect.Overlaps(other));
        Assert.Equal(overlaps, other.Overlaps(rect));
    }
}
