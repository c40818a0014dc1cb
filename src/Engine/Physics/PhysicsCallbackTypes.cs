/*
 * Turns a component's runtime type into flags for the handler interfaces it implements, computed
 * by Find on a cache miss and kept for later calls to Of.
 */
using System.Collections.Concurrent;

namespace Sizzle.Engine.Physics;

/// <summary>The callbacks each component type takes, found once per type so delivery skips the rest cheaply.</summary>
internal static class PhysicsCallbackTypes
{
    static readonly ConcurrentDictionary<Type, PhysicsCallbacks> cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Find, which does no harm because its result
    /// depends only on the type.
    /// </summary>
    public static PhysicsCallbacks Of(Component component) => cache.GetOrAdd(component.GetType(), static type => Find(type));

    static PhysicsCallbacks Find(Type type)
    {
        var found = PhysicsCallbacks.None;
        // Interfaces inherited from a base class count too; a type with collision-enter and
        // trigger-exit handlers ends as 1 | 32 = 33.
        if (typeof(ICollisionEnterHandler).IsAssignableFrom(type)) found |= PhysicsCallbacks.CollisionEnter;
        if (typeof(ICollisionStayHandler).IsAssignableFrom(type)) found |= PhysicsCallbacks.CollisionStay;
        if (typeof(ICollisionExitHandler).IsAssignableFrom(type)) found |= PhysicsCallbacks.CollisionExit;
        if (typeof(ITriggerEnterHandler).IsAssignableFrom(type)) found |= PhysicsCallbacks.TriggerEnter;
        if (typeof(ITriggerStayHandler).IsAssignableFrom(type)) found |= PhysicsCallbacks.TriggerStay;
        if (typeof(ITriggerExitHandler).IsAssignableFrom(type)) found |= PhysicsCallbacks.TriggerExit;
        if (typeof(IColliderPointerHandler).IsAssignableFrom(type)) found |= PhysicsCallbacks.Pointer;
        return found;
    }
}
