using System.Globalization;
using Cindervale;
using Jexmoor;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Steps.Decoration;

/// <summary>
/// Fills the decoration dock when the step's scene starts: one slot per unlocked decoration, in catalogue order,
/// each with its item resting in a bowl, its name plate and, for one not yet bought, a price tag or an ad badge,
/// whichever the money allows.
/// </summary>
public class DecorationDockGenerator : Component
{
    /// <summary>Where the game's content registers its decoration list.</summary>
    public const string DecorationListPath = "Sizzle/Decorations";

    public ItemInfoList? decorationItemInfoList;

    /// <summary>The name plate: a text and a child "PriceTag" whose text shows the price.</summary>
    public Template? nameCanvas;
    public Template? adsIcon;
    public Template? bowlPrefab;
    public Dock? dock;

    /// <summary>The view the plates and badges turn to face.</summary>
    public Transform? facing;
    public PPrefInt moneyStorage = new() { key = "MONEY", defaultValue = 0 };

    protected override void Start()
    {
        if (FindObjectOfType<IMoneyCounter>()?.MoneyStorage is { } money) moneyStorage = money;
        if (decorationItemInfoList is null && Resources.IsRegistered(DecorationListPath))
            decorationItemInfoList = Resources.Load<ItemInfoList>(DecorationListPath);
        if (dock is null || decorationItemInfoList is null)
        {
            Log.Warning("[Decoration] no decoration list or dock: the dock stays empty", this);
            return;
        }
        var slots = new List<UnitHolder>();
        bool anyLocked = false;
        var list = decorationItemInfoList.list;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not DecorationItemInfo decoration || !decoration.hasUnlocked) continue;
            slots.Add(Slot(decoration, i, ref anyLocked));
        }
        dock.Init(slots, 0f);
        if (anyLocked) AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.DecorItemDock);
    }

    UnitHolder Slot(DecorationItemInfo decoration, int index, ref bool anyLocked)
    {
        var slot = UnitHolder.Create();
        slot.GameObject.Name = "unit_holder_" + index.ToString(CultureInfo.InvariantCulture);
        var itemObject = decoration.itemTemplate is { } template
            ? Instantiate(template, new Vector3(0f, -1000f, 0f), Quaternion.Identity, slot.Transform)
            : new GameObject(decoration.itemName);
        itemObject.Transform.SetParent(slot.Transform, false);
        itemObject.Transform.LocalPosition = Vector3.Zero;
        var item = itemObject.GetComponent<DecorationItemController>() ?? itemObject.AddComponent<DecorationItemController>();
        item.decorationItemInfo = decoration;
        if (bowlPrefab is not null)
        {
            var bowl = Instantiate(bowlPrefab, new Vector3(0f, -100f, 0f), Quaternion.Identity, slot.Transform);
            bowl.Transform.LocalPosition = Vector3.Zero;
        }
        GameObject? label = null;
        if (nameCanvas is not null)
        {
            label = Instantiate(nameCanvas, slot.Transform, false);
            Face(label);
            if (label.GetComponentInChildren<Text>() is { } name) name.Value = decoration.DisplayName.ToUpperInvariant();
        }
        var priceTag = label?.Transform.Find("PriceTag")?.GameObject;
        if (!decoration.hasPurchased)
        {
            anyLocked = true;
            if (priceTag?.GetComponentInChildren<Text>() is { } price) price.Value = decoration.itemPrice.ToString(CultureInfo.InvariantCulture);
            if (adsIcon is not null && priceTag is not null)
            {
                var badge = Instantiate(adsIcon, slot.Transform, false);
                badge.Name = "AdsIcon";
                Face(badge);
                itemObject.AddComponent<PurchasableItemUIController>().Setup(badge, priceTag, decoration.itemPrice, moneyStorage);
            }
        }
        else
        {
            priceTag?.SetActive(false);
        }
        return slot;
    }

    void Face(GameObject plate)
    {
        if (facing is not null) plate.Transform.Rotation = facing.Rotation;
    }
}
