/*
 * Checks the axis-aligned box type: its corners, growth, containment, overlap, ray hits and
 * distances. Most tests start from Box, which builds a fresh box on each call, so changing one
 * does not affect another test. Points and faces that lie exactly on the border count as inside or
 * touching.
 */
namespace Sizzle.Engine.Tests.Mathematics;

public class BoundsTests
{
    // A 2 x 4 x 6 box around (1, 1, 1): from (0, -1, -2) to (2, 3, 4).
    static Bounds Box() => new(new Vector3(1f, 1f, 1f), new Vector3(2f, 4f, 6f));

    [Fact]
    public void Corners_extents_and_moving_one_corner()
    {
        var box = Box();
        MathAssert.Close(new Vector3(1f, 2f, 3f), box.Extents);
        MathAssert.Close(new Vector3(0f, -1f, -2f), box.Min);
        MathAssert.Close(new Vector3(2f, 3f, 4f), box.Max);

        // Setting Max leaves Min where it is and recomputes centre and size: x now runs from 0 to
        // 4, so the centre moves from 1 to 2.
        box.Max = new Vector3(4f, 3f, 4f);
        MathAssert.Close(new Vector3(0f, -1f, -2f), box.Min);
        MathAssert.Close(new Vector3(2f, 1f, 1f), box.Center);

        // The amount is added to the full size, half on each side: x goes from 0..4 to -1..5, so
        // its size grows from 4 to 6.
        box.Expand(2f);
        MathAssert.Close(new Vector3(-1f, -2f, -3f), box.Min);
        MathAssert.Close(new Vector3(6f, 6f, 8f), box.Size);
    }

    [Fact]
    public void Encapsulate_grows_only_as_far_as_needed()
    {
        // A box of zero size still holds its centre, so the origin remains part of the result as
        // the box grows.
        var box = new Bounds(Vector3.Zero, Vector3.Zero);
        box.Encapsulate(new Vector3(2f, -1f, 0f));
        box.Encapsulate(new Vector3(1f, 0f, 0f)); // already inside: nothing changes
        MathAssert.Close(new Vector3(0f, -1f, 0f), box.Min);
        MathAssert.Close(new Vector3(2f, 0f, 0f), box.Max);

        // The box so far lies wholly within the new one, so the union equals Box itself.
        box.Encapsulate(Box());
        MathAssert.Close(new Vector3(0f, -1f, -2f), box.Min);
        MathAssert.Close(new Vector3(2f, 3f, 4f), box.Max);
    }

    [Theory]
    [InlineData(2f, 3f, 4f, true)]      // a corner counts
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(2.01f, 1f, 1f, false)]
    [InlineData(1f, -1.01f, 1f, false)]
    public void Contains_includes_the_faces(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, Box().Contains(new Vector3(x, y, z)));

    [Fact]
    public void Boxes_that_touch_intersect_and_apart_ones_do_not()
    {
        // Sharing the plane x = 2 is enough to intersect. A gap of 0.01, as in the second box, is
        // not.
        var touching = new Bounds(new Vector3(3f, 1f, 1f), new Vector3(2f, 2f, 2f)); // its min x is 2
        var apart = new Bounds(new Vector3(3.01f, 1f, 1f), new Vector3(2f, 2f, 2f));
        Assert.True(Box().Intersects(touching));
        Assert.True(touching.Intersects(Box()));
        Assert.False(Box().Intersects(apart));
    }

    /// <summary>
    /// Distance is measured in world units along the ray, whatever the length of the direction
    /// given. In the last row the ray moves one unit in x and one in y to reach the edge, and gives
    /// the square root of 2, not 1. A miss reports distance 0, as does a start inside, so only the
    /// returned bool tells them apart.
    /// </summary>
    [Theory]
    [InlineData(-5f, 1f, 1f, 1f, 0f, 0f, true, 5f)]    // straight at the min-x face
    [InlineData(1f, 10f, 1f, 0f, -1f, 0f, true, 7f)]   // down onto the top face
    [InlineData(1f, 1f, 1f, 0f, 0f, 1f, true, 0f)]     // starts inside
    [InlineData(-5f, 1f, 1f, -1f, 0f, 0f, false, 0f)]  // pointing away
    [InlineData(-5f, 5f, 1f, 1f, 0f, 0f, false, 0f)]   // parallel to the top face, above it
    [InlineData(-1f, -2f, 1f, 1f, 1f, 0f, true, 1.414214f)] // diagonally into the min corner edge
    public void Intersect_ray_gives_the_entry_distance(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float expected)
    {
        Assert.Equal(hit, Box().IntersectRay(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float distance));
        MathAssert.Close(expected, distance);
    }

    [Fact]
    public void Closest_point_and_squared_distance()
    {
        var box = Box();
        // Each axis is clamped on its own: 5 becomes 2, 7 becomes 3, and z is already in range. A
        // point inside comes back unchanged.
        MathAssert.Close(new Vector3(2f, 3f, 1f), box.ClosestPoint(new Vector3(5f, 7f, 1f)));
        MathAssert.Close(new Vector3(1f, 1f, 1f), box.ClosestPoint(new Vector3(1f, 1f, 1f)));
        // The offset from the closest point is (3, 4, 0), so the square is 9 + 16 = 25.
        MathAssert.Close(25f, box.SqrDistance(new Vector3(5f, 7f, 1f)));
        Assert.Equal(0f, box.SqrDistance(new Vector3(0.5f, 0f, 0f)));
    }
}
