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
    public static Dictionary<string, SeasonJarInfo> Register(LevelSchedule schedule)
    {
        var byName = new Dictionary<string, SeasonJarInfo>(StringComparer.Ordinal);
        var list = new ItemInfoList { Name = "Spices" };
        foreach (var entry in schedule.spices)
        {
            var grains = Grains(entry.itemName, entry.grainColor);
            var spice = DockItemCatalogue.FromEntry(new SeasonJarInfo
            {
                grainColor = entry.grainColor,
                isSpicy = entry.isSpicy,
                isToxicSpice = entry.isToxicSpice,
                powderTexture = grains,
                icon = DockItemCatalogue.Icon(grains, entry.itemName),
                itemTemplate = SpiceJarModel.DockJar(entry.Label, entry.grainColor, entry.lidColor),
            }, entry, "NEW SPICE");
            byName[entry.itemName] = spice;
            list.list.Add(spice);
        }
        DockItemCatalogue.Publish(SeasonJarDockGenerator.SpiceListPath, list);
        return byName;
    }

    /// <summary>A round heap of grains in the spice's colour, lighter and darker specks on a soft edge.</summary>
    static Texture2D Grains(string name, Color color)
    {
        var random = new RandomSource(DockItemCatalogue.Seed(name, 17));
        return DockItemCatalogue.Disc(name + " Grains", color, 0.46f, (_, _, _) => random.Range(0.78f, 1.15f));
    }
}
