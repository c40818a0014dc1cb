using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>The tips screen opens at the end of a day: the new save starts on the first day's last level, its VIP passed.</summary>
public sealed class TipsScreenReached() : ReachedScreen(EndDayTipsUI.Title, CustomerReactionTemplate.Address)
{
    public override void PrepareSave(IPreferences store)
    {
        int lastOfDay = new DayModule().levelAmountPerDay - 1;
        store.SetInt(StateGameController.AchievedLevelKey, lastOfDay - 1);
        store.SetInt(SpecialLevelManager.AchievedSpecialLevelKey, lastOfDay);
    }
}
