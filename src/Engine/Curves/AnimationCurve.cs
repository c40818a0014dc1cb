namespace Sizzle.Engine;

/// <summary>
/// A keyed float curve, evaluated at any time. Between two keys the curve is a cubic Hermite spline of their value and
/// tangents; where either end of a segment is weighted it is the cubic Bézier that the weights place in (time, value),
/// which for neutral weights (1/3) is the same spline. Before the first key and after the last the wrap modes apply.
/// Evaluating allocates nothing.
/// </summary>
public sealed class AnimationCurve
{
    Keyframe[] keys;

    /// <summary>A curve through the given keys, sorted by time.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = TimeOrder.SortedCopy(keys, static key => key.Time);
    }

    /// <summary>A copy of the keys in time order; setting replaces them all (and sorts them).</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])keys.Clone();
        set => keys = TimeOrder.SortedCopy(value, static key => key.Time);
    }

    public int Length => keys.Length;

    public Keyframe this[int index] => keys[index];

    public WrapMode PreWrapMode { get; set; }

    public WrapMode PostWrapMode { get; set; }

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd); one key when the times match.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-shaped curve with flat tangents at both ends; one key when the times match.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    /// <summary>A flat curve at <paramref name="value"/> with keys at both times.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>
    /// Adds a key with smooth tangents: the slope between its neighbours (or towards its one neighbour), flat for a
    /// lone key. Returns its index, or -1 when a key already sits at that time.
    /// </summary>
    public int AddKey(float time, float value)
    {
        int index = AddKey(new Keyframe(time, value));
        if (index >= 0) SmoothTangents(index);
        return index;
    }

    /// <summary>Adds the key as given. Returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        int index = InsertionIndex(key.Time);
        if (index < 0) return -1;
        var grown = new Keyframe[keys.Length + 1];
        Array.Copy(keys, 0, grown, 0, index);
        grown[index] = key;
        Array.Copy(keys, index, grown, index + 1, keys.Length - index);
        keys = grown;
        return index;
    }

    /// <summary>
    /// Replaces the key at <paramref name="index"/> and re-sorts. When another key already sits at the new time, the
    /// moved key keeps its old time instead. Returns where the key ended up.
    /// </summary>
    public int MoveKey(int index, Keyframe key)
    {
        var old = keys[index];
        RemoveKey(index);
        if (InsertionIndex(key.Time) < 0) key.Time = old.Time;
        return AddKey(key);
    }

    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)keys.Length) throw new ArgumentOutOfRangeException(nameof(index), index, "no key at that index");
        var shrunk = new Keyframe[keys.Length - 1];
        Array.Copy(keys, 0, shrunk, 0, index);
        Array.Copy(keys, index + 1, shrunk, index, keys.Length - index - 1);
        keys = shrunk;
    }

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        int count = keys.Length;
        if (count == 0) return 0f;
        float first = keys[0].Time, last = keys[count - 1].Time;
        if (count == 1 || first == last) return keys[0].Value;
        if (time < first)
        {
            if (!Wrap(PreWrapMode, ref time, first, last)) return keys[0].Value;
        }
        else if (time > last)
        {
            if (!Wrap(PostWrapMode, ref time, first, last)) return keys[count - 1].Value;
        }

        int index = LastKeyAtOrBefore(time);
        if (index >= count - 1) return keys[count - 1].Value;
        return EvaluateSegment(in keys[index], in keys[index + 1], time);
    }

    /// <summary>Maps an outside time into the keyed span; false means hold the end key's value.</summary>
    static bool Wrap(WrapMode mode, ref float time, float first, float last)
    {
        float span = last - first;
        switch (mode)
        {
            case WrapMode.Loop:
                time = first + Mathf.Repeat(time - first, span);
                return true;
            case WrapMode.PingPong:
                time = first + Mathf.PingPong(time - first, span);
                return true;
            default:
                return false;
        }
    }

    static float EvaluateSegment(in Keyframe from, in Keyframe to, float time)
    {
        float length = to.Time - from.Time;
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent)) return from.Value;
        float s = (time - from.Time) / length;
        float departure = from.OutTangent * length;
        float arrival = to.InTangent * length;
        bool weighted = (from.WeightedMode & WeightedMode.Out) != 0 || (to.WeightedMode & WeightedMode.In) != 0;
        if (!weighted) return Hermite(from.Value, departure, to.Value, arrival, s);

        float outWeight = (from.WeightedMode & WeightedMode.Out) != 0 ? Mathf.Clamp01(from.OutWeight) : Keyframe.NeutralWeight;
        float inWeight = (to.WeightedMode & WeightedMode.In) != 0 ? Mathf.Clamp01(to.InWeight) : Keyframe.NeutralWeight;
        // Bézier control points in segment-normalised time: (0, v0), (w0, v0 + w0 m0), (1 - w1, v1 - w1 m1), (1, v1).
        float u = SolveBezierParameter(outWeight, 1f - inWeight, s);
        return Bezier(from.Value, from.Value + outWeight * departure, to.Value - inWeight * arrival, to.Value, u);
    }

    static float Hermite(float p0, float m0, float p1, float m1, float s)
    {
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * p0 + (s3 - 2f * s2 + s) * m0 + (-2f * s3 + 3f * s2) * p1 + (s3 - s2) * m1;
    }

    static float Bezier(float p0, float p1, float p2, float p3, float u)
    {
        float v = 1f - u;
        return v * v * v * p0 + 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u * p3;
    }

    /// <summary>
    /// The parameter u at which the time coordinate of the Bézier (0, x1, x2, 1) reaches s. With x1 and x2 in 0..1 the
    /// time coordinate never decreases, so Newton steps kept inside a shrinking bracket always converge.
    /// </summary>
    static float SolveBezierParameter(float x1, float x2, float s)
    {
        if (s <= 0f) return 0f;
        if (s >= 1f) return 1f;
        float low = 0f, high = 1f, u = s;
        for (int iteration = 0; iteration < 32; iteration++)
        {
            float v = 1f - u;
            float x = 3f * v * v * u * x1 + 3f * v * u * u * x2 + u * u * u - s;
            if (MathF.Abs(x) < 1e-7f) break;
            if (x > 0f) high = u;
            else low = u;
            float slope = 3f * v * v * x1 + 6f * v * u * (x2 - x1) + 3f * u * u * (1f - x2);
            float next = slope > 1e-6f ? u - x / slope : float.NaN;
            u = next > low && next < high ? next : 0.5f * (low + high);
        }
        return u;
    }

    int LastKeyAtOrBefore(float time)
    {
        int low = 0, high = keys.Length - 1;
        while (low < high)
        {
            int middle = (low + high + 1) >> 1;
            if (keys[middle].Time <= time) low = middle;
            else high = middle - 1;
        }
        return low;
    }

    /// <summary>Where a key at <paramref name="time"/> would go, or -1 when one is already there.</summary>
    int InsertionIndex(float time)
    {
        int index = TimeOrder.FirstAtOrAfter(keys, time, static key => key.Time);
        if (index < keys.Length && keys[index].Time == time) return -1;
        return index;
    }

    void SmoothTangents(int index)
    {
        int previous = Math.Max(index - 1, 0), next = Math.Min(index + 1, keys.Length - 1);
        float span = keys[next].Time - keys[previous].Time;
        float slope = span > 0f ? (keys[next].Value - keys[previous].Value) / span : 0f;
        keys[index].InTangent = slope;
        keys[index].OutTangent = slope;
    }
}
