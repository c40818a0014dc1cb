using Sizzle.Engine.Physics;
using PhysicsQueries = Sizzle.Engine.Physics.Physics;

namespace Sizzle.Engine.Navigation;

public sealed partial class NavigationGrid
{
    /// <summary>
    /// Bakes the walkable area over the tops of <paramref name="ground"/>: a cell is walkable where a ray straight down
    /// first meets one of those colliders on a surface no steeper than the slope limit, and the agent's column above
    /// it, from the step height up to its head and as wide as its radius, holds no other solid. Moving bodies (those
    /// with a non-kinematic rigid body) and triggers neither carry nor block: they come and go after the bake.
    /// </summary>
    public static NavigationGrid Bake(IReadOnlyList<Collider> ground, NavigationBakeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(ground);
        settings.Validate();
        if (ground.Count == 0) return new NavigationGrid(Vector3.Zero, settings.CellSize, 0, 0, settings.StepHeight);
        Bounds area = ground[0].Bounds;
        for (int i = 1; i < ground.Count; i++) area.Encapsulate(ground[i].Bounds);
        float cell = settings.CellSize;
        int width = (int)MathF.Ceiling(area.Size.X / cell);
        int depth = (int)MathF.Ceiling(area.Size.Z / cell);
        var grid = new NavigationGrid(new Vector3(area.Min.X, 0f, area.Min.Z), cell, width, depth, settings.StepHeight);

        var grounds = new HashSet<Collider>(ground);
        float minUp = MathF.Cos(settings.MaxSlope * Mathf.Deg2Rad) - 1e-4f;
        float columnHalf = (settings.AgentHeight - settings.StepHeight) * 0.5f;
        var columnExtents = new Vector3(settings.AgentRadius, columnHalf, settings.AgentRadius);
        var hits = new List<RaycastHit>();
        float top = area.Max.Y + settings.AgentHeight + 1f;
        for (int z = 0; z < depth; z++)
        for (int x = 0; x < width; x++)
        {
            Vector3 centre = grid.CellCenter(x, z);
            if (!TopSurface(new Vector3(centre.X, top, centre.Z), hits, out RaycastHit hit)) continue;
            if (hit.Collider is not { } below || !grounds.Contains(below) || hit.Normal.Y < minUp) continue;
            float height = hit.Point.Y;
            var column = new Vector3(centre.X, height + settings.StepHeight + columnHalf, centre.Z);
            if (Blocked(PhysicsQueries.OverlapBox(column, columnExtents, Quaternion.Identity, Layers.AllLayers, QueryTriggerInteraction.Ignore), grounds)) continue;
            grid.SetCell(x, z, true, height);
        }
        return grid;
    }

    /// <summary>The highest solid hit going down, skipping moving bodies.</summary>
    static bool TopSurface(Vector3 from, List<RaycastHit> hits, out RaycastHit top)
    {
        top = default;
        hits.Clear();
        PhysicsQueries.RaycastNonAlloc(new Ray(from, Vector3.Down), hits, float.PositiveInfinity, Layers.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        bool found = false;
        foreach (var hit in hits)
        {
            if (Moves(hit.Collider) || (found && hit.Distance >= top.Distance)) continue;
            top = hit;
            found = true;
        }
        return found;
    }

    static bool Blocked(Collider[] overlapping, HashSet<Collider> grounds)
    {
        foreach (var collider in overlapping)
            if (!grounds.Contains(collider) && !Moves(collider)) return true;
        return false;
    }

    static bool Moves(Collider? collider) => collider?.AttachedRigidbody is { IsKinematic: false };
}
