using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Items;
using Sizzle.Game.MiniGames.Wellington;

namespace Sizzle.Game.Content.Sauces;

/// <summary>
/// The Beef Wellington's sauces as items, from the schedule's list: each with its jar, its swirled texture, the cut
/// face of the baked Wellington for each doneness the oven gives, its price and whether it is owned from the start.
/// The list is registered for the sauce step's dock to find.
/// </summary>
public static class SauceCatalogue
{
    public static Dictionary<string, SauceItemInfo> Register(LevelSchedule schedule)
    {
        var byName = new Dictionary<string, SauceItemInfo>(StringComparer.Ordinal);
        var list = new PrefabBasedItemList { Name = "Sauces" };
        foreach (var entry in schedule.sauces)
        {
            var texture = WellingtonLooks.Sauce(entry.itemName, entry.sauceColor);
            var faces = new InsideMeatTextureList { Name = entry.itemName + " Cut Faces" };
            foreach (var level in WellingtonLooks.OvenDonenesses)
                faces.list.Add(new DonenessMaterial { donenessLevel = level, donenessTexture = WellingtonLooks.InsideFace(entry.itemName, entry.sauceColor, level) });
            var sauce = DockItemCatalogue.FromEntry(new SauceItemInfo
            {
                sauceTexture = texture,
                icon = Sprite.Create(texture, new Rect(0f, 0f, WellingtonLooks.SauceSize, WellingtonLooks.SauceSize), new Vector2(0.5f, 0.5f), name: entry.itemName),
                saucePrefab = WellingtonModels.SauceJar(entry.itemName, entry.sauceColor),
                insideMeatTextures = faces,
            }, entry, "NEW SAUCE");
            byName[entry.itemName] = sauce;
            list.items.Add(sauce);
        }
        if (Resources.IsRegistered(SauceSpreadingTemplate.SauceListPath)) Resources.Unregister(SauceSpreadingTemplate.SauceListPath);
        Resources.Register(SauceSpreadingTemplate.SauceListPath, () => list);
        return byName;
    }
}
