namespace Sizzle.Game.Content.Customers;

/// <summary>
/// A smooth line through a few points (a curve through each of them), sampled at even steps, with frames that turn
/// with it without twisting: the spine of a lofted arm, leg or roll of cloth. Rings laid across it follow the
/// outward rule of <see cref="Sizzle.Engine.Geometry.RingSurface"/>.
/// </summary>
internal sealed class LimbPath
{
    readonly List<Vector3> centres = new();
    readonly List<Vector3> tangents = new();
    readonly List<Vector3> rights = new();
    readonly List<float> lengths = new();

    LimbPath() { }

    public int Count => centres.Count;

    public float Length => lengths[^1];

    public Vector3 Centre(int i) => centres[i];

    /// <summary>How far along the path sample <paramref name="i"/> lies.</summary>
    public float Distance(int i) => lengths[i];

    /// <summary>How far along the path its point nearest <paramref name="point"/> lies.</summary>
    public float DistanceNearest(Vector3 point)
    {
        int best = 0;
        for (int i = 1; i < centres.Count; i++)
            if ((centres[i] - point).SqrMagnitude < (centres[best] - point).SqrMagnitude) best = i;
        return lengths[best];
    }

    /// <summary>The curve through <paramref name="points"/>, sampled about every <paramref name="spacing"/>; the frames' right starts along <paramref name="rightHint"/>.</summary>
    public static LimbPath Through(IReadOnlyList<Vector3> points, float spacing, Vector3 rightHint)
    {
        const int fine = 24;
        var dense = new List<Vector3>();
        for (int segment = 0; segment + 1 < points.Count; segment++)
        {
            Vector3 p0 = points[Math.Max(segment - 1, 0)], p1 = points[segment], p2 = points[segment + 1], p3 = points[Math.Min(segment + 2, points.Count - 1)];
            for (int k = 0; k < fine; k++) dense.Add(CatmullRom(p0, p1, p2, p3, k / (float)fine));
        }
        dense.Add(points[^1]);
        var along = new float[dense.Count];
        for (int i = 1; i < dense.Count; i++) along[i] = along[i - 1] + (dense[i] - dense[i - 1]).Magnitude;

        var path = new LimbPath();
        int steps = Math.Max(1, (int)MathF.Round(along[^1] / spacing));
        int at = 0;
        for (int s = 0; s <= steps; s++)
        {
            float want = along[^1] * s / steps;
            while (at + 2 < dense.Count && along[at + 1] < want) at++;
            float t = Mathf.InverseLerp(along[at], along[at + 1], want);
            path.centres.Add(Vector3.Lerp(dense[at], dense[at + 1], t));
            path.lengths.Add(want);
        }
        for (int i = 0; i < path.centres.Count; i++)
        {
            var ahead = path.centres[Math.Min(i + 1, path.centres.Count - 1)] - path.centres[Math.Max(i - 1, 0)];
            path.tangents.Add(ahead.Normalized);
        }
        var right = rightHint;
        for (int i = 0; i < path.centres.Count; i++)
        {
            var t = path.tangents[i];
            right = (right - t * Vector3.Dot(right, t)).Normalized;
            path.rights.Add(right);
        }
        return path;
    }

    /// <summary>Writes the ring at sample <paramref name="i"/>: an ellipse of half-widths <paramref name="alongRight"/> and <paramref name="across"/>.</summary>
    public void Ring(int i, Span<Vector3> points, float alongRight, float across)
    {
        Vector3 t = tangents[i], r = rights[i], u = Vector3.Cross(r, t);
        Vector3 c = centres[i];
        for (int k = 0; k < points.Length; k++)
        {
            float a = k * MathF.Tau / points.Length;
            points[k] = c + r * (MathF.Cos(a) * alongRight) + u * (MathF.Sin(a) * across);
        }
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return (p1 * 2f + (p2 - p0) * t + (p0 * 2f - p1 * 5f + p2 * 4f - p3) * t2 + (p1 * 3f - p0 - p2 * 3f + p3) * t3) * 0.5f;
    }
}
