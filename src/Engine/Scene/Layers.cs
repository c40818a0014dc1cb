namespace Sizzle.Engine;

/// <summary>The 32 object layers: built-ins at fixed indices, the project's own from 8 up.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    /// <summary>A mask of every layer but Ignore Raycast, the mask casts use unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    public const int AllLayers = ~0;

    static readonly string[] names = BuildNames();

    static string[] BuildNames()
    {
        var table = new string[Count];
        Array.Fill(table, string.Empty);
        table[Default] = "Default";
        table[TransparentFX] = "TransparentFX";
        table[IgnoreRaycast] = "Ignore Raycast";
        table[Water] = "Water";
        table[UI] = "UI";
        string[] project =
        [
            "Player", "SliceableObject", "Ground", "DockScrollBar", "GoldLeaf", "EnvironmentBackground",
            "Seasoning", "Decoration", "Ingredient", "TutorialHighlight",
        ];
        for (int i = 0; i < project.Length; i++) table[8 + i] = project[i];
        return table;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToIndex(string name)
    {
        for (int i = 0; i < Count; i++)
            if (names[i].Length > 0 && names[i] == name) return i;
        return -1;
    }

    /// <summary>The layer's name, or an empty string for an unused index.</summary>
    public static string IndexToName(int index) => index is >= 0 and < Count ? names[index] : string.Empty;

    /// <summary>A bit mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int index = NameToIndex(name);
            if (index >= 0) mask |= 1 << index;
        }
        return mask;
    }

    /// <summary>Names a free project layer; returns its index. Registering a known name returns its index.</summary>
    public static int Register(string name)
    {
        lock (names)
        {
            int existing = NameToIndex(name);
            if (existing >= 0) return existing;
            for (int i = 8; i < Count; i++)
            {
                if (names[i].Length > 0) continue;
                names[i] = name;
                return i;
            }
        }
        throw new InvalidOperationException($"no free layer for '{name}'");
    }

    internal static int Require(string name)
    {
        int index = NameToIndex(name);
        return index >= 0 ? index : throw new ArgumentException($"layer '{name}' is not defined", nameof(name));
    }
}
