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
    public static Dictionary<string, DecorationItemInfo> Register(LevelSchedule schedule)
    {
        var byName = new Dictionary<string, DecorationItemInfo>(StringComparer.Ordinal);
        var list = new ItemInfoList { Name = "Decorations" };
        foreach (var entry in schedule.decorations)
        {
            var shape = entry.shape;
            string name = entry.itemName;
            var decoration = DockItemCatalogue.FromEntry(new DecorationItemInfo
            {
                isToxicSpice = entry.isToxicSpice,
                icon = DockItemCatalogue.Icon(Icon(name, DecorationModels.MainColor(shape)), name),
                itemTemplate = new Template(name, () => DecorationModels.Build(shape, name)),
            }, entry, "NEW DECORATION");
            byName[name] = decoration;
            list.list.Add(decoration);
        }
        DockItemCatalogue.Publish(DecorationDockGenerator.DecorationListPath, list);
        return byName;
    }

    /// <summary>A glossy disc in the decoration's colour, lighter towards its upper left.</summary>
    static Texture2D Icon(string name, Color color)
    {
        const float radius = DockItemCatalogue.IconSize * 0.44f;
        return DockItemCatalogue.Disc(name + " Icon", color, 0.44f, (_, _, d) =>
            Math.Clamp(1.15f - MathF.Sqrt((d.X + 8f) * (d.X + 8f) + (d.Y - 8f) * (d.Y - 8f)) / (radius * 2.2f), 0.7f, 1.15f));
    }
}
