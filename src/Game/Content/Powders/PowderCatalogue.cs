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
    public static Dictionary<string, LambRollingPowderInfo> Register(LevelSchedule schedule)
    {
        var byName = new Dictionary<string, LambRollingPowderInfo>(StringComparer.Ordinal);
        var list = new ItemInfoList { Name = "Powders" };
        foreach (var entry in schedule.powders)
        {
            var crumbs = PowderPicture(entry.itemName, entry.powderColor);
            var powder = DockItemCatalogue.FromEntry(new LambRollingPowderInfo
            {
                powderColor = entry.powderColor,
                darkerPowderColor = Color.Lerp(entry.powderColor, Color.Black, 0.35f) with { A = 1f },
                powderTexture = crumbs,
                icon = DockItemCatalogue.Icon(crumbs, entry.itemName),
                itemTemplate = PowderJarModel.DockJar(entry.Label, entry.powderColor, entry.lidColor),
            }, entry, "NEW POWDER");
            byName[entry.itemName] = powder;
            list.list.Add(powder);
        }
        DockItemCatalogue.Publish(LambRollingPowderDockGenerator.PowderListPath, list);
        return byName;
    }

    /// <summary>A round heap of crumbs in the powder's colour: lumps lighter and darker on a soft edge.</summary>
    static Texture2D PowderPicture(string name, Color color)
    {
        int seed = DockItemCatalogue.Seed(name, 29);
        var random = new RandomSource(seed);
        return DockItemCatalogue.Disc(name + " Powder", color, 0.46f, (x, y, _) =>
        {
            // Lumps two texels wide: coarser than a spice's grains.
            float lump = 0.8f + 0.3f * MathF.Abs(MathF.Sin((x / 2) * 12.9898f + (y / 2) * 78.233f + seed));
            return lump * random.Range(0.94f, 1.04f);
        });
    }
}
