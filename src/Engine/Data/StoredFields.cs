using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sizzle.Engine;

/// <summary>
/// The fields of a data asset (or of a plain object inside one) that content stores: instance fields, public or
/// private, except run-time, [NonSerialized], read-only, delegate and compiler-made ones. Base-class fields first.
/// </summary>
internal static class StoredFields
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    static readonly Dictionary<Type, FieldInfo[]> storedByType = new();
    static readonly Dictionary<Type, Dictionary<string, FieldInfo>> namedByType = new();

    public static FieldInfo[] Of(Type type)
    {
        lock (storedByType)
        {
            if (!storedByType.TryGetValue(type, out var stored))
            {
                stored = Array.FindAll(Collect(type), IsStored);
                storedByType[type] = stored;
            }
            return stored;
        }
    }

    /// <summary>Finds a stored field by its exact name, or says why content cannot set it.</summary>
    public static bool TryFind(Type type, string name, out FieldInfo field, out string refusal)
    {
        Dictionary<string, FieldInfo> named;
        lock (namedByType)
        {
            if (!namedByType.TryGetValue(type, out named!))
            {
                named = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
                // A derived field hides a base one of the same name, as it does in code.
                foreach (var candidate in Collect(type)) named[candidate.Name] = candidate;
                namedByType[type] = named;
            }
        }
        refusal = string.Empty;
        if (!named.TryGetValue(name, out field!))
        {
            refusal = $"{type.Name} has no such field";
            return false;
        }
        if (IsRunTime(field)) refusal = "is a run-time field and never comes from content";
        else if (field.IsInitOnly) refusal = "is read-only";
        return refusal.Length == 0;
    }

    /// <summary>A value stored as a JSON object of its own fields: a struct, or a [Serializable] class (as instantiation copies them).</summary>
    public static bool IsPlainObject(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsArray || type.IsPointer || Nullable.GetUnderlyingType(type) is not null) return false;
        // Collections other than arrays and lists are [Serializable] too, but their fields are their own business.
        if (typeof(System.Collections.IEnumerable).IsAssignableFrom(type)) return false;
        if (type.IsValueType) return true;
        return !type.IsAbstract && type.IsDefined(typeof(SerializableAttribute), false) && type != typeof(string)
            && !typeof(EngineObject).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type);
    }

    static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (Type? at = type; at is not null && !IsBoundary(at); at = at.BaseType) chain.Add(at);
        var fields = new List<FieldInfo>();
        for (int i = chain.Count - 1; i >= 0; i--)
            foreach (var field in chain[i].GetFields(Declared))
                if (!field.IsDefined(typeof(CompilerGeneratedAttribute), false) && !typeof(Delegate).IsAssignableFrom(field.FieldType))
                    fields.Add(field);
        return fields.ToArray();
    }

    static bool IsBoundary(Type type) =>
        type == typeof(DataAsset) || type == typeof(EngineObject) || type == typeof(object) || type == typeof(ValueType);

    static bool IsStored(FieldInfo field) => !IsRunTime(field) && !field.IsInitOnly;

    static bool IsRunTime(FieldInfo field) =>
        field.IsDefined(typeof(RuntimeFieldAttribute), true) || field.IsDefined(typeof(NonSerializedAttribute), false);
}
