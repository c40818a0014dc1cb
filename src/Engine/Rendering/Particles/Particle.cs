namespace Sizzle.Engine.Rendering.Particles;

/// <summary>One live particle, in its system's simulation space (local or world).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds the particle lives in all.</summary>
    public float StartLifetime;

    /// <summary>Seconds it has left.</summary>
    public float RemainingLifetime;

    public float StartSize;

    /// <summary>The size now: start size times size over lifetime.</summary>
    public float Size;

    public Color StartColor;

    /// <summary>The colour now: start colour times colour over lifetime.</summary>
    public Color Color;

    /// <summary>Turn about the view axis, degrees.</summary>
    public float Rotation;

    /// <summary>A per-particle draw in 0..1 that picks between the two curves or gradients of "random between" settings.</summary>
    public float RandomValue;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => StartLifetime > 0f ? 1f - RemainingLifetime / StartLifetime : 1f;
}
