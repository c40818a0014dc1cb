using Sizzle.Engine.Physics;

namespace Sizzle.Engine.Navigation;

/// <summary>
/// Holds a scene's walkable grid, baked from the ground colliders it is given. Agents find the first live surface
/// unless they are handed one.
/// </summary>
public sealed class NavigationSurface : Component
{
    /// <summary>The colliders whose tops are walked on: floors, not furniture.</summary>
    public List<Collider> Ground { get; } = new();

    public NavigationBakeSettings Settings { get; } = new();

    /// <summary>The baked grid; none until <see cref="Bake"/>.</summary>
    public NavigationGrid? Grid { get; private set; }

    /// <summary>Bakes the grid from the ground colliders and the obstacles standing on them as they are now.</summary>
    public NavigationGrid Bake()
    {
        Ground.RemoveAll(static collider => !collider.IsAlive);
        Grid = NavigationGrid.Bake(Ground, Settings);
        return Grid;
    }
}
