/*
 * Checks that a ray keeps its direction at unit length, when built and when set, so GetPoint(5)
 * moves 5 units and not 50.
 */
namespace Sizzle.Engine.Tests.Mathematics;

public class RayTests
{
    [Fact]
    public void Direction_is_normalised_and_points_are_measured_along_it()
    {
        var ray = new Ray(new Vector3(1f, 2f, 3f), new Vector3(0f, 0f, 10f));
        MathAssert.Close(Vector3.Forward, ray.Direction);
        MathAssert.Close(new Vector3(1f, 2f, 8f), ray.GetPoint(5f));

        ray.Direction = new Vector3(3f, 4f, 0f);
        MathAssert.Close(new Vector3(0.6f, 0.8f, 0f), ray.Direction);
    }
}
