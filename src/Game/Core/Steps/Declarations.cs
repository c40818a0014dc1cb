using System.Reflection;

namespace Sizzle.Game.Core.Steps;

/// <summary>Finds the one-line declarations (step kits, reached screens) a folder makes of itself.</summary>
public static class Declarations
{
    /// <summary>One instance of every concrete subclass of <typeparamref name="T"/> in <paramref name="assembly"/>, in type-name order so every run sees the same order.</summary>
    public static List<T> Of<T>(Assembly assembly) where T : class
    {
        var types = new List<Type>();
        foreach (var type in assembly.GetTypes())
            if (type.IsSubclassOf(typeof(T)) && !type.IsAbstract) types.Add(type);
        types.Sort(static (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        var found = new List<T>();
        foreach (var type in types) found.Add((T)Activator.CreateInstance(type)!);
        return found;
    }
}
