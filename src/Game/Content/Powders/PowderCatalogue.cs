using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.LambRolling;

namespace Sizzle.Game.Content.Powders;

/// <summary>
/// The coating powders of the rolling dock as items, from the schedule's list: each with its jar, its colour (a
/// darker shade for the smoke and the heap's shadowed side), a crumbly picture of it for the panel, its price and
/// whether it is owned from the start. The list is registered for the rolling step's dock to find.
/// </summary>
public static class PowderCatalogue
{
    const int IconSize = 64;

    public static Dictionary<string, LambRollingPowderInfo> Register(LevelSchedule schedule)
    {
        var byName = new Dictionary<string, LambRollingPowderInfo>(StringComparer.Ordinal);
        var list = new ItemInfoList { Name = "Powders" };
        foreach (var entry in schedule.powders)
        {
            string label = entry.itemAlias.Length > 0 ? entry.itemAlias : entry.itemName;
            var crumbs = PowderPicture(entry.itemName, entry.powderColor);
            var powder = new LambRollingPowderInfo
            {
                Name = entry.itemName,
                itemName = entry.itemName,
                itemAlias = entry.itemAlias,
                price = entry.price,
                powderColor = entry.powderColor,
                darkerPowderColor = Color.Lerp(entry.powderColor, Color.Black, 0.35f) with { A = 1f },
                defaultHasUnlocked = true,
                defaultHasPurchased = entry.purchased,
                kind = "NEW POWDER",
                powderTexture = crumbs,
                icon = Sprite.Create(crumbs, new Rect(0f, 0f, IconSize, IconSize), new Vector2(0.5f, 0.5f), name: entry.itemName),
                itemTemplate = PowderJarModel.DockJar(label, entry.powderColor, entry.lidColor),
            };
            byName[entry.itemName] = powder;
            list.list.Add(powder);
        }
        if (Resources.IsRegistered(LambRollingPowderDockGenerator.PowderListPath)) Resources.Unregister(LambRollingPowderDockGenerator.PowderListPath);
        Resources.Register(LambRollingPowderDockGenerator.PowderListPath, () => list);
        return byName;
    }

    /// <summary>A round heap of crumbs in the powder's colour: lumps lighter and darker on a soft edge.</summary>
    static Texture2D PowderPicture(string name, Color color)
    {
        var texture = new Texture2D(IconSize, IconSize, TextureFormat.RGBA32, false, name + " Powder");
        int seed = 29;
        foreach (char c in name) seed = seed * 31 + c;
        var random = new RandomSource(seed);
        float centre = IconSize / 2f, radius = IconSize * 0.46f;
        for (int y = 0; y < IconSize; y++)
            for (int x = 0; x < IconSize; x++)
            {
                float distance = MathF.Sqrt((x + 0.5f - centre) * (x + 0.5f - centre) + (y + 0.5f - centre) * (y + 0.5f - centre));
                float alpha = Math.Clamp((radius - distance) / 2f, 0f, 1f);
                // Lumps two texels wide: coarser than a spice's grains.
                float lump = 0.8f + 0.3f * MathF.Abs(MathF.Sin((x / 2) * 12.9898f + (y / 2) * 78.233f + seed));
                float shade = lump * random.Range(0.94f, 1.04f);
                texture.SetPixel(x, y, new Color(Math.Min(color.R * shade, 1f), Math.Min(color.G * shade, 1f), Math.Min(color.B * shade, 1f), alpha));
            }
        texture.Apply();
        return texture;
    }
}
