using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Meta.Daily;
using Sizzle.Game.Tests.Content.MainScene;
using static Sizzle.Game.Tests.Customers.Competition.Entry.CompetitionEntryInGameTests;

namespace Sizzle.Game.Tests.Customers.Competition.Entry;

/// <summary>
/// A returning player meets the competition's first level on a new day: the reward calendar comes first, and the
/// introduction only once the calendar has closed, so that one never opens over the other.
/// </summary>
public sealed class IntroductionAfterCalendarTests
{
    /// <summary>The competition's first level next, its introduction not seen, and no day of the calendar claimed yet.</summary>
    static MemoryPreferences BothDueSave()
    {
        var store = AtTheCompetitionsFirstLevel();
        store.DeleteKey(DailyRewardsManager.LastClaimKey);
        return store;
    }

    static TestGame BothDue(IPreferences store) => new(store, calendarDue: true, competitionIntroDue: true);

    static DailyRewardsUI Calendar() => DailyLoops.Instance!.rewardsScreen!;

    static bool CalendarShows() => DailyLoops.Instance?.rewardsScreen is { IsShowing: true };

    /// <summary>Runs until <paramref name="condition"/>, failing on any frame where the calendar and the introduction are up together.</summary>
    static void RunApart(TestGame game, Func<bool> condition, int maxMinutes = 1) =>
        game.RunUntil(() =>
        {
            Assert.False(CalendarShows() && (InIntroduction(game) || RankingShows()), "the calendar and the introduction are up together");
            return condition();
        }, maxMinutes);

    [Fact]
    public void The_calendar_comes_first_and_the_introduction_follows_once_it_has_closed()
    {
        var store = BothDueSave();
        using var game = BothDue(store);
        RunApart(game, () => CalendarShows() && TestGame.CoverGone());
        // The introduction waits for as long as the player takes over the calendar.
        game.Wait(5f);
        Assert.True(CalendarShows());
        Assert.False(InIntroduction(game));

        game.Tap(Calendar().claimButton!);
        RunApart(game, () => RankingShows() && TestGame.CoverGone(), maxMinutes: 2);
        Assert.True(DailyLoops.Instance!.Rewards!.IsClaimed(0));
        game.Wait(0.5f);
        game.Tap(RankingUI.Instance!.closeBtn!);

        // Back at the order: the day is taken, the introduction seen, and neither comes back.
        game.RunUntilOrdering();
        game.Wait(1f);
        Assert.False(CalendarShows());
        Assert.False(InIntroduction(game));
        Assert.True(RankingUI.Instance.firstTimePlayCompetition.Get());
    }

    [Fact]
    public void A_quit_after_the_claim_leaves_the_introduction_for_the_restart_and_the_calendar_shut()
    {
        var store = BothDueSave();
        using (var first = BothDue(store))
        {
            RunApart(first, () => CalendarShows());
            Assert.True(Calendar().Claim(watchedAds: false));
        }
        using var game = BothDue(store);
        RunApart(game, () => RankingShows() && TestGame.CoverGone(), maxMinutes: 2);
        Assert.True(DailyLoops.Instance!.Rewards!.IsClaimed(0));
        Assert.False(DailyLoops.Instance.Rewards.CanGetDailyRewards());
    }

    [Fact]
    public void A_quit_before_the_claim_brings_both_back_in_the_same_order()
    {
        var store = BothDueSave();
        using (var first = BothDue(store)) RunApart(first, () => CalendarShows() && TestGame.CoverGone());
        using var game = BothDue(store);
        RunApart(game, () => CalendarShows() && TestGame.CoverGone());
        Assert.True(DailyLoops.Instance!.Rewards!.CanGetDailyRewards());
        Assert.True(Calendar().Claim(watchedAds: false));
        RunApart(game, () => RankingShows(), maxMinutes: 2);
    }

    [Fact]
    public void The_autoplayer_claims_the_day_then_plays_the_introduction_into_a_battle()
    {
        var store = BothDueSave();
        using var game = BothDue(store);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();
        RunApart(game, () => game.Analytics.Events("optionalMissionStarted").Count > 0, maxMinutes: 3);
        Assert.True(DailyLoops.Instance!.Rewards!.IsClaimed(0));
        Assert.True(RankingUI.Instance!.firstTimePlayCompetition.Get());
    }
}
