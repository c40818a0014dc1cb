namespace Sizzle.Engine.Rendering.Particles;

/// <summary>
/// Finds what a particle hits on its way through the world: physics implements it over its colliders and installs it
/// with <see cref="ParticleCollisionModule.SetDefaultQuery"/>, or a system is given one of its own.
/// </summary>
public interface IParticleCollisionQuery
{
    /// <summary>
    /// The first collider that a ball of <paramref name="radius"/> touches moving from <paramref name="from"/> to
    /// <paramref name="to"/> (world space) on the layers of <paramref name="layerMask"/>; false when none.
    /// </summary>
    bool Cast(Vector3 from, Vector3 to, float radius, int layerMask, out ParticleCollisionHit hit);
}
