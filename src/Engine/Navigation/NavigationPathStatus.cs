namespace Sizzle.Engine.Navigation;

/// <summary>How far a computed path gets.</summary>
public enum NavigationPathStatus
{
    /// <summary>It ends at the asked-for point.</summary>
    Complete,
    /// <summary>The point cannot be reached: it ends where the walkable area comes closest to it.</summary>
    Partial,
    /// <summary>No path: the start is not on the walkable area.</summary>
    Invalid,
}
