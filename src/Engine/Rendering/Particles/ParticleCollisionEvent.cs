namespace Sizzle.Engine.Rendering.Particles;

/// <summary>One particle touching something during the last particle step.</summary>
public readonly struct ParticleCollisionEvent
{
    internal ParticleCollisionEvent(Vector3 intersection, Vector3 normal, Vector3 velocity, Component? collider)
    {
        Intersection = intersection;
        Normal = normal;
        Velocity = velocity;
        Collider = collider;
    }

    /// <summary>Where it touched, in world space.</summary>
    public Vector3 Intersection { get; }

    /// <summary>The surface's normal there, in world space.</summary>
    public Vector3 Normal { get; }

    /// <summary>The particle's world velocity as it arrived.</summary>
    public Vector3 Velocity { get; }

    /// <summary>What was hit: the plane's transform or the collider the query reported.</summary>
    public Component? Collider { get; }
}
