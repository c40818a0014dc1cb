namespace Sizzle.Engine.Rendering.Particles;

/// <summary>A colour read over each particle's life (0..1) that multiplies its start colour.</summary>
[Serializable]
public sealed class ParticleColorOverLifetimeModule
{
    public bool Enabled { get; set; }

    public MinMaxGradient Color { get; set; } = Sizzle.Engine.Color.White;
}
