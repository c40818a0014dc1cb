namespace Sizzle.Engine.Geometry;

/// <summary>
/// Frames along a path of points that turn with it without twisting (each one the last carried over by the
/// smallest rotation between their directions). A closed path spreads the twist left at the join along its length
/// and repeats its first frame at the end.
/// </summary>
internal sealed class PathFrames
{
    readonly Vector3[] positions;
    readonly Vector3[] forwards;
    readonly Vector3[] ups;
    readonly Vector3[] rights;
    readonly float[] distances;

    PathFrames(int count)
    {
        positions = new Vector3[count];
        forwards = new Vector3[count];
        ups = new Vector3[count];
        rights = new Vector3[count];
        distances = new float[count];
    }

    public int Count => positions.Length;

    public Vector3 Position(int index) => positions[index];

    public Vector3 Forward(int index) => forwards[index];

    public Vector3 Up(int index) => ups[index];

    /// <summary>up × forward, so that right × up is forward.</summary>
    public Vector3 Right(int index) => rights[index];

    /// <summary>Length of the path from its start to this frame.</summary>
    public float Distance(int index) => distances[index];

    public static PathFrames Along(IReadOnlyList<Vector3> path, bool closed, Vector3 upHint)
    {
        var points = new List<Vector3>(path.Count);
        foreach (Vector3 point in path)
            if (points.Count == 0 || points[^1] != point) points.Add(point);
        if (closed && points.Count > 1 && points[0] == points[^1]) points.RemoveAt(points.Count - 1);
        int n = points.Count;
        if (n < (closed ? 3 : 2)) throw new ArgumentException($"a path needs at least {(closed ? 3 : 2)} distinct points", nameof(path));

        var frames = new PathFrames(closed ? n + 1 : n);
        for (int i = 0; i < n; i++)
        {
            frames.positions[i] = points[i];
            if (i > 0) frames.distances[i] = frames.distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
            frames.forwards[i] = Tangent(points, i, closed);
        }
        Vector3 up = upHint - frames.forwards[0] * Vector3.Dot(upHint, frames.forwards[0]);
        frames.ups[0] = up.SqrMagnitude > 1e-8f ? up.Normalized : Vector3.Perpendicular(frames.forwards[0]);
        for (int i = 1; i < n; i++) frames.ups[i] = Carry(frames.ups[i - 1], frames.forwards[i - 1], frames.forwards[i]);

        if (closed)
        {
            float total = frames.distances[n - 1] + Vector3.Distance(points[n - 1], points[0]);
            Vector3 returned = Carry(frames.ups[n - 1], frames.forwards[n - 1], frames.forwards[0]);
            float twist = Vector3.SignedAngle(returned, frames.ups[0], frames.forwards[0]);
            for (int i = 1; i < n; i++)
                frames.ups[i] = Quaternion.AngleAxis(twist * frames.distances[i] / total, frames.forwards[i]) * frames.ups[i];
            frames.positions[n] = points[0];
            frames.forwards[n] = frames.forwards[0];
            frames.ups[n] = frames.ups[0];
            frames.distances[n] = total;
        }
        for (int i = 0; i < frames.Count; i++) frames.rights[i] = Vector3.Cross(frames.ups[i], frames.forwards[i]).Normalized;
        return frames;
    }

    /// <summary>The direction at a point: across its neighbours, or to the one neighbour at an open end.</summary>
    static Vector3 Tangent(List<Vector3> points, int i, bool closed)
    {
        int n = points.Count;
        int before = closed ? (i - 1 + n) % n : Math.Max(i - 1, 0);
        int after = closed ? (i + 1) % n : Math.Min(i + 1, n - 1);
        Vector3 across = points[after] - points[before];
        // A path that doubles straight back has no direction across the turn; take the way in.
        if (across.SqrMagnitude < 1e-12f) across = points[i] - points[before];
        return across.Normalized;
    }

    static Vector3 Carry(Vector3 up, Vector3 from, Vector3 to)
    {
        Vector3 turned = Quaternion.FromToRotation(from, to) * up;
        turned -= to * Vector3.Dot(turned, to);
        return turned.SqrMagnitude > 1e-12f ? turned.Normalized : Vector3.Perpendicular(to);
    }
}
