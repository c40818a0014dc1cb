namespace Sizzle.Engine.Rendering.Particles;

/// <summary>
/// A component that hears of particle collisions: on the system's object, <paramref name="other"/> is the object that
/// was hit; on the hit object, it is the system's object. Read the details with
/// <see cref="ParticleSystem.GetCollisionEvents"/>. Raised after the frame's particle step, once per pair of objects.
/// </summary>
public interface IParticleCollisionHandler
{
    void OnParticleCollision(GameObject other);
}
