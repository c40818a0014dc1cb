using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.Game.Core.Recording;

/// <summary>
/// Passes on its particle system's collisions as an event: once per object hit, with that object's collision
/// events from this system. The list is reused, so read it inside the call.
/// </summary>
public class ParticleSystemCollisionEventDispatcher : Component, IParticleCollisionHandler
{
    readonly List<ParticleCollisionEvent> collisionEvents = new();
    ParticleSystem? system;

    public event Action<GameObject, List<ParticleCollisionEvent>>? OnParticleCollisionEvent;

    public void OnParticleCollision(GameObject other)
    {
        system ??= GetComponent<ParticleSystem>();
        if (system is null || OnParticleCollisionEvent is null) return;
        system.GetCollisionEvents(other, collisionEvents);
        OnParticleCollisionEvent.Invoke(other, collisionEvents);
    }
}
