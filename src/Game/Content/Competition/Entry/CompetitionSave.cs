using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Competition;

/// <summary>What a new save made at a level of the road (for the autoplayer's pictures) holds of the competition.</summary>
public static class CompetitionSave
{
    static int EnabledLevel => CompetitionContent.LoadCatalogue().enabledLevel;

    /// <summary>A save whose next level is the first that offers the competition, its introduction not yet seen.</summary>
    public static void StartAtFirstLevel(IPreferences store)
    {
        int levelIndex = EnabledLevel - 1;
        store.SetInt(StateGameController.AchievedLevelKey, levelIndex - 1);
        store.SetInt(SpecialLevelManager.AchievedSpecialLevelKey, levelIndex);
        // The save is made before the game's host runs, so the machine's clock, which the game reads too: the calendar
        // would otherwise come first at that order and put the introduction off until it is claimed.
        StoredInstant.Write(store, DailyRewardsManager.LastClaimKey, SystemClock.Instance.UtcNow);
    }

    /// <summary>A player who comes to the level at <paramref name="levelIndex"/> has met the competition's first level before it.</summary>
    public static void ComeTo(IPreferences store, int levelIndex)
    {
        if (levelIndex + 1 > EnabledLevel) store.SetInt(RankingUI.FirstTimePlayCompetitionKey, 1);
    }
}
