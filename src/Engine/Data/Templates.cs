/*
 * Keeps templates in one static dictionary keyed by address, where Register stores them, Get and
 * TryGet find them, and every access locks the dictionary so threads can share it.
 */
namespace Sizzle.Engine;

/// <summary>The registry of templates by address ("Levels/Day1", "Customers/Body").</summary>
public static class Templates
{
    /// <summary>
    /// Ordinal comparison makes case count: "Levels/Day1" and "levels/day1" are separate entries.
    /// </summary>
    static readonly Dictionary<string, Template> byAddress = new(StringComparer.Ordinal);

    public static Template Register(string address, Func<GameObject> build) => Register(address, new Template(address, build));

    public static Template Register(string address, Template template)
    {
        // The indexer replaces an existing entry, so the last registration wins without throwing.
        lock (byAddress) byAddress[address] = template;
        return template;
    }

    public static bool TryGet(string address, out Template template)
    {
        lock (byAddress) return byAddress.TryGetValue(address, out template!);
    }

    public static Template Get(string address) =>
        TryGet(address, out var template) ? template : throw new KeyNotFoundException($"no template at address '{address}'");

    public static bool Contains(string address)
    {
        lock (byAddress) return byAddress.ContainsKey(address);
    }

    public static void Unregister(string address)
    {
        lock (byAddress) byAddress.Remove(address);
    }
}
