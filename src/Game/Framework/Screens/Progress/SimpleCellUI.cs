using Orvantis.Events;
using Sizzle.Engine.UI;

namespace Orvantis.GUI;

/// <summary>
/// A list cell that finds the components inside it (inactive ones too) and remembers what it found, by the type's
/// short name, and carries a bag of values. A lookup that found nothing is remembered as nothing.
/// </summary>
public class SimpleCellUI : Component, ICellUI
{
    IBundle? m_Bundle;
    Dictionary<(string TypeName, string? ObjectName), object?>? m_CachedComponents;

    public RectTransform? cellTransform => Transform as RectTransform;

    public IBundle GetBundle() => m_Bundle ??= new HashtableBundle();

    /// <summary>The first <typeparamref name="T"/> on the cell or under it, searched afresh each time.</summary>
    public new T? GetComponent<T>() where T : class => GameObject.GetComponentInChildren<T>(includeInactive: true);

    /// <summary>The remembered <typeparamref name="T"/> (by its short type name), or the first one found and remembered.</summary>
    public T? GetCachedComponent<T>() where T : class
    {
        var cache = m_CachedComponents ??= new();
        string typeName = typeof(T).Name;
        foreach (var (key, component) in cache)
            if (key.TypeName == typeName) return component as T;
        var found = GetComponent<T>();
        cache[(typeName, (found as Component)?.Name)] = found;
        return found;
    }

    /// <summary>The remembered <typeparamref name="T"/> on the object called <paramref name="name"/>, or the first such one found and remembered.</summary>
    public T? GetCachedComponent<T>(string name) where T : class
    {
        var cache = m_CachedComponents ??= new();
        var key = (typeof(T).Name, (string?)name);
        if (cache.TryGetValue(key, out var cached)) return cached as T;
        T? found = null;
        foreach (var candidate in GameObject.GetComponentsInChildren<T>(includeInactive: true))
        {
            if ((candidate as Component)?.Name != name) continue;
            found = candidate;
            break;
        }
        cache[key] = found;
        return found;
    }
}
