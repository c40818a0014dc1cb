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
public abstract class ItemDockGenerator<TItem> : Component where TItem : ItemInfo
{
    /// <summary>The name plate: a text and a child "PriceTag" whose text shows the price.</summary>
    public Template? nameCanvas;
    public Template? adsIcon;
    public Dock? dock;

    /// <summary>The view the plates and badges turn to face.</summary>
    public Transform? facing;
    public PPrefInt moneyStorage = new() { key = "MONEY", defaultValue = 0 };

    /// <summary>The step's item list; when unset, the one the game's content registers at <see cref="ListPath"/>.</summary>
    protected abstract ItemInfoList? Items { get; set; }

    protected abstract string ListPath { get; }

    /// <summary>What the log calls the step and its items when the dock cannot be filled.</summary>
    protected abstract (string Step, string Items) LogNames { get; }

    /// <summary>The rewarded-ad placement that buys the dock's items.</summary>
    protected abstract Locations AdPlacement { get; }

    /// <summary>The item's model template; without one the slot holds a bare object of the item's name.</summary>
    protected abstract Template? ModelOf(TItem item);

    /// <summary>Puts the step's controller on the item's model (already in its slot) and stands it there.</summary>
    protected abstract void FitOut(UnitHolder slot, GameObject model, TItem item, int index);

    protected override void Start()
    {
        if (FindObjectOfType<IMoneyCounter>()?.MoneyStorage is { } money) moneyStorage = money;
        if (Items is null && Resources.IsRegistered(ListPath)) Items = Resources.Load<ItemInfoList>(ListPath);
        if (dock is null || Items is not { } items)
        {
            Log.Warning($"[{LogNames.Step}] no {LogNames.Items} list or dock: the dock stays empty", this);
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
        if (anyUnbought) AdsManager.Instance?.CheckRewardedAdsCanShow(AdPlacement);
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
