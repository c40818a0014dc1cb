namespace Sizzle.Engine.Rendering.Particles;

/// <summary>A factor read over each particle's life (0..1) that multiplies its start size.</summary>
[Serializable]
public sealed class ParticleSizeOverLifetimeModule
{
    public bool Enabled { get; set; }

    public MinMaxCurve Size { get; set; } = 1f;
}
