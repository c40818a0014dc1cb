using Sizzle.Engine.Rendering.Particles;

namespace Sizzle.Engine.Physics;

/// <summary>
/// Lets particles with world collisions meet the physics world's colliders: a particle's step is a sphere cast from
/// where it was to where it is, triggers left out. Every physics world installs one for its host.
/// </summary>
internal sealed class PhysicsParticleQuery(PhysicsWorld world) : IParticleCollisionQuery
{
    public bool Cast(Vector3 from, Vector3 to, float radius, int layerMask, out ParticleCollisionHit hit)
    {
        hit = default;
        Vector3 step = to - from;
        float length = step.Magnitude;
        if (!(length > 1e-7f)) return false;
        if (!world.SphereCast(from, MathF.Max(radius, 1e-4f), step / length, out RaycastHit found, length, layerMask, QueryTriggerInteraction.Ignore)) return false;
        hit = new ParticleCollisionHit(found.Point, found.Normal, found.Distance / length, found.Collider);
        return true;
    }
}
