using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// Hands every collision of the particle system on its object on as one event per object hit. The list of
/// collisions is the dispatcher's own, refilled for each object: a listener reads it during the event and keeps it
/// no longer, so grains landing every frame cost no garbage.
/// </summary>
public class ParticleSystemCollisionEventDispatcher : Component, IParticleCollisionHandler
{
    /// <summary>The object hit and the collisions against it of the last particle step.</summary>
    public readonly record struct ParticleCollisionEventData(GameObject other, List<ParticleCollisionEvent> collisionEvents);

    public event Action<ParticleCollisionEventData> OnParticleCollisionEvent = delegate { };

    public ParticleSystem? pS;

    readonly List<ParticleCollisionEvent> events = new();

    protected override void Awake() => pS ??= GetComponent<ParticleSystem>();

    public void OnParticleCollision(GameObject other)
    {
        if (pS is null) return;
        pS.GetCollisionEvents(other, events);
        OnParticleCollisionEvent(new ParticleCollisionEventData(other, events));
    }
}
