/*
 * Listens to the dock's item picks while enabled and hands each picked item's key to
 * UserActionTracking, which counts the item and, on its first use of the day, the shared counter
 * for different blades.
 */
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts the blades picked for French fries, and each blade new today.</summary>
public class FrenchFriesTracking : BaseActionTracking
{
    /// <summary>
    /// Joined to actionKey with an underscore to form the key of that shared counter.
    /// </summary>
    public string differentBladeInSession = string.Empty;
    public ShopItemDockManager? shopItemDockManager;

    protected override void OnEnable()
    {
        if (shopItemDockManager is not null) shopItemDockManager.onLastItemPicked += OnPicked;
    }

    protected override void OnDisable()
    {
        if (shopItemDockManager is not null) shopItemDockManager.onLastItemPicked -= OnPicked;
    }

    void OnPicked(UnitHolder? holder, PrefabBasedItemInfo? item, PurchaseType purchase)
    {
        if (item is null) return;
        UserActionTracking.Instance?.AddItemUses(actionKey, differentBladeInSession, [TaskSetItem.ItemKey(item)]);
    }
}
