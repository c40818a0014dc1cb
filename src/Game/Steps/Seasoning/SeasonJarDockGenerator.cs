using System.Globalization;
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

    void Face(GameObject plate)
    {
        if (facing is not null) plate.Transform.Rotation = facing.Rotation;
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
        GameObject? label = null;
        if (nameCanvas is not null)
        {
            // The plate stands where its template puts it in the slot: just in front of the jar.
            label = Instantiate(nameCanvas, slot.Transform, false);
            Face(label);
            if (label.GetComponentInChildren<Text>() is { } name) name.Value = spice.DisplayName.ToUpperInvariant();
        }
        if (!spice.hasPurchased)
        {
            anyLocked = true;
            jar.SetGrey(true);
            var priceTag = label?.Transform.Find("PriceTag")?.GameObject;
            if (priceTag?.GetComponentInChildren<Text>() is { } price) price.Value = spice.itemPrice.ToString(CultureInfo.InvariantCulture);
            if (adsIcon is not null && priceTag is not null)
            {
                var badge = Instantiate(adsIcon, slot.Transform, false);
                badge.Name = "AdsIcon";
                Face(badge);
                jarObject.AddComponent<PurchasableItemUIController>().Setup(badge, priceTag, spice.itemPrice, moneyStorage);
            }
        }
        else
        {
            label?.Transform.Find("PriceTag")?.GameObject.SetActive(false);
        }
        jarObject.Transform.LocalPosition = Vector3.Zero;
        jarObject.Transform.LocalRotation = jar.restRotation;
        return slot;
    }
}
