namespace Sizzle.Engine.Rendering;

/// <summary>
/// Property names to small ints and back, for the whole run: ids never change once given, so game code may
/// keep them in static fields.
/// </summary>
internal static class PropertyIds
{
    static readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    static readonly List<string> names = new();
    static readonly Dictionary<int, int> scaleOffsets = new();
    static readonly object gate = new();

    public static int Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (gate)
        {
            if (ids.TryGetValue(name, out int id)) return id;
            id = names.Count;
            names.Add(name);
            ids.Add(name, id);
            return id;
        }
    }

    /// <summary>The id of a texture property's tiling and offset vector: its name with "_ST" after it.</summary>
    public static int ScaleOffsetOf(int textureId)
    {
        lock (gate)
        {
            if (scaleOffsets.TryGetValue(textureId, out int id)) return id;
        }
        int made = Get(NameOf(textureId) + "_ST");
        lock (gate) scaleOffsets[textureId] = made;
        return made;
    }

    public static string NameOf(int id)
    {
        lock (gate) return (uint)id < (uint)names.Count ? names[id] : $"#{id}";
    }
}
