namespace Sizzle.Engine.Physics;

/// <summary>Which physics and collider-pointer callbacks a component type takes, worked out once per type.</summary>
[Flags]
internal enum PhysicsCallbacks
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    Pointer = 64,
    Collision = CollisionEnter | CollisionStay | CollisionExit,
}
