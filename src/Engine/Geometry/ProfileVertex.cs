namespace Sizzle.Engine.Geometry;

/// <summary>
/// A point of a 2D outline as the builders sweep it: where it is, which way the surface faces there, and how far
/// along the outline it lies (for texture coordinates). A hard corner is two of these at the same point.
/// </summary>
internal readonly record struct ProfileVertex(Vector2 Point, Vector2 Normal, float Distance);
