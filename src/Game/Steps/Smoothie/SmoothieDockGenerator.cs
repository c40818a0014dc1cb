using System.Globalization;
using Jexmoor;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.Smoothie;

/// <summary>
/// Fills the ingredient dock when the step's scene starts: one slot per unlocked ingredient, in catalogue order,
/// each with the ingredient in its bowl and its name plate. There is nothing to buy here.
/// </summary>
public class SmoothieDockGenerator : Component
{
    /// <summary>Where the game's content registers its list of smoothie ingredients.</summary>
    public const string IngredientListPath = "Sizzle/SmoothieIngredients";

    public ItemInfoList? smoothieListInfo;

    /// <summary>The name plate: its first text shows the ingredient's name.</summary>
    public Template? nameCanvas;
    public Template? bowlPrefab;
    public Dock? dock;

    /// <summary>The view the plates turn to face.</summary>
    public Transform? facing;

    protected override void Start()
    {
        if (smoothieListInfo is null && Resources.IsRegistered(IngredientListPath))
            smoothieListInfo = Resources.Load<ItemInfoList>(IngredientListPath);
        if (dock is null || smoothieListInfo is null)
        {
            Log.Warning("[Smoothie] no ingredient list or dock: the dock stays empty", this);
            return;
        }
        var slots = new List<UnitHolder>();
        var list = smoothieListInfo.list;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is SmoothieIngredientItemInfo { hasUnlocked: true } ingredient) slots.Add(Slot(ingredient, i));
        dock.Init(slots, 0f);
    }

    UnitHolder Slot(SmoothieIngredientItemInfo ingredient, int index)
    {
        var slot = UnitHolder.Create();
        slot.GameObject.Name = "unit_holder_" + index.ToString(CultureInfo.InvariantCulture);
        if (bowlPrefab is not null)
        {
            var bowl = Instantiate(bowlPrefab, new Vector3(0f, -1000f, 0f), Quaternion.Identity, slot.Transform);
            bowl.Transform.LocalPosition = Vector3.Zero;
        }
        var itemObject = ingredient.itemTemplate is { } template
            ? Instantiate(template, new Vector3(0f, -1000f, 0f), Quaternion.Identity, slot.Transform)
            : new GameObject(ingredient.itemName);
        itemObject.Transform.SetParent(slot.Transform, false);
        itemObject.Transform.LocalPosition = Vector3.Zero;
        var item = itemObject.GetComponent<SmoothieItemController>() ?? itemObject.AddComponent<SmoothieItemController>();
        item.smoothieIngredientItemInfo = ingredient;
        if (nameCanvas is not null)
        {
            var label = Instantiate(nameCanvas, slot.Transform, false);
            if (facing is not null) label.Transform.Rotation = facing.Rotation;
            if (label.GetComponentInChildren<Text>() is { } name) name.Value = ingredient.itemName.ToUpperInvariant();
            label.Transform.Find("PriceTag")?.GameObject.SetActive(false);
        }
        return slot;
    }
}
