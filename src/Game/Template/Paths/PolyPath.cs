/// <summary>
/// An authored route or outline: points in its object's local space, in order. Patrols and path followers walk it,
/// a loft can take its cross-section from it, and <see cref="Cindervale.PolyPathLineRenderer"/> draws it.
/// </summary>
public class PolyPath : Component
{
    [Serializable]
    public class Point
    {
        public Vector3 position;

        /// <summary>An orientation kept with the point for authors; nothing reads it.</summary>
        public Vector3 rotation;

        public Point() { }

        public Point(Vector3 position) => this.position = position;
    }

    public List<Point> points = new() { new Point(Vector3.Zero), new Point(new Vector3(0f, 0f, 1f)) };

    /// <summary>The points in world space by the object's transform as it is now; the caller owns the list.</summary>
    public List<Vector3> GetWorldPosition()
    {
        var world = new List<Vector3>(points.Count);
        foreach (var point in points) world.Add(Transform.TransformPoint(point.position));
        return world;
    }
}
