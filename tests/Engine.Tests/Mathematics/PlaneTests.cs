/*
 * Checks Plane against two simple walls, a floor at y = 2 and an upright plane at x = 5. A plane
 * is held as a unit normal and a distance, and a point's signed distance is its dot product with
 * the normal plus that distance. Raised supplies the floor to the distance and raycast tests, so
 * changing it shifts their expected numbers.
 */
namespace Sizzle.Engine.Tests.Mathematics;

public class PlaneTests
{
    // The floor raised to y = 2, facing up.
    static Plane Raised() => new(new Vector3(0f, 5f, 0f), new Vector3(7f, 2f, -3f));

    [Fact]
    public void Signed_distance_side_and_closest_point()
    {
        // The normal of length 5 is made unit, and the distance is minus the dot product with the
        // given point, so -2.
        var plane = Raised();
        MathAssert.Close(Vector3.Up, plane.Normal);
        MathAssert.Close(-2f, plane.Distance);
        MathAssert.Close(3f, plane.GetDistanceToPoint(new Vector3(4f, 5f, 1f)));
        MathAssert.Close(-1f, plane.GetDistanceToPoint(new Vector3(0f, 1f, 0f)));
        Assert.True(plane.GetSide(new Vector3(0f, 2.5f, 0f)));
        // A point exactly on the plane does not count as being on the positive side.
        Assert.False(plane.GetSide(new Vector3(0f, 2f, 0f)));
        Assert.False(plane.SameSide(new Vector3(0f, 3f, 0f), new Vector3(0f, 1f, 0f)));
        MathAssert.Close(new Vector3(4f, 2f, 1f), plane.ClosestPointOnPlane(new Vector3(4f, 9f, 1f)));
        MathAssert.Close(1f, plane.Flipped.GetDistanceToPoint(new Vector3(0f, 1f, 0f)));
    }

    [Fact]
    public void Three_points_and_set_normal_and_position_agree()
    {
        // The order of the points picks the facing: the cross product of the two edges from the
        // first point is up here, and swapping the last two points would turn it down.
        var fromPoints = new Plane(new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 1f), new Vector3(1f, 2f, 0f));
        MathAssert.Close(Vector3.Up, fromPoints.Normal);
        MathAssert.Close(-2f, fromPoints.Distance);

        var set = new Plane();
        set.SetNormalAndPosition(Vector3.Right * 3f, new Vector3(5f, 0f, 0f));
        MathAssert.Close(Vector3.Right, set.Normal);
        MathAssert.Close(-1f, set.GetDistanceToPoint(new Vector3(4f, 9f, 9f)));
    }

    /// <summary>
    /// On a miss the distance is still written: -8 for a plane behind, 0 for a parallel ray. In the
    /// last row a height of 2 divided by 0.7071 gives 2.828427.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0f, -1f, 0f, true, 8f)]     // from above, looking down
    [InlineData(0f, -3f, 0f, 0f, 1f, 0f, true, 5f)]      // from below, looking up
    [InlineData(0f, 10f, 0f, 0f, 1f, 0f, false, -8f)]    // looking away: the plane lies behind
    [InlineData(0f, 10f, 0f, 1f, 0f, 0f, false, 0f)]     // parallel
    [InlineData(0f, 4f, 0f, 0f, -1f, 1f, true, 2.828427f)] // at 45 degrees
    public void Raycast_reports_the_distance_along_the_ray(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float enter)
    {
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        Assert.Equal(hit, Raised().Raycast(ray, out float distance));
        MathAssert.Close(enter, distance);
    }
}
