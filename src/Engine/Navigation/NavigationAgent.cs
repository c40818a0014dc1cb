namespace Sizzle.Engine.Navigation;

/// <summary>
/// Asks a navigation surface for paths from where the agent stands. It never moves its object: its position is its
/// own, set by <see cref="Warp"/>. While it is off the grid it follows its object, so it finds the grid again when
/// the object walks back onto it.
/// </summary>
public sealed class NavigationAgent : Component
{
    NavigationSurface? surface;
    Vector3 position;
    bool placed;

    /// <summary>The surface walked on; the first live one in the scene unless set.</summary>
    public NavigationSurface? Surface
    {
        get => surface is { IsAlive: true } ? surface : surface = FindObjectOfType<NavigationSurface>();
        set => surface = value;
    }

    /// <summary>Where the agent stands: on the grid's ground while it is on the grid.</summary>
    public Vector3 Position => placed ? position : Transform.Position;

    /// <summary>True when the agent stands on a walkable cell of a baked grid.</summary>
    public bool IsOnNavMesh
    {
        get
        {
            if (!placed) Warp(Transform.Position);
            return placed;
        }
    }

    /// <summary>
    /// Puts the agent on the walkable point nearest to <paramref name="target"/> (within the agent's radius and a cell
    /// across, and its height up or down) and answers true; off the grid the agent follows its object again and the
    /// answer is false.
    /// </summary>
    public bool Warp(Vector3 target)
    {
        placed = false;
        if (Surface is not { Grid: { } grid } found) return false;
        var settings = found.Settings;
        if (!grid.SamplePosition(target, settings.AgentRadius + grid.CellSize, settings.AgentHeight, out Vector3 onGrid)) return false;
        position = onGrid;
        placed = true;
        return true;
    }

    /// <summary>
    /// Computes a path from the agent's position to <paramref name="target"/> into <paramref name="path"/>: true
    /// when there is one, complete or partial (see <see cref="NavigationPath.Status"/>).
    /// </summary>
    public bool CalculatePath(Vector3 target, NavigationPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!IsOnNavMesh || Surface?.Grid is not { } grid)
        {
            path.Clear();
            return false;
        }
        return grid.CalculatePath(position, target, path);
    }
}
