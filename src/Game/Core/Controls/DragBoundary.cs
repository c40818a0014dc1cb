namespace Sizzle.Game.Core.Controls;

/// <summary>The world x and z range a dragged object is kept in (height is never limited).</summary>
public readonly record struct DragBoundary(float MinX, float MaxX, float MinZ, float MaxZ)
{
    /// <summary>
    /// Limits x and z to the range, the maximum first and then the minimum, so a range whose minimum exceeds its
    /// maximum always gives the minimum.
    /// </summary>
    public Vector3 Clamp(Vector3 point) =>
        new(MathF.Max(MathF.Min(point.X, MaxX), MinX), point.Y, MathF.Max(MathF.Min(point.Z, MaxZ), MinZ));
}
