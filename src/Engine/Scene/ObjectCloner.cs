/*
 * Clones in two passes that share one map from original to copy. CloneStructure first builds the
 * objects, transforms and components and records each pair; CopyFields then fills the fields by
 * reflection, with CloneValue deciding per value whether to remap, copy or share it. The structure
 * must be complete first, because a field may refer to a component that comes later in the tree.
 * An instance serves a single clone, as its map holds that clone's results.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sizzle.Engine;

/// <summary>
/// Copies an object tree: every component's fields, with references into the copied tree pointed at the copies,
/// lists and arrays copied, serializable plain classes copied deeply, delegates and [NonSerialized] fields left out.
/// </summary>
internal sealed class ObjectCloner
{
    const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Compares by identity, so two equal but separate objects get separate copies, while an object
    /// referred to twice is copied once and stays shared within the clone.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly Func<object?, object?> remap;

    ObjectCloner() => remap = CloneValue;

    /// <summary>Builds the copy inside the current staging scene; the caller attaches it.</summary>
    public static GameObject CloneTree(GameObject original)
    {
        var cloner = new ObjectCloner();
        var pairs = new List<(Component From, Component To)>();
        var root = cloner.CloneStructure(original, null, pairs);
        foreach (var (from, to) in pairs) cloner.CopyFields(from, to);
        return root;
    }

    /// <summary>Gives an asset's copy its own lists, arrays and serializable plain objects (references to engine objects stay shared).</summary>
    public static void CopyAssetFields(EngineObject from, EngineObject to) => new ObjectCloner().CopyFields(from, to);

    GameObject CloneStructure(GameObject source, Transform? parent, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(source.Name);
        copy.SetActiveFlagForDestroy(source.ActiveSelf);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copies[source] = copy;
        // Comes before copy.Transform is recorded, since installing a transform subclass gives the
        // object a new Transform instance.
        if (source.Transform.GetType() != typeof(Transform)) copy.AddComponent(source.Transform.GetType());
        copies[source.Transform] = copy.Transform;
        pairs.Add((source.Transform, copy.Transform));
        if (parent is not null) copy.Transform.SetParent(parent, false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;

        foreach (var component in source.components)
        {
            // The transform was paired above. A dead component gets no map entry, so a field that
            // refers to it keeps the original reference.
            if (component is Transform || !component.IsAlive) continue;
            var added = copy.AddComponent(component.GetType());
            added.SetEnabledSilently(component.Enabled);
            copies[component] = added;
            pairs.Add((component, added));
        }
        foreach (var child in source.Transform.children) CloneStructure(child.GameObject, copy.Transform, pairs);
        return copy;
    }

    void CopyFields(object from, object to)
    {
        // The walk goes up the base types because DeclaredOnly yields one level at a time, which
        // also reaches private base fields. It stops short of the engine's own base types, so the
        // copy keeps its own owner, parent and child links.
        Type stopAt = from is Transform ? typeof(Transform) : from is Component ? typeof(Component) : typeof(object);
        for (Type? type = from.GetType(); type is not null && type != stopAt && type != typeof(EngineObject); type = type.BaseType)
        {
            foreach (var field in type.GetFields(FieldFlags))
            {
                // A skipped field keeps what the copy already has: the value its constructor gave
                // it, or the default if no constructor ran.
                if (field.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                field.SetValue(to, CloneValue(field.GetValue(from)));
            }
        }
    }

    object? CloneValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                // An engine object outside the cloned tree has no entry and stays shared with the
                // original.
                return copies.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case string:
                return value;
        }
        var type = value.GetType();
        // A struct is returned whole; references inside it are not remapped.
        if (type.IsValueType) return value;
        if (copies.TryGetValue(value, out var already)) return already;
        if (value is ICloneRemap remappable) return Remember(value, remappable.CloneRemapped(remap));
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Recorded before the elements are cloned, so an array that contains itself finds this
            // copy instead of recursing forever. The list, dictionary and plain class cases below
            // follow the same order.
            copies[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CloneValue(array.GetValue(i)), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            copies[value] = list;
            foreach (var item in (IList)value) list.Add(CloneValue(item));
            return list;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            copies[value] = dictionary;
            // Keys are cloned too, so an entry keyed by an object in the tree ends up keyed by its
            // copy.
            foreach (DictionaryEntry entry in (IDictionary)value) dictionary[CloneValue(entry.Key)!] = CloneValue(entry.Value);
            return dictionary;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type))
        {
            // No constructor runs; CopyFields supplies the state.
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            copies[value] = copy;
            CopyFields(value, copy);
            return copy;
        }
        // An instance of any other class is shared between original and copy.
        return value;
    }

    object Remember(object original, object copy)
    {
        copies[original] = copy;
        return copy;
    }
}
