namespace Orvantis.Helpers;

public static partial class RandomHelper
{
    /// <summary>A point on the surface of the sphere (its centre when the drawn direction is too short to normalise).</summary>
    public static Vector3 RandomPositionByBounds(Vector3 center, float radius, Func<Vector3, bool>? predicate = null) =>
        Draw((center, radius), static sphere =>
        {
            var direction = RandomDirection(AxisX | AxisY | AxisZ);
            float length = direction.Magnitude;
            return length > 0.00001f ? sphere.center + direction / length * sphere.radius : sphere.center;
        }, predicate, firstAttempt: 1);

    /// <summary>A point inside the box, each axis drawn over its extent.</summary>
    public static Vector3 RandonPositionByBounds(Bounds box, Func<Vector3, bool>? predicate = null) =>
        Draw(box, static bounds => bounds.Center + new Vector3(
            RandomOpposite(bounds.Extents.X),
            RandomOpposite(bounds.Extents.Y),
            RandomOpposite(bounds.Extents.Z)), predicate, firstAttempt: 1);
}
