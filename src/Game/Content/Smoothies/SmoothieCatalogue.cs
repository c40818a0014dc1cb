using Sizzle.Game.Content.Decorations;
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
                icon = DecorationCatalogue.IconSprite(name, entry.color),
                itemTemplate = new Template(name, () => SmoothieIngredientModels.Build(shape, name)),
            };
            byName[name] = ingredient;
            list.list.Add(ingredient);
        }
        if (Resources.IsRegistered(SmoothieDockGenerator.IngredientListPath)) Resources.Unregister(SmoothieDockGenerator.IngredientListPath);
        Resources.Register(SmoothieDockGenerator.IngredientListPath, () => list);
        return byName;
    }
}
