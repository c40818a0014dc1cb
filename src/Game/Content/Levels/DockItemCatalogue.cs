using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Content.Levels;

/// <summary>
/// What the spice, powder and decoration catalogues share: the item's fields taken from its schedule entry, its
/// round picture for the panels, and the list published where the step's dock looks for it.
/// </summary>
public static class DockItemCatalogue
{
    public const int IconSize = 64;

    /// <summary>Gives <paramref name="item"/> its entry's name, alias, price and ownership; every dock item is unlocked from the start.</summary>
    public static T FromEntry<T>(T item, DockItemEntry entry, string kind) where T : ItemInfo
    {
        item.Name = entry.itemName;
        item.itemName = entry.itemName;
        item.itemAlias = entry.itemAlias;
        item.price = entry.price;
        item.defaultHasUnlocked = true;
        item.defaultHasPurchased = entry.purchased;
        item.kind = kind;
        return item;
    }

    /// <summary>Registers <paramref name="list"/> at <paramref name="path"/>, in place of one registered before.</summary>
    public static void Publish(string path, ItemInfoList list)
    {
        if (Resources.IsRegistered(path)) Resources.Unregister(path);
        Resources.Register(path, () => list);
    }

    /// <summary>
    /// A disc <paramref name="radiusShare"/> of the picture wide with a soft edge, in <paramref name="color"/> scaled
    /// texel by texel by <paramref name="shade"/> (given the texel and its offset from the centre).
    /// </summary>
    public static Texture2D Disc(string name, Color color, float radiusShare, Func<int, int, Vector2, float> shade)
    {
        var texture = new Texture2D(IconSize, IconSize, TextureFormat.RGBA32, false, name);
        float centre = IconSize / 2f, radius = IconSize * radiusShare;
        for (int y = 0; y < IconSize; y++)
            for (int x = 0; x < IconSize; x++)
            {
                var offset = new Vector2(x + 0.5f - centre, y + 0.5f - centre);
                float alpha = Math.Clamp((radius - offset.Magnitude) / 2f, 0f, 1f);
                float s = shade(x, y, offset);
                texture.SetPixel(x, y, new Color(Math.Min(color.R * s, 1f), Math.Min(color.G * s, 1f), Math.Min(color.B * s, 1f), alpha));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>The whole picture as the item's icon.</summary>
    public static Sprite Icon(Texture2D picture, string name) =>
        Sprite.Create(picture, new Rect(0f, 0f, IconSize, IconSize), new Vector2(0.5f, 0.5f), name: name);

    /// <summary>A seed of the item's own, so its picture is the same each run.</summary>
    public static int Seed(string name, int salt)
    {
        int seed = salt;
        foreach (char c in name) seed = seed * 31 + c;
        return seed;
    }
}
