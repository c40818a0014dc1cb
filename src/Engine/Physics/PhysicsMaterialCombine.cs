namespace Sizzle.Engine.Physics;

/// <summary>
/// How the friction or bounciness of two touching colliders combine. When the two differ, the later entry wins:
/// Average, then Minimum, then Multiply, then Maximum.
/// </summary>
public enum PhysicsMaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}
