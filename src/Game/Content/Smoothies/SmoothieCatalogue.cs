using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Steps.Smoothie;

namespace Sizzle.Game.Content.Smoothies;

/// <summary>
/// The smoothie ingredients of the dock as items, from the schedule's list: each with its model, the colour it
/// gives the drink and a round icon in that colour for the wishes panel; all are offered from the start. The list
/// is registered for the ingredients step's dock to find.
/// </summary>
public static class SmoothieCatalogue
{
    public static Dictionary<string, SmoothieIngredientItemInfo> Register(LevelSchedule schedule)
    {
        var byName = new Dictionary<string, SmoothieIngredientItemInfo>(StringComparer.Ordinal);
        var list = new ItemInfoList { Name = "Smoothie Ingredients" };
        foreach (var entry in schedule.ingredients)
        {
            var shape = entry.shape;
            string name = entry.itemName;
            var ingredient = new SmoothieIngredientItemInfo
            {
                Name = name,
                itemName = name,
                ingredientColor = entry.color,
                isToxicIngredient = entry.isToxicIngredient,
                defaultHasUnlocked = true,
                defaultHasPurchased = true,
                kind = "NEW INGREDIENT",
                icon = DockItemCatalogue.Icon(Picture(name, entry.color), name),
                itemTemplate = new Template(name, () => SmoothieIngredientModels.Build(shape, name)),
            };
            byName[name] = ingredient;
            list.list.Add(ingredient);
        }
        DockItemCatalogue.Publish(SmoothieDockGenerator.IngredientListPath, list);
        return byName;
    }

    /// <summary>A drop of the colour the ingredient gives the drink, lit from its upper left.</summary>
    static Texture2D Picture(string name, Color color) =>
        DockItemCatalogue.Disc(name + " Icon", color, 0.44f, (_, _, offset) =>
            Math.Clamp(1.2f - (offset - new Vector2(-8f, 8f)).Magnitude / 40f, 0.75f, 1.2f));
}
