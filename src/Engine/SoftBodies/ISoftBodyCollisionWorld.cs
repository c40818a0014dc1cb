namespace Sizzle.Engine.SoftBodies;

/// <summary>
/// The colliders soft-body particles collide with, in world space. Particles are pushed out; the colliders are
/// not pushed back.
/// </summary>
public interface ISoftBodyCollisionWorld
{
    /// <summary>
    /// Called once per fixed step of <paramref name="solver"/>, with a world box around all its particles, before
    /// the particles query. Colliders on the solver's own soft bodies are best left out.
    /// </summary>
    void BeginStep(SoftBodySolver solver, Bounds particleBounds);

    /// <summary>
    /// Writes a contact for each collider within <paramref name="radius"/> + <paramref name="margin"/> of the
    /// sphere at <paramref name="center"/> into <paramref name="contacts"/> and returns how many it wrote
    /// (at most the span's length).
    /// </summary>
    int Collide(Vector3 center, float radius, float margin, Span<SoftBodyContact> contacts);
}
