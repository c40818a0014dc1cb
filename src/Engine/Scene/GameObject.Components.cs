/*
 * Adds components to an object and looks them up on the object, its descendants or its ancestors.
 * Both public AddComponent forms create an instance and pass it to the private one, which links
 * it, lists it and tells the lifecycle. Lookups scan the components list in order, match by type
 * or interface and skip dead entries, but do not look at Enabled. The tree searches build on the
 * single-object ones, and the list-filling overloads append to a shared list so that recursion
 * needs no merging.
 */
namespace Sizzle.Engine;

public sealed partial class GameObject
{
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        // Checked first so that a wrong type gives a clear argument error instead of a failure
        // inside Activator, which also needs a public parameterless constructor.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    Component AddComponent(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed object '{Name}'");
        // An object has one transform, so adding another replaces the current one instead of
        // extending the list.
        if (component is Transform replacement)
        {
            Transform.ReplaceWith(replacement);
            return replacement;
        }
        // The owner and the list entry must be in place before the lifecycle hears of the
        // component, since its callbacks may use GameObject or look up siblings.
        component.Attach(this);
        components.Add(component);
        EngineRuntime.Current.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Dead components can still be listed: DestroyTree leaves them there, and DestroyComponent
        // marks them before removing them.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && components[i].IsAlive) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && components[i].IsAlive) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when the method returns false, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Returns the component of the type, adding one when the object has none.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return found;
    }

    /// <summary>
    /// Appends to results without clearing it, so earlier matches stay in front.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && components[i].IsAlive) results.Add(match);
    }

    /// <summary>First match on this object or its descendants, depth first in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends this branch, because nothing below it can be active in the
        // hierarchy.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every match on this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(includeInactive, found);
        return found;
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        // Skips the whole branch, as in the single search. Otherwise the object's own matches come
        // before those of its children.
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(includeInactive, results);
    }

    /// <summary>First match on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? at = Transform; at is not null; at = at.Parent)
        {
            // Moves on instead of stopping: an ancestor of an inactive object may itself be
            // active.
            if (!includeInactive && !at.GameObject.activeInHierarchy) continue;
            var found = at.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        // Starts at this object and climbs, so the nearest matches come first and the root's last.
        for (Transform? at = Transform; at is not null; at = at.Parent)
            if (includeInactive || at.GameObject.activeInHierarchy) at.GameObject.GetComponents(found);
        return found;
    }

    /// <summary>The object's components in order, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;
}
