using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Content.Spices;

/// <summary>
/// The spices of the dock as items, from the schedule's list: each with its jar, its grain colour, a speckled icon
/// of its grains for the seasoning panel, its price and whether it is owned from the start. The list is registered
/// for the seasoning step's dock to find.
/// </summary>
public static class SpiceCatalogue
{
    const int IconSize = 64;

    public static Dictionary<string, SeasonJarInfo> Register(LevelSchedule schedule)
    {
        var byName = new Dictionary<string, SeasonJarInfo>(StringComparer.Ordinal);
        var list = new ItemInfoList { Name = "Spices" };
        foreach (var entry in schedule.spices)
        {
            var grains = Grains(entry.itemName, entry.grainColor);
            var spice = new SeasonJarInfo
            {
                Name = entry.itemName,
                itemName = entry.itemName,
                itemAlias = entry.itemAlias,
                price = entry.price,
                grainColor = entry.grainColor,
                isSpicy = entry.isSpicy,
                isToxicSpice = entry.isToxicSpice,
                defaultHasUnlocked = true,
                defaultHasPurchased = entry.purchased,
                kind = "NEW SPICE",
                powderTexture = grains,
                icon = Sprite.Create(grains, new Rect(0f, 0f, IconSize, IconSize), new Vector2(0.5f, 0.5f), name: entry.itemName),
                itemTemplate = SpiceJarModel.DockJar(entry.itemAlias.Length > 0 ? entry.itemAlias : entry.itemName, entry.grainColor, entry.lidColor),
            };
            byName[entry.itemName] = spice;
            list.list.Add(spice);
        }
        if (Resources.IsRegistered(SeasonJarDockGenerator.SpiceListPath)) Resources.Unregister(SeasonJarDockGenerator.SpiceListPath);
        Resources.Register(SeasonJarDockGenerator.SpiceListPath, () => list);
        return byName;
    }

    /// <summary>A round heap of grains in the spice's colour, lighter and darker specks on a soft edge.</summary>
    static Texture2D Grains(string name, Color color)
    {
        var texture = new Texture2D(IconSize, IconSize, TextureFormat.RGBA32, false, name + " Grains");
        int seed = 17;
        foreach (char c in name) seed = seed * 31 + c;
        var random = new RandomSource(seed);
        float centre = IconSize / 2f, radius = IconSize * 0.46f;
        for (int y = 0; y < IconSize; y++)
            for (int x = 0; x < IconSize; x++)
            {
                float distance = MathF.Sqrt((x + 0.5f - centre) * (x + 0.5f - centre) + (y + 0.5f - centre) * (y + 0.5f - centre));
                float alpha = Math.Clamp((radius - distance) / 2f, 0f, 1f);
                float speck = random.Range(0.78f, 1.15f);
                texture.SetPixel(x, y, new Color(Math.Min(color.R * speck, 1f), Math.Min(color.G * speck, 1f), Math.Min(color.B * speck, 1f), alpha));
            }
        texture.Apply();
        return texture;
    }
}
