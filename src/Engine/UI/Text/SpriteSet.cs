using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// A named group of sprites that rich text can show inline with &lt;sprite="set" name="name"&gt;. The UI atlas
/// provides "profits", "icon_ads" and "smile"; content can register more (a later set of the same name wins).
/// </summary>
public sealed class SpriteSet
{
    static readonly Dictionary<string, SpriteSet> registered = new(StringComparer.Ordinal);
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

    /// <summary>Makes the set findable by its name, replacing any set of that name.</summary>
    public static void Register(SpriteSet set)
    {
        lock (registered) registered[set.Name] = set;
    }

    /// <summary>The registered set of that name, or one of the UI atlas's own.</summary>
    public static SpriteSet? Find(ReadOnlySpan<char> name)
    {
        lock (registered)
        {
            if (registered.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out SpriteSet? found)) return found;
        }
        return UiAtlas.FindSet(name);
    }
}
