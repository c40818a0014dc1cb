/*
 * Works out by reflection which frame and application callbacks a component type overrides and
 * keeps the answer for later requests. Of is the way in: it builds an entry the first time a type
 * is asked for and returns the cached one afterwards.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sizzle.Engine;

/// <summary>Which per-frame methods a component type overrides, so the frame calls only those.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();

    ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
        HasFocus = Overrides(type, nameof(Component.OnApplicationFocus), typeof(bool));
        HasQuit = Overrides(type, nameof(Component.OnApplicationQuit));
    }

    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFocus { get; }
    public bool HasQuit { get; }

    public static ComponentTypeInfo Of(Type type) => cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    static bool Overrides(Type type, string name, params Type[] parameters)
    {
        // The parameter list must match exactly, so an overload such as Update(int) is not
        // mistaken for the callback. An override inherited from a class between Component and this
        // type counts too.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
