using Cindervale;
using MG_RestaurantRenovation;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Content.Restaurant;

/// <summary>
/// The renovation screen opens at the end of a day, after the tips: a new save sent there starts on the first day's
/// last level, its VIP passed, with the price of the restaurant's cheapest upgrade, so the visit upgrades a piece.
/// </summary>
public sealed class RenovationReached() : ReachedScreen(RestaurantRenovationUI.Title, CustomerReactionTemplate.Address)
{
    public override void PrepareSave(IPreferences store)
    {
        int lastOfDay = new DayModule().levelAmountPerDay - 1;
        store.SetInt(StateGameController.AchievedLevelKey, lastOfDay - 1);
        store.SetInt(SpecialLevelManager.AchievedSpecialLevelKey, lastOfDay);
        int cheapest = int.MaxValue;
        foreach (var piece in RestaurantScene.LoadCatalogue().restaurants[0].furniture)
            if (piece.prices.Count > 1) cheapest = Math.Min(cheapest, piece.prices[1]);
        if (cheapest != int.MaxValue) store.SetInt(StoredMoney.Key, cheapest);
    }
}
