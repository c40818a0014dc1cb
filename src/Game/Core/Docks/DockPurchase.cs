using Cindervale;
using Jexmoor;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Core.Docks;

/// <summary>
/// Buying an item not yet owned from its dock slot, as every item dock does on first use: with money when the stored
/// money covers the price (the price tag goes for good, the unlock chime plays), else by a rewarded ad at the dock's
/// placement (the slot's ad badge goes once it is watched). The dock ignores input while the ad is asked for, and
/// answers again whatever its outcome.
/// </summary>
public static class DockPurchase
{
    /// <summary>Buys the item of the slot's object; <paramref name="onBought"/> runs once it is owned.</summary>
    public static void Buy(ItemInfo item, UnitHolder slot, Component itemObject, PPrefInt moneyStorage, Locations placement,
        DockScrollViewInput? dockInput, Action onBought)
    {
        void SetDockInput(bool on)
        {
            if (dockInput is not null) dockInput.IsActive = on;
        }

        if (moneyStorage.Get() < item.itemPrice)
        {
            SetDockInput(false);
            if (AdsManager.Instance is not { } ads)
            {
                SetDockInput(true);
                return;
            }
            ads.ShowRewardedAds(placement, RVType.CanGetManyTimes, () =>
            {
                item.hasPurchased = true;
                SetDockInput(true);
                slot.Transform.Find("AdsIcon")?.GameObject.SetActive(false);
                onBought();
            }, () => SetDockInput(true), null);
            return;
        }
        moneyStorage.Set(moneyStorage.Get() - item.itemPrice);
        EngineObject.FindObjectOfType<IMoneyCounter>()?.UpdateMoneyVisual();
        item.hasPurchased = true;
        SetDockInput(true);
        itemObject.GetComponent<PurchasableItemUIController>()?.TurnOffUI();
        onBought();
        SFXManager.Instance?.PlayUnlockSFX();
    }
}
