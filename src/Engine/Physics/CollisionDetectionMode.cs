namespace Sizzle.Engine.Physics;

/// <summary>
/// How hard a rigid body tries not to pass through others. Every continuous mode uses the solver's speculative
/// contacts, which find contacts before the shapes meet.
/// </summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}
