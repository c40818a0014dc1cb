using System.Reflection;

namespace Orvantis.Events;

/// <summary>
/// Finds an enumeration by the full name content stores for it ("Orvantis.Events.LevelEventCode",
/// "RankingEventCode"). Every loaded assembly is searched once per name; found types are remembered.
/// </summary>
public static class EventCodeTypes
{
    static readonly Dictionary<string, Type> known = new(StringComparer.Ordinal);

    /// <summary>Makes an enumeration findable under its full name without a search (content of other assemblies).</summary>
    public static void Register(Type enumType)
    {
        if (!enumType.IsEnum) throw new ArgumentException($"{enumType.FullName} is not an enumeration", nameof(enumType));
        lock (known) known[enumType.FullName!] = enumType;
    }

    public static bool TryFind(string fullName, out Type enumType)
    {
        lock (known)
        {
            if (known.TryGetValue(fullName, out enumType!)) return true;
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (assembly.IsDynamic) continue;
                var candidate = assembly.GetType(fullName, throwOnError: false, ignoreCase: false);
                if (candidate is not { IsEnum: true }) continue;
                known[fullName] = candidate;
                enumType = candidate;
                return true;
            }
            return false;
        }
    }

    /// <summary>The member of the named enumeration with exactly this name; throws when either names nothing.</summary>
    public static Enum Resolve(string fullName, string memberName)
    {
        ArgumentNullException.ThrowIfNull(fullName);
        ArgumentNullException.ThrowIfNull(memberName);
        if (!TryFind(fullName, out var enumType)) throw new TypeLoadException($"no enumeration named '{fullName}'");
        var field = enumType.GetField(memberName, BindingFlags.Public | BindingFlags.Static);
        if (field is null) throw new ArgumentException($"'{fullName}' has no member '{memberName}'", nameof(memberName));
        return (Enum)field.GetValue(null)!;
    }
}
