using Cindervale;
using Jexmoor;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Steps.Seasoning;

/// <summary>
/// Fills the spice dock when the step's scene starts: one slot per unlocked spice, in catalogue order, with its jar,
/// its name plate and, for a spice not yet bought, a price tag or an ad badge (whichever the money allows) and a
/// greyed jar.
/// </summary>
public class SeasonJarDockGenerator : Component
{
    /// <summary>Where the game's content registers its spice list.</summary>
    public const string SpiceListPath = "Sizzle/Spices";

    public ItemInfoList? seasonJarInfoList;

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
        if (seasonJarInfoList is null && Resources.IsRegistered(SpiceListPath)) seasonJarInfoList = Resources.Load<ItemInfoList>(SpiceListPath);
        if (dock is null || seasonJarInfoList is null)
        {
            Log.Warning("[Seasoning] no spice list or dock: the dock stays empty", this);
            return;
        }
        var slots = new List<UnitHolder>();
        bool anyLocked = false;
        foreach (var item in seasonJarInfoList.list)
        {
            if (item is not SeasonJarInfo spice || !spice.hasUnlocked) continue;
            slots.Add(Slot(spice, ref anyLocked));
        }
        dock.Init(slots, 0f);
        if (anyLocked) AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.SpiceItemDock);
    }

    UnitHolder Slot(SeasonJarInfo spice, ref bool anyLocked)
    {
        var slot = UnitHolder.Create();
        GameObject jarObject = spice.itemTemplate is { } template
            ? Instantiate(template, new Vector3(0f, -1000f, 0f), Quaternion.Identity, slot.Transform)
            : new GameObject(spice.itemName);
        jarObject.Transform.SetParent(slot.Transform, false);
        var jar = jarObject.GetComponent<JarController>() ?? jarObject.AddComponent<JarController>();
        jar.seasonJarInfo = spice;
        DockSlotLabel.Dress(slot, jarObject, spice, nameCanvas, adsIcon, facing, moneyStorage);
        if (!spice.hasPurchased)
        {
            anyLocked = true;
            jar.SetGrey(true);
        }
        jarObject.Transform.LocalPosition = Vector3.Zero;
        jarObject.Transform.LocalRotation = jar.restRotation;
        return slot;
    }
}
