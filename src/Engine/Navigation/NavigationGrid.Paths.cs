namespace Sizzle.Engine.Navigation;

public sealed partial class NavigationGrid
{
    static readonly (int X, int Z, float Cost)[] steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)), (1, -1, MathF.Sqrt(2f)), (-1, 1, MathF.Sqrt(2f)), (-1, -1, MathF.Sqrt(2f)),
    ];

    // Search state kept between queries so that a path query allocates nothing once warmed up.
    float[] costs = [];
    int[] cameFrom = [];
    int[] visitedStamp = [];
    int stamp;
    readonly PriorityQueue<int, float> open = new();
    readonly List<int> cells = new();

    /// <summary>
    /// Finds the shortest walk from <paramref name="from"/> to <paramref name="to"/> over walkable cells (never
    /// cutting a corner of a blocked cell), then pulls it straight wherever the ground between two of its points is
    /// all walkable, so the corners are only where the route turns round an obstacle. The first corner is the start
    /// on the ground, the last the end on the ground. When the end cannot be reached the path is
    /// <see cref="NavigationPathStatus.Partial"/> and stops on the reachable cell nearest to it. Answers false (and an
    /// empty, invalid path) when the start is not on the grid within <paramref name="maxHeight"/>.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavigationPath path, float maxHeight = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!TryNearestWalkable(from, CellSize, maxHeight, out int start)) return false;
        bool endOnGrid = TryNearestWalkable(to, CellSize, float.PositiveInfinity, out int goal);
        int reached = Search(start, goal, to);
        bool complete = endOnGrid && reached == goal;

        cells.Clear();
        for (int cell = reached; cell != -1; cell = cameFrom[cell]) cells.Add(cell);
        cells.Reverse();

        Vector3 first = OnCell(from, start);
        Vector3 last = complete ? OnCell(to, goal) : CellCenter(reached % Width, reached / Width);
        path.corners.Add(first);
        Vector3 anchor = first;
        for (int i = 1; i < cells.Count; i++)
        {
            Vector3 next = i + 1 < cells.Count ? CellCenter(cells[i + 1] % Width, cells[i + 1] / Width) : last;
            if (Clear(anchor, next)) continue;
            anchor = CellCenter(cells[i] % Width, cells[i] / Width);
            path.corners.Add(anchor);
        }
        if ((last - path.corners[^1]).SqrMagnitude > 1e-10f || path.corners.Count == 1) path.corners.Add(last);
        path.Status = complete ? NavigationPathStatus.Complete : NavigationPathStatus.Partial;
        return true;
    }

    /// <summary>A* from start toward goal; returns the goal, or the reached cell nearest the end point when it is cut off.</summary>
    int Search(int start, int goal, Vector3 end)
    {
        int size = Width * Depth;
        if (costs.Length != size)
        {
            costs = new float[size];
            cameFrom = new int[size];
            visitedStamp = new int[size];
            stamp = 0;
        }
        stamp++;
        open.Clear();
        Visit(start, -1, 0f);
        open.Enqueue(start, Heuristic(start, end));
        int nearest = start;
        float nearestDistance = FlatDistance(start, end);
        while (open.TryDequeue(out int cell, out float priority))
        {
            if (cell == goal) return goal;
            if (priority - Heuristic(cell, end) > costs[cell] + 1e-4f) continue;
            float distance = FlatDistance(cell, end);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = cell;
            }
            int x = cell % Width, z = cell / Width;
            foreach (var (dx, dz, cost) in steps)
            {
                int nx = x + dx, nz = z + dz;
                if (!CanStep(x, z, nx, nz)) continue;
                if (dx != 0 && dz != 0 && (!CanStep(x, z, nx, z) || !CanStep(x, z, x, nz))) continue;
                int next = nx + nz * Width;
                float reach = costs[cell] + cost * CellSize;
                if (visitedStamp[next] == stamp && reach >= costs[next]) continue;
                Visit(next, cell, reach);
                open.Enqueue(next, reach + Heuristic(next, end));
            }
        }
        return nearest;
    }

    void Visit(int cell, int parent, float cost)
    {
        visitedStamp[cell] = stamp;
        cameFrom[cell] = parent;
        costs[cell] = cost;
    }

    bool CanStep(int x, int z, int nx, int nz) =>
        IsWalkable(nx, nz) && MathF.Abs(HeightAt(nx, nz) - HeightAt(x, z)) <= StepHeight;

    float Heuristic(int cell, Vector3 end) => FlatDistance(cell, end);

    float FlatDistance(int cell, Vector3 end)
    {
        Vector3 centre = CellCenter(cell % Width, cell / Width);
        return new Vector2(centre.X - end.X, centre.Z - end.Z).Magnitude;
    }

    Vector3 OnCell(Vector3 point, int cell)
    {
        var (x, z) = (cell % Width, cell / Width);
        return CellOf(point) == (x, z) ? new Vector3(point.X, HeightAt(x, z), point.Z) : CellCenter(x, z);
    }

    /// <summary>True when every cell the straight line crosses (sampled finer than a cell) can be walked in a row.</summary>
    bool Clear(Vector3 a, Vector3 b)
    {
        float length = new Vector2(b.X - a.X, b.Z - a.Z).Magnitude;
        int samples = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.25f)));
        var (px, pz) = CellOf(a);
        for (int i = 1; i <= samples; i++)
        {
            var (x, z) = CellOf(Vector3.LerpUnclamped(a, b, (float)i / samples));
            if ((x, z) == (px, pz)) continue;
            if (!CanStep(px, pz, x, z)) return false;
            // A diagonal move between samples must not slip through the gap of two blocked cells.
            if (x != px && z != pz && (!IsWalkable(x, pz) || !IsWalkable(px, z))) return false;
            (px, pz) = (x, z);
        }
        return true;
    }
}
