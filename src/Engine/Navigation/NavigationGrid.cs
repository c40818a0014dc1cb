namespace Sizzle.Engine.Navigation;

/// <summary>
/// The walkable area of a scene as a grid of square cells on the ground, each walkable or not with its ground
/// height. Cells are indexed x first, then z; cell (0, 0) starts at <see cref="Origin"/>.
/// </summary>
public sealed partial class NavigationGrid
{
    readonly bool[] walkable;
    readonly float[] heights;

    public NavigationGrid(Vector3 origin, float cellSize, int width, int depth, float stepHeight = 0.3f)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "the cell size must be above 0");
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(depth);
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        StepHeight = stepHeight;
        walkable = new bool[width * depth];
        heights = new float[width * depth];
    }

    /// <summary>The lower x and z corner of the grid; its y is unused.</summary>
    public Vector3 Origin { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>How much higher or lower a neighbouring cell may be and still be walked to.</summary>
    public float StepHeight { get; }

    public int WalkableCount
    {
        get
        {
            int count = 0;
            foreach (bool open in walkable) if (open) count++;
            return count;
        }
    }

    public bool IsWalkable(int x, int z) => InRange(x, z) && walkable[x + z * Width];

    public float HeightAt(int x, int z) => InRange(x, z) ? heights[x + z * Width] : 0f;

    public void SetCell(int x, int z, bool isWalkable, float height)
    {
        if (!InRange(x, z)) throw new ArgumentOutOfRangeException(nameof(x), $"cell ({x}, {z}) is outside the {Width} × {Depth} grid");
        walkable[x + z * Width] = isWalkable;
        heights[x + z * Width] = height;
    }

    /// <summary>The cell under a point, which may lie outside the grid.</summary>
    public (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - Origin.X) / CellSize), (int)MathF.Floor((point.Z - Origin.Z) / CellSize));

    /// <summary>The centre of a cell on its ground.</summary>
    public Vector3 CellCenter(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, HeightAt(x, z), Origin.Z + (z + 0.5f) * CellSize);

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/> across the ground
    /// and <paramref name="maxHeight"/> above or below it: the point itself on its cell's ground when that cell is
    /// walkable, else the centre of the nearest walkable cell.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, float maxHeight, out Vector3 onGrid)
    {
        onGrid = point;
        if (!TryNearestWalkable(point, maxDistance, maxHeight, out int cell)) return false;
        var (x, z) = (cell % Width, cell / Width);
        onGrid = CellOf(point) == (x, z) ? new Vector3(point.X, HeightAt(x, z), point.Z) : CellCenter(x, z);
        return true;
    }

    bool TryNearestWalkable(Vector3 point, float maxDistance, float maxHeight, out int found)
    {
        found = -1;
        var (cx, cz) = CellOf(point);
        int reach = (int)MathF.Ceiling(MathF.Max(maxDistance, 0f) / CellSize);
        float best = float.PositiveInfinity;
        for (int z = cz - reach; z <= cz + reach; z++)
        for (int x = cx - reach; x <= cx + reach; x++)
        {
            if (!IsWalkable(x, z) || MathF.Abs(point.Y - HeightAt(x, z)) > maxHeight) continue;
            Vector3 centre = CellCenter(x, z);
            float across = x == cx && z == cz ? 0f : new Vector2(centre.X - point.X, centre.Z - point.Z).Magnitude;
            if (across > maxDistance || across >= best) continue;
            best = across;
            found = x + z * Width;
        }
        return found >= 0;
    }

    bool InRange(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;
}
