using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Daily;

/// <summary>
/// The calendar opens at the order of a level started while a reward is due, once two levels are behind the player:
/// the new save starts on the third level, the VIP before it passed.
/// </summary>
public sealed class DailyRewardsReached() : ReachedScreen(DailyRewardsUI.Title, TakeOrderTemplate.Address)
{
    public override void PrepareSave(IPreferences store)
    {
        store.SetInt(StateGameController.AchievedLevelKey, 1);
        store.SetInt(SpecialLevelManager.AchievedSpecialLevelKey, 2);
    }
}
