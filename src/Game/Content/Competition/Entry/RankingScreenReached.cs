using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// The ranking screen first comes up through the introduction, which the order of the competition's first level
/// starts: a new save sent there starts at that level, the VIP before it passed and today's calendar reward taken.
/// </summary>
public sealed class RankingScreenReached() : ReachedScreen(RankingUI.Title, TakeOrderTemplate.Address)
{
    public override void PrepareSave(IPreferences store) => StartAtCompetition(store);

    /// <summary>A save whose next level is the first that offers the competition, its introduction not yet seen.</summary>
    public static void StartAtCompetition(IPreferences store)
    {
        int levelIndex = CompetitionContent.LoadCatalogue().enabledLevel - 1;
        store.SetInt(StateGameController.AchievedLevelKey, levelIndex - 1);
        store.SetInt(SpecialLevelManager.AchievedSpecialLevelKey, levelIndex);
        // The save is made before the game's host runs, so the machine's clock, which the game reads too: the calendar
        // would otherwise open over the order the introduction replaces.
        StoredInstant.Write(store, DailyRewardsManager.LastClaimKey, SystemClock.Instance.UtcNow);
    }
}
