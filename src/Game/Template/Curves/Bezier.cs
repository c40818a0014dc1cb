namespace Cindervale;

/// <summary>
/// A piecewise cubic Bezier curve in its object's local space. Segment k runs from control point k to the next one
/// (the last closing back to the first when <see cref="loop"/> is set); a frame along it is a position with an
/// orientation blended from the handles' rotations. <see cref="WorldFrameAt"/> and <see cref="WorldPositionAt"/>
/// give a point a given share of the way along the whole curve, for anything that moves along it.
/// </summary>
public partial class Bezier : Component
{
    /// <summary>The steps each segment is measured in by the along-the-curve helpers.</summary>
    public const int DefaultResolution = 20;

    public List<Point> controlPoints = DefaultPoints();

    public bool loop;

    static List<Point> DefaultPoints()
    {
        // The second point is made at the origin and then moved, so it keeps the origin's handles.
        var second = new Point { position = new Vector3(0f, 0f, 1f) };
        return [new Point(), second];
    }

    public int SegmentCount => controlPoints.Count == 0 ? 0 : loop ? controlPoints.Count : controlPoints.Count - 1;

    public static Vector3 BezierPathCalculation(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>The frame at <paramref name="t"/> of segment <paramref name="index"/> in local space; identity and false when there is no such segment.</summary>
    public bool LocalEvaluate(int index, float t, out Matrix4x4 result)
    {
        if (index < 0 || index >= SegmentCount)
        {
            result = Matrix4x4.Identity;
            return false;
        }
        var (from, to) = Ends(index);
        Vector3 position = BezierPathCalculation(from.position, from.outTangentHandle, to.inTangentHandle, to.position, t);
        Quaternion rotation = Quaternion.Lerp(from.OutRotation, to.InRotation, t);
        result = Matrix4x4.TRS(position, rotation, Vector3.One);
        return true;
    }

    /// <summary>As <see cref="LocalEvaluate"/>, in world space; without a segment the result is the object's own matrix.</summary>
    public bool Evaluate(int index, float t, out Matrix4x4 result)
    {
        bool found = LocalEvaluate(index, t, out Matrix4x4 local);
        result = Transform.LocalToWorldMatrix * local;
        return found;
    }

    /// <summary>The curve's length, each segment measured as <paramref name="res"/> straight steps.</summary>
    public float GetApproximateLength(int res)
    {
        float length = 0f;
        for (int k = 0; k < SegmentCount; k++) length += SegmentLength(k, res);
        return length;
    }

    /// <summary><paramref name="pointCount"/> local frames spread evenly by length, each in the middle of its share of the curve.</summary>
    public Matrix4x4[] GetPoints(int pointCount, int res)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pointCount);
        float length = GetApproximateLength(res);
        var frames = new Matrix4x4[pointCount];
        for (int i = 0; i < pointCount; i++) frames[i] = GetPoint(length, (i + 0.5f) / pointCount, res);
        return frames;
    }

    /// <summary>
    /// The local frame <paramref name="fraction"/> of the way along the whole curve by length (0 its start, 1 its end,
    /// clamped); the identity when the curve has no segment.
    /// </summary>
    public Matrix4x4 LocalFrameAt(float fraction, int res = DefaultResolution)
    {
        if (SegmentCount == 0) return Matrix4x4.Identity;
        float length = GetApproximateLength(res);
        float distance = Mathf.Clamp01(fraction) * length;
        for (int k = 0; k < SegmentCount; k++)
        {
            float span = SegmentLength(k, res);
            if (distance <= span || k == SegmentCount - 1)
            {
                LocalEvaluate(k, ParameterAt(k, distance, res), out Matrix4x4 frame);
                return frame;
            }
            distance -= span;
        }
        return Matrix4x4.Identity;
    }

    /// <summary>As <see cref="LocalFrameAt"/>, in world space.</summary>
    public Matrix4x4 WorldFrameAt(float fraction, int res = DefaultResolution) => Transform.LocalToWorldMatrix * LocalFrameAt(fraction, res);

    /// <summary>The world position <paramref name="fraction"/> of the way along the curve by length.</summary>
    public Vector3 WorldPositionAt(float fraction, int res = DefaultResolution) => WorldFrameAt(fraction, res).GetPosition();

    /// <summary>The frame of the first segment whose measured span strictly holds the distance <paramref name="t"/> × length.</summary>
    Matrix4x4 GetPoint(float length, float t, int res)
    {
        float distance = t * length, before = 0f;
        for (int k = 0; k < SegmentCount; k++)
        {
            float after = before + SegmentLength(k, res);
            if (before < distance && distance < after)
            {
                LocalEvaluate(k, ParameterAt(k, distance - before, res), out Matrix4x4 frame);
                return frame;
            }
            before = after;
        }
        return Matrix4x4.Identity;
    }

    /// <summary>The parameter of segment k at a distance along it, by the same straight steps it is measured in.</summary>
    float ParameterAt(int k, float distance, int res)
    {
        int steps = Math.Max(res, 1);
        var (p0, p1, p2, p3) = ControlPolygon(k);
        Vector3 previous = p0;
        for (int i = 1; i <= steps; i++)
        {
            Vector3 next = BezierPathCalculation(p0, p1, p2, p3, (float)i / steps);
            float step = Vector3.Distance(previous, next);
            if (distance <= step) return (i - 1 + (step > 0f ? distance / step : 0f)) / steps;
            distance -= step;
            previous = next;
        }
        return 1f;
    }

    float SegmentLength(int k, int res)
    {
        var (p0, p1, p2, p3) = ControlPolygon(k);
        return GetApproximateLength(p0, p1, p2, p3, res);
    }

    static float GetApproximateLength(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int res)
    {
        float length = 0f;
        Vector3 previous = p0;
        for (int i = 0; i < res; i++)
        {
            Vector3 next = BezierPathCalculation(p0, p1, p2, p3, (float)(i + 1) / res);
            length += Vector3.Distance(previous, next);
            previous = next;
        }
        return length;
    }

    (Point From, Point To) Ends(int k) => (controlPoints[k], controlPoints[(k + 1) % controlPoints.Count]);

    /// <summary>The four control points of segment k.</summary>
    internal (Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3) ControlPolygon(int k)
    {
        var (from, to) = Ends(k);
        return (from.position, from.outTangentHandle, to.inTangentHandle, to.position);
    }
}
