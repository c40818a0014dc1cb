using Cindervale;
using Jexmoor;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Core.Docks;

/// <summary>
/// Fills an item dock in its first frame: one slot per unlocked item of its list, in catalogue order, with the item's
/// model, its name plate and, for one not yet bought, a price tag or an ad badge, whichever the money allows. A
/// step's generator names its list and its ad placement and fits each model out with the step's own controller.
/// </summary>
/// <param name="listPath">Where the game's content registers the step's item list.</param>
/// <param name="logNames">What the log calls the step and its items when the dock cannot be filled.</param>
/// <param name="adPlacement">The rewarded-ad placement that buys the dock's items.</param>
public abstract class ItemDockGenerator<TItem>(string listPath, (string Step, string Items) logNames, Locations adPlacement) : Component where TItem : ItemInfo
{
    /// <summary>The name plate: a text and a child "PriceTag" whose text shows the price.</summary>
    public Template? nameCanvas;
    public Template? adsIcon;
    public Dock? dock;

    /// <summary>The view the plates and badges turn to face.</summary>
    public Transform? facing;
    public PPrefInt moneyStorage = new() { key = "MONEY", defaultValue = 0 };

    /// <summary>The step's item list; when unset, the one the game's content registers at the list's path.</summary>
    protected abstract ItemInfoList? Items { get; set; }

    /// <summary>The item's model template; without one the slot holds a bare object of the item's name.</summary>
    protected abstract Template? ModelOf(TItem item);

    /// <summary>Puts the step's controller on the item's model (already in its slot) and stands it there.</summary>
    protected abstract void FitOut(UnitHolder slot, GameObject model, TItem item, int index);

    protected override void Start()
    {
        if (FindObjectOfType<IMoneyCounter>()?.MoneyStorage is { } money) moneyStorage = money;
        if (Items is null && Resources.IsRegistered(listPath)) Items = Resources.Load<ItemInfoList>(listPath);
        if (dock is null || Items is not { } items)
        {
            Log.Warning($"[{logNames.Step}] no {logNames.Items} list or dock: the dock stays empty", this);
            return;
        }
        var slots = new List<UnitHolder>();
        bool anyUnbought = false;
        for (int i = 0; i < items.list.Count; i++)
        {
            if (items.list[i] is not TItem item || !item.hasUnlocked) continue;
            slots.Add(Slot(item, i));
            anyUnbought |= !item.hasPurchased;
        }
        dock.Init(slots, 0f);
        if (anyUnbought) AdsManager.Instance?.CheckRewardedAdsCanShow(adPlacement);
    }

    UnitHolder Slot(TItem item, int index)
    {
        var slot = UnitHolder.Create();
        var model = ModelOf(item) is { } template
            ? Instantiate(template, new Vector3(0f, -1000f, 0f), Quaternion.Identity, slot.Transform)
            : new GameObject(item.itemName);
        model.Transform.SetParent(slot.Transform, false);
        FitOut(slot, model, item, index);
        DockSlotLabel.Dress(slot, model, item, nameCanvas, adsIcon, facing, moneyStorage);
        return slot;
    }
}
