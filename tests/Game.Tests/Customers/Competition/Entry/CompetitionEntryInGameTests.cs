/*
 * Plays the way into the competition in a whole running game: the introduction that replaces the
 * first order, the button on later orders, and the match started from it. Each test prepares a
 * preferences store, starts a TestGame on it, runs frames until a state is reached and taps real
 * buttons. Progress passes between two games only through the shared store, which is how a restart
 * is imitated. The internal helpers also serve the tests that combine the introduction with the
 * reward calendar.
 */
using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Competition.Battle;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Framework.Timing;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Customers.Competition.Entry;

public sealed class CompetitionEntryInGameTests
{
    /// <summary>
    /// Gives each caller its own store, so a test can change keys before the game starts without
    /// touching another test.
    /// </summary>
    internal static MemoryPreferences AtTheCompetitionsFirstLevel()
    {
        var store = new MemoryPreferences();
        CompetitionSave.StartAtFirstLevel(store);
        return store;
    }

    static int EnabledLevel => CompetitionContent.LoadCatalogue().enabledLevel;

    /// <summary>
    /// Looks for the introduction's component under the current level, inactive children included,
    /// so a hidden introduction still counts. With no session the answer is false.
    /// </summary>
    internal static bool InIntroduction(TestGame game) =>
        game.Controller.CurrentSession?.LevelController.GetComponentInChildren<JexFirstTimeEnterCompetition>(includeInactive: true) is not null;

    /// <summary>
    /// Judges by the trophy image being active in the hierarchy, not by the instance existing,
    /// because the screen object lives on while closed. No instance or no image counts as not
    /// showing.
    /// </summary>
    internal static bool RankingShows() => RankingUI.Instance?.trophyCoreImage is { } trophy && trophy.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Call this only when a CompetitionUI is in the scene, as after RunUntilOrdering; with none
    /// found it throws.
    /// </summary>
    static Button ContestButton() => EngineObject.FindObjectOfType<CompetitionUI>()!.rankingBtn!;

    [Fact]
    public void The_first_order_from_the_enabled_level_plays_the_introduction_once_and_its_close_goes_on_with_that_level()
    {
        var store = AtTheCompetitionsFirstLevel();
        // Read before the game starts, so it can be compared with the store after the
        // introduction.
        int achieved = store.GetInt(StateGameController.AchievedLevelKey);
        using var game = new TestGame(store, competitionIntroDue: true);
        game.RunUntil(() => InIntroduction(game));
        // During the introduction the reported level is one below the enabled level. It is the
        // enabled level again once the order is back.
        Assert.Equal(EnabledLevel - 1, AdsManager.Instance!.CurrentLevel);
        Assert.False(TakeOrderMenuUI.Instance!.visibility._Container.GameObject.ActiveSelf);

        // Waits for the cover to go as well, so that the later tap on the close button is made on
        // an uncovered screen.
        game.RunUntil(() => RankingShows() && TestGame.CoverGone());
        var ranking = RankingUI.Instance!;
        Assert.True(ranking.closeBtn!.GameObject.ActiveInHierarchy);
        Assert.True(ranking.tournamentController!.currentTournamentHasInitialized);
        Assert.Single(game.Analytics.Events("competitionOpened"));
        game.Wait(0.5f);
        game.Tap(ranking.closeBtn);

        // The order the introduction replaced comes back, uncounted and numbered as before, with the button on it.
        game.RunUntilOrdering();
        Assert.False(InIntroduction(game));
        Assert.False(RankingShows());
        // Reads the store rather than the controller, so an introduction that was saved as an
        // achieved level would fail here.
        Assert.Equal(achieved, store.GetInt(StateGameController.AchievedLevelKey));
        Assert.Equal(EnabledLevel, AdsManager.Instance.CurrentLevel);
        Assert.True(ranking.firstTimePlayCompetition.Get());
        Assert.True(ContestButton().GameObject.ActiveInHierarchy);

        // The bar comes up again (the shop closed over the order): the introduction does not.
        TakeOrderMenuUI.Instance.HideImmediately();
        TakeOrderMenuUI.Instance.ShowImmediately();
        // The second of waiting gives a wrongly repeated introduction time to start before the
        // checks below.
        game.Wait(1f);
        Assert.False(InIntroduction(game));
        Assert.False(game.Controller.IsLoading);
    }

    [Fact]
    public void A_restart_after_the_introduction_offers_the_button_without_playing_it_again()
    {
        var store = AtTheCompetitionsFirstLevel();
        // The first game is disposed before the second is built, so only what reached the store is
        // carried over.
        using (var first = new TestGame(store, competitionIntroDue: true))
        {
            first.RunUntil(() => RankingShows() && TestGame.CoverGone());
            first.Wait(0.5f);
            first.Tap(RankingUI.Instance!.closeBtn!);
            first.RunUntilOrdering();
        }
        using var game = new TestGame(store, competitionIntroDue: true);
        game.RunUntilOrdering();
        game.Wait(1f);
        Assert.False(InIntroduction(game));
        Assert.True(ContestButton().GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_restart_before_the_introduction_was_closed_plays_it_again()
    {
        var store = AtTheCompetitionsFirstLevel();
        // Leaves with the ranking screen up but not closed, so the first play is not yet marked
        // and the introduction is still due.
        using (var first = new TestGame(store, competitionIntroDue: true)) first.RunUntil(() => RankingShows());
        using var game = new TestGame(store, competitionIntroDue: true);
        game.RunUntil(() => InIntroduction(game));
    }

    [Fact]
    public void The_button_opens_the_ranking_screen_over_the_order_and_closing_it_gives_the_order_back()
    {
        var store = AtTheCompetitionsFirstLevel();
        // Marks the first play as done, so the order comes up directly instead of the
        // introduction.
        store.SetInt(RankingUI.FirstTimePlayCompetitionKey, 1);
        using var game = new TestGame(store, competitionIntroDue: true);
        game.RunUntilOrdering();
        var button = ContestButton();
        var updater = button.GetComponent<RewardTimerBasedCompetitionButtonUpdater>()!;
        // No match played yet: the badge says one can be, the time left is not shown.
        Assert.True(updater.notifier!.ActiveSelf);
        Assert.False(updater.box!.ActiveSelf);
        // The card is the parent of the next button. It is fetched while the order shows and kept,
        // so its hiding and return can be checked on the same object.
        var orderCard = game.FindButton(TakeOrderTemplate.NextButtonName)!.GameObject.Transform.Parent!.GameObject;

        game.Wait(0.5f);
        game.Tap(button);
        // Two frames are enough for the screen to open but not for the fade to end, so the alpha
        // must lie strictly between 0 and 1. The half second waited further down lets the fade
        // finish.
        game.Host.Step(2);
        Assert.True(RankingShows());
        // The money counter makes way by a fade, not at once.
        Assert.True(TestGame.MoneyShows());
        Assert.InRange(TestGame.MoneyVisibility()._CanvasGroup.Alpha, 0.01f, 0.99f);
        var ranking = RankingUI.Instance!;
        Assert.True(ranking.closeBtn!.GameObject.ActiveInHierarchy);
        Assert.False(TakeOrderMenuUI.Instance!.visibility._Container.GameObject.ActiveSelf);
        Assert.False(orderCard.ActiveSelf);
        Assert.Single(game.Analytics.Events("competitionOpened"));

        game.Wait(0.5f);
        Assert.False(TestGame.MoneyShows());
        game.Tap(ranking.closeBtn);
        game.Host.Step(2);
        Assert.InRange(TestGame.MoneyVisibility()._CanvasGroup.Alpha, 0.01f, 0.99f);
        game.Wait(0.5f);
        Assert.Equal(1f, TestGame.MoneyVisibility()._CanvasGroup.Alpha);
        Assert.False(RankingShows());
        Assert.True(TakeOrderMenuUI.Instance.visibility._Container.GameObject.ActiveSelf);
        Assert.True(orderCard.ActiveSelf);
        Assert.True(IncomeUI.Instance!.GameObject.ActiveInHierarchy);
        Assert.NotNull(game.FindButton(TakeOrderTemplate.NextButtonName));

        // A match played: the button counts down the cool-down instead.
        ranking.rankingTimer!.GetReward();
        game.Host.Step(2);
        Assert.False(updater.notifier.ActiveSelf);
        Assert.True(updater.box.ActiveSelf);
        Assert.StartsWith("00:", updater.timerText!.Value);
    }

    [Fact]
    public void A_match_started_from_the_button_replaces_the_order_with_the_battle_and_frees_the_menu_bar()
    {
        var store = AtTheCompetitionsFirstLevel();
        store.SetInt(RankingUI.FirstTimePlayCompetitionKey, 1);
        using var game = new TestGame(store, competitionIntroDue: true);
        game.RunUntilOrdering();
        game.Wait(0.5f);
        game.Tap(ContestButton());
        game.Host.Step(2);
        game.Wait(0.5f);
        game.Tap(RankingUI.Instance!.nextRoundBtn!);
        game.RunUntil(() => game.Controller.CurrentSession?.LevelAsset == CompetitionLevel.Asset && TestGame.CoverGone());
        // The order was replaced by the battle, so the menu bar must no longer hold a reference to
        // it.
        Assert.Null(TakeOrderMenuUI.Instance!.currentJexTakeOrder);
        Assert.False(RankingShows());
    }
}
