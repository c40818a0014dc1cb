using System.Globalization;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Core.Docks;

/// <summary>
/// The name plate of a dock slot, turned to the view: the item's name in capitals and, for an item not yet bought,
/// its price on the plate's "PriceTag" and an ad badge ("AdsIcon"), the item showing whichever the money allows.
/// </summary>
public static class DockSlotLabel
{
    public static void Dress(UnitHolder slot, GameObject itemObject, ItemInfo item, Template? nameCanvas, Template? adsIcon, Transform? facing, PPrefInt money)
    {
        GameObject? label = null;
        if (nameCanvas is not null)
        {
            // The plate stands where its template puts it in the slot: just in front of the item.
            label = EngineObject.Instantiate(nameCanvas, slot.Transform, false);
            Face(label, facing);
            if (label.GetComponentInChildren<Text>() is { } name) name.Value = item.DisplayName.ToUpperInvariant();
        }
        var priceTag = label?.Transform.Find("PriceTag")?.GameObject;
        if (item.hasPurchased)
        {
            priceTag?.SetActive(false);
            return;
        }
        if (priceTag?.GetComponentInChildren<Text>() is { } price) price.Value = item.itemPrice.ToString(CultureInfo.InvariantCulture);
        if (adsIcon is null || priceTag is null) return;
        var badge = EngineObject.Instantiate(adsIcon, slot.Transform, false);
        badge.Name = "AdsIcon";
        Face(badge, facing);
        itemObject.AddComponent<PurchasableItemUIController>().Setup(badge, priceTag, item.itemPrice, money);
    }

    static void Face(GameObject plate, Transform? facing)
    {
        if (facing is not null) plate.Transform.Rotation = facing.Rotation;
    }
}
