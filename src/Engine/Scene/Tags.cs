namespace Sizzle.Engine;

/// <summary>The tags objects may carry. Comparison is exact and case-sensitive; an unknown tag is an error.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";

    static readonly HashSet<string> known = new(StringComparer.Ordinal)
    {
        Untagged, "Respawn", "Finish", "EditorOnly", MainCamera, "Player", "GameController",
        "SliceableObject", "KitchenTable", "FrenchFriesContainer", "Meat", "BlenderBlade",
    };

    public static bool IsDefined(string tag) => known.Contains(tag);

    /// <summary>Adds a project tag; registering twice is harmless.</summary>
    public static void Register(string tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) throw new ArgumentException("a tag needs a name", nameof(tag));
        lock (known) known.Add(tag);
    }

    internal static void Require(string tag)
    {
        if (!known.Contains(tag)) throw new ArgumentException($"tag '{tag}' is not defined; register it in Tags first", nameof(tag));
    }
}
