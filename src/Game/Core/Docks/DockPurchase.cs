using Cindervale;
using Jexmoor;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Core.Docks;

/// <summary>
/// Buying an item not yet owned from a dock slot: with the money when it covers the price (the counter, the slot's
/// price tag and the unlock sound follow), else by a rewarded ad that can be watched any number of times (its badge
/// goes once it pays). The dock takes no input while the ad plays and answers again whatever the ad's outcome.
/// </summary>
public static class DockPurchase
{
    public static void Buy(ItemInfo item, UnitHolder slot, Component jar, PPrefInt money, Locations placement, Action<bool> setDockInput, Action onBought)
    {
        if (money.Get() < item.itemPrice)
        {
            setDockInput(false);
            if (AdsManager.Instance is not { } ads)
            {
                setDockInput(true);
                return;
            }
            ads.ShowRewardedAds(placement, RVType.CanGetManyTimes, () =>
            {
                item.hasPurchased = true;
                setDockInput(true);
                slot.Transform.Find("AdsIcon")?.GameObject.SetActive(false);
                onBought();
            }, () => setDockInput(true), null);
            return;
        }
        money.Set(money.Get() - item.itemPrice);
        EngineObject.FindObjectOfType<IMoneyCounter>()?.UpdateMoneyVisual();
        item.hasPurchased = true;
        setDockInput(true);
        jar.GetComponent<PurchasableItemUIController>()?.TurnOffUI();
        onBought();
        SFXManager.Instance?.PlayUnlockSFX();
    }
}
