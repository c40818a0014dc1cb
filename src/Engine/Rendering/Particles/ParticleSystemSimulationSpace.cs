namespace Sizzle.Engine.Rendering.Particles;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>In the system's own space: they move with it.</summary>
    Local,
    /// <summary>In the world: they stay behind when the system moves.</summary>
    World,
}
