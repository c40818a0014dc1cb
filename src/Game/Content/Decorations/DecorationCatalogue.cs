using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Decoration;

namespace Sizzle.Game.Content.Decorations;

/// <summary>
/// The decorations of the dock as items, from the schedule's list: each with its model, a round icon in its colour
/// for the wishes panel, its price and whether it is owned from the start. The list is registered for the
/// decoration step's dock to find.
/// </summary>
public static class DecorationCatalogue
{
    const int IconSize = 64;

    public static Dictionary<string, DecorationItemInfo> Register(LevelSchedule schedule)
    {
        var byName = new Dictionary<string, DecorationItemInfo>(StringComparer.Ordinal);
        var list = new ItemInfoList { Name = "Decorations" };
        foreach (var entry in schedule.decorations)
        {
            var shape = entry.shape;
            string name = entry.itemName;
            var decoration = new DecorationItemInfo
            {
                Name = name,
                itemName = name,
                itemAlias = entry.itemAlias,
                price = entry.price,
                isToxicSpice = entry.isToxicSpice,
                defaultHasUnlocked = true,
                defaultHasPurchased = entry.purchased,
                kind = "NEW DECORATION",
                icon = IconSprite(name, DecorationModels.MainColor(shape)),
                itemTemplate = new Template(name, () => DecorationModels.Build(shape, name)),
            };
            byName[name] = decoration;
            list.list.Add(decoration);
        }
        if (Resources.IsRegistered(DecorationDockGenerator.DecorationListPath)) Resources.Unregister(DecorationDockGenerator.DecorationListPath);
        Resources.Register(DecorationDockGenerator.DecorationListPath, () => list);
        return byName;
    }

    /// <summary>A glossy disc in an item's colour, lighter towards its upper left, for the wishes panel.</summary>
    public static Sprite IconSprite(string name, Color color) =>
        Sprite.Create(Icon(name, color), new Rect(0f, 0f, IconSize, IconSize), new Vector2(0.5f, 0.5f), name: name);

    static Texture2D Icon(string name, Color color)
    {
        var texture = new Texture2D(IconSize, IconSize, TextureFormat.RGBA32, false, name + " Icon");
        float centre = IconSize / 2f, radius = IconSize * 0.44f;
        for (int y = 0; y < IconSize; y++)
            for (int x = 0; x < IconSize; x++)
            {
                float dx = x + 0.5f - centre, dy = y + 0.5f - centre;
                float alpha = Math.Clamp((radius - MathF.Sqrt(dx * dx + dy * dy)) / 2f, 0f, 1f);
                float light = Math.Clamp(1.15f - MathF.Sqrt((dx + 8f) * (dx + 8f) + (dy - 8f) * (dy - 8f)) / (radius * 2.2f), 0.7f, 1.15f);
                texture.SetPixel(x, y, new Color(Math.Min(color.R * light, 1f), Math.Min(color.G * light, 1f), Math.Min(color.B * light, 1f), alpha));
            }
        texture.Apply();
        return texture;
    }
}
