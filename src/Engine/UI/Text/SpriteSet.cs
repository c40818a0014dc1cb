using System.Runtime.CompilerServices;
using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// A named group of sprites that rich text can show inline with &lt;sprite="set" name="name"&gt;. The UI atlas
/// provides "profits", "icon_ads" and "smile"; content can register more for the running host (a registered set
/// hides an atlas set of the same name, and a later one replaces an earlier one).
/// </summary>
public sealed class SpriteSet
{
    static readonly ConditionalWeakTable<EngineRuntime, Dictionary<string, SpriteSet>> registered = new();
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public SpriteSet(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int Count => sprites.Count;

    public void Add(string name, Sprite sprite) => sprites[name] = sprite;

    public bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);

    public bool TryGet(ReadOnlySpan<char> name, out Sprite sprite) =>
        sprites.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out sprite!);

    /// <summary>Makes the set findable by its name in the running host, replacing any set of that name.</summary>
    public static void Register(SpriteSet set) =>
        registered.GetValue(EngineRuntime.Current, static _ => new Dictionary<string, SpriteSet>(StringComparer.Ordinal))[set.Name] = set;

    /// <summary>The set of that name the running host registered, or one of the UI atlas's own.</summary>
    public static SpriteSet? Find(ReadOnlySpan<char> name)
    {
        if (EngineRuntime.HasCurrent && registered.TryGetValue(EngineRuntime.Current, out var sets)
            && sets.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out SpriteSet? found)) return found;
        return UiAtlas.FindSet(name);
    }
}
