namespace Sizzle.Engine.Rendering.Lines;

/// <summary>A ribbon through points the game sets, in world space or in the renderer's own space.</summary>
public sealed class LineRenderer : LineStripRenderer
{
    Vector3[] positions = [];
    int positionCount;

    /// <summary>Points are world positions; off, they are in this renderer's space and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>How many points are used; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > positions.Length) Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            for (int i = positionCount; i < value; i++) positions[i] = Vector3.Zero;
            positionCount = value;
        }
    }

    public Vector3 GetPosition(int index) => positions[Check(index)];

    public void SetPosition(int index, Vector3 position) => positions[Check(index)] = position;

    /// <summary>Sets the point count and every point from <paramref name="points"/>.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>Copies the points (as many as fit) into <paramref name="buffer"/>; returns the count copied.</summary>
    public int GetPositions(Span<Vector3> buffer)
    {
        int copied = Math.Min(buffer.Length, positionCount);
        positions.AsSpan(0, copied).CopyTo(buffer);
        return copied;
    }

    internal override int StripPointCount => positionCount;

    internal override bool IsClosed => Loop;

    internal override Vector3 StripPoint(int index) => UseWorldSpace ? positions[index] : Transform.TransformPoint(positions[index]);

    internal override float StripShare(int index) => positionCount > 1 ? (float)index / (positionCount - 1) : 0f;

    int Check(int index) =>
        (uint)index < (uint)positionCount ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"line '{Name}' has {positionCount} points");
}
