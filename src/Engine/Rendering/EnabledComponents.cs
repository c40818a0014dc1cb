using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Rendering;

/// <summary>
/// The components of one type that are enabled in active objects, kept per running host so that a host that
/// ends (a finished test, say) leaves nothing behind for the next one.
/// </summary>
internal sealed class EnabledComponents<T> where T : Component
{
    readonly ConditionalWeakTable<EngineRuntime, List<T>> perHost = new();

    /// <summary>The current host's list, in the order the components were enabled.</summary>
    public List<T> Current => perHost.GetOrCreateValue(EngineRuntime.Current);

    public void Add(T component) => Current.Add(component);

    public void Remove(T component) => Current.Remove(component);
}
