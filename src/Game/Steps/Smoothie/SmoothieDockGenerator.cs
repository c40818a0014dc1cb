using System.Globalization;
using Jexmoor;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// Fills the ingredient dock when the step's scene starts: one slot per unlocked ingredient, in catalogue order,
/// each with the ingredient in its bowl and its name plate. Every ingredient is owned, so nothing is bought here and
/// no ad is offered.
/// </summary>
public class SmoothieDockGenerator() : ItemDockGenerator<SmoothieIngredientItemInfo>(IngredientListPath, ("Smoothie", "ingredient"), Locations.Unknown)
{
    /// <summary>Where the game's content registers its list of smoothie ingredients.</summary>
    public const string IngredientListPath = "Sizzle/SmoothieIngredients";

    public ItemInfoList? smoothieListInfo;
    public Template? bowlPrefab;

    protected override ItemInfoList? Items { get => smoothieListInfo; set => smoothieListInfo = value; }

    protected override Template? ModelOf(SmoothieIngredientItemInfo ingredient) => ingredient.itemTemplate;

    protected override void FitOut(UnitHolder slot, GameObject model, SmoothieIngredientItemInfo ingredient, int index)
    {
        slot.GameObject.Name = "unit_holder_" + index.ToString(CultureInfo.InvariantCulture);
        model.Transform.LocalPosition = Vector3.Zero;
        var item = model.GetComponent<SmoothieItemController>() ?? model.AddComponent<SmoothieItemController>();
        item.smoothieIngredientItemInfo = ingredient;
        if (bowlPrefab is null) return;
        var bowl = Instantiate(bowlPrefab, new Vector3(0f, -1000f, 0f), Quaternion.Identity, slot.Transform);
        bowl.Transform.LocalPosition = Vector3.Zero;
    }
}
