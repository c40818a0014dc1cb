using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>
/// The unlock pop-up opens on the road map after the first level that unlocks an item with a price (the second);
/// the new save has the money to buy it.
/// </summary>
public sealed class UnlockPopupReached() : ReachedScreen(UnlockItemUI.Title, CustomerReactionTemplate.Address)
{
    public override void PrepareSave(IPreferences store)
    {
        store.SetInt(StateGameController.AchievedLevelKey, 0);
        store.SetInt(StoredMoney.Key, 500);
    }
}
