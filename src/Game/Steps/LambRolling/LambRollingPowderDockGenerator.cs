using Cindervale;
using Jexmoor;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>
/// Fills the powder dock in its first frame: one slot per unlocked powder, in catalogue order, with its tub, its name
/// plate and, for a powder not yet bought, a price tag or an ad badge, whichever the money allows.
/// </summary>
public class LambRollingPowderDockGenerator : Component
{
    /// <summary>Where the game's content registers its powder list.</summary>
    public const string PowderListPath = "Sizzle/Powders";

    public ItemInfoList? powderInfoList;

    /// <summary>The name plate: a text and a child "PriceTag" whose text shows the price.</summary>
    public Template? nameCanvas;
    public Template? adsIcon;
    public Dock? dock;

    /// <summary>The view the plates and badges turn to face.</summary>
    public Transform? facing;
    public PPrefInt moneyStorage = new() { key = "MONEY", defaultValue = 0 };

    protected override void Start()
    {
        if (FindObjectOfType<IMoneyCounter>()?.MoneyStorage is { } money) moneyStorage = money;
        if (powderInfoList is null && Resources.IsRegistered(PowderListPath)) powderInfoList = Resources.Load<ItemInfoList>(PowderListPath);
        if (dock is null || powderInfoList is null)
        {
            Log.Warning("[LambRolling] no powder list or dock: the dock stays empty", this);
            return;
        }
        var slots = new List<UnitHolder>();
        bool anyUnbought = false;
        foreach (var item in powderInfoList.list)
        {
            if (item is not LambRollingPowderInfo powder || !powder.hasUnlocked) continue;
            slots.Add(Slot(powder));
            anyUnbought |= !powder.hasPurchased;
        }
        dock.Init(slots, 0f);
        if (anyUnbought) AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.RollingItemDock);
    }

    UnitHolder Slot(LambRollingPowderInfo powder)
    {
        var slot = UnitHolder.Create();
        var tub = powder.itemTemplate is { } template
            ? Instantiate(template, new Vector3(0f, -1000f, 0f), Quaternion.Identity, slot.Transform)
            : new GameObject(powder.itemName);
        tub.Transform.SetParent(slot.Transform, false);
        var jar = tub.GetComponent<LambRollingPowderJarController>() ?? tub.AddComponent<LambRollingPowderJarController>();
        jar.lambRollingPowderInfo = powder;
        DockSlotLabel.Dress(slot, tub, powder, nameCanvas, adsIcon, facing, moneyStorage);
        tub.Transform.LocalPosition = Vector3.Zero;
        tub.Transform.LocalRotation = jar.restRotation;
        return slot;
    }
}
