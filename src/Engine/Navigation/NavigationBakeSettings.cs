namespace Sizzle.Engine.Navigation;

/// <summary>How a walkable grid is baked: the cell size and the size of the agent that walks it.</summary>
public sealed class NavigationBakeSettings
{
    /// <summary>Edge of one square cell, in metres; smaller follows obstacles closer at a higher bake cost.</summary>
    public float CellSize { get; set; } = 0.25f;

    /// <summary>How far the agent's centre keeps from an obstacle.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    /// <summary>Headroom above the ground that must be free of obstacles.</summary>
    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>Anything lower than this above the ground is stepped over, and neighbouring cells may differ by this much.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>Steepest ground that still counts as walkable, in degrees.</summary>
    public float MaxSlope { get; set; } = 45f;

    internal void Validate()
    {
        if (!(CellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "the cell size must be above 0");
        if (!(AgentRadius >= 0f)) throw new ArgumentOutOfRangeException(nameof(AgentRadius), AgentRadius, "the agent radius must not be negative");
        if (!(AgentHeight > StepHeight)) throw new ArgumentOutOfRangeException(nameof(AgentHeight), AgentHeight, "the agent must be taller than its step height");
    }
}
