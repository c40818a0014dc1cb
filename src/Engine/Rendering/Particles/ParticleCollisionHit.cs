namespace Sizzle.Engine.Rendering.Particles;

/// <summary>Where a moving particle first touched a collider, as a collision query reports it.</summary>
public readonly struct ParticleCollisionHit
{
    public ParticleCollisionHit(Vector3 point, Vector3 normal, float fraction, Component? collider)
    {
        Point = point;
        Normal = normal;
        Fraction = fraction;
        Collider = collider;
    }

    /// <summary>The point on the collider's surface.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface's unit normal there, facing the particle.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far along the particle's step (0..1) the touch happened.</summary>
    public float Fraction { get; }

    /// <summary>The component that was hit (a collider); its object receives the collision message.</summary>
    public Component? Collider { get; }
}
