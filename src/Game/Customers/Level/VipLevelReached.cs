using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// The VIP order and the VIP's reaction: a new save whose next level is the first day's VIP level, which comes before
/// the day's level at the special slot.
/// </summary>
public abstract class VipLevelReached(string name) : ReachedScreen(name, TakeOrderTemplate.Address)
{
    public override void PrepareSave(IPreferences store)
    {
        store.SetInt(StateGameController.AchievedLevelKey, SpecialLevelManager.DefaultSpecialSlot - 1);
        store.SetInt(SpecialLevelManager.AchievedSpecialLevelKey, -1);
    }
}
