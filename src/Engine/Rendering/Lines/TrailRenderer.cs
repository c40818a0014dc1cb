namespace Sizzle.Engine.Rendering.Lines;

/// <summary>
/// A ribbon left behind by its moving object: a point is dropped each time the object has moved far enough, and
/// points older than <see cref="Time"/> fade away. The newest end (the head) is at the object. Points are kept in a
/// ring that only grows when the trail gets longer than it has ever been.
/// </summary>
public sealed class TrailRenderer : LineStripRenderer
{
    [NonSerialized] Vector3[] points = new Vector3[16];
    [NonSerialized] float[] born = new float[16];
    [NonSerialized] int first;
    [NonSerialized] int count;
    [NonSerialized] float clock;

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 5f;

    /// <summary>How far the object moves before another point is dropped.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Off: no new points are dropped; the old ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Points in the trail, the head included.</summary>
    public int PositionCount => count == 0 ? 0 : count + 1;

    /// <summary>Point <paramref name="index"/>, from the oldest (0) to the head at the object.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)PositionCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"trail '{Name}' has {PositionCount} points");
        return index == count ? Transform.Position : points[(first + index) % points.Length];
    }

    /// <summary>Removes every point.</summary>
    public void Clear()
    {
        count = 0;
        first = 0;
    }

    internal override int StripPointCount => PositionCount;

    /// <summary>From the head (0) back along the trail, so start width and colour are at the object.</summary>
    internal override Vector3 StripPoint(int index) => GetPosition(PositionCount - 1 - index);

    /// <summary>The point's age over <see cref="Time"/>: 0 at the head, 1 for a point about to vanish.</summary>
    internal override float StripShare(int index)
    {
        if (index == 0 || Time <= 0f) return 0f;
        int ring = (first + count - index) % points.Length;
        return Mathf.Clamp01((clock - born[ring]) / Time);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    internal override void Advance() => Record(Sizzle.Engine.Time.DeltaTime);

    void Record(float delta)
    {
        clock += delta;
        while (count > 0 && clock - born[first] > Time)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        if (!Emitting) return;
        Vector3 here = Transform.Position;
        if (count > 0 && (here - points[(first + count - 1) % points.Length]).SqrMagnitude < MinVertexDistance * MinVertexDistance) return;
        if (count == points.Length) Grow();
        int slot = (first + count) % points.Length;
        points[slot] = here;
        born[slot] = clock;
        count++;
    }

    void Grow()
    {
        var morePoints = new Vector3[points.Length * 2];
        var moreBorn = new float[points.Length * 2];
        for (int i = 0; i < count; i++)
        {
            morePoints[i] = points[(first + i) % points.Length];
            moreBorn[i] = born[(first + i) % points.Length];
        }
        points = morePoints;
        born = moreBorn;
        first = 0;
    }
}
