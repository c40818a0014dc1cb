namespace Sizzle.Engine.SoftBodies;

/// <summary>
/// The colliders soft-body particles collide with, in world space. Particles are pushed out; the colliders are
/// not pushed back.
/// </summary>
public interface ISoftBodyCollisionWorld
{
    /// <summary>Called once per fixed step with a box around every particle of a solver, before the particles query.</summary>
    void BeginStep(Bounds particleBounds);

    /// <summary>
    /// Writes a contact for each collider within <paramref name="radius"/> + <paramref name="margin"/> of the
    /// sphere at <paramref name="center"/> into <paramref name="contacts"/> and returns how many it wrote
    /// (at most the span's length).
    /// </summary>
    int Collide(Vector3 center, float radius, float margin, Span<SoftBodyContact> contacts);
}
