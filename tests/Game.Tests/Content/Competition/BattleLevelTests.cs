/*
 * Plays competition battles inside a running TestGame, from the ranking screen through choosing a
 * meat and cooking to the judges' score, and back to the road. RankingOf finds or builds the
 * ranking screen, and StartMatch uses it to enter the battle level, whose first step is
 * JexBattlePreparing and last is JexBattleScoring. The tests first bring the road's level to
 * ordering or playing, then advance the game with RunUntil under a limit of game minutes. Random
 * is seeded before each game is created, so the draws can be repeated.
 */
using Cindervale;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Competition.Battle;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Competition.Battle;
using Sizzle.Game.Customers.Competition.Scoring;
using Sizzle.Game.Tests.Content.MainScene;
using Sizzle.Game.Tests.Framework;

namespace Sizzle.Game.Tests.Content.Competition;

public sealed class BattleLevelTests
{
    /// <summary>The main scene's ranking screen; one of the test's own over the game's canvas while the scene has none.</summary>
    static RankingUI RankingOf(TestGame game)
    {
        // A screen the scene already has is used as it is. Only one built here needs its
        // tournament controller tied to the game's controller, so that its matches can start
        // levels.
        if (RankingUI.Instance is { } ranking) return ranking;
        var canvas = EngineObject.FindObjectsOfType<Sizzle.Engine.UI.Canvas>()[0];
        ranking = RankingScreenTemplate.Build(canvas.Transform, CompetitionContent.LoadCatalogue());
        CompetitionLevel.StartMatchesOf(ranking.tournamentController!, game.Controller);
        return ranking;
    }

    /// <summary>Starts the bracket's next match from the ranking screen and runs until the battle level is loaded.</summary>
    static RankingUI StartMatch(TestGame game)
    {
        var ranking = RankingOf(game);
        // The bracket has to be loaded before the button is pressed, because the button starts
        // that bracket's next match.
        ranking.LoadTournament();
        ranking.OnNextRoundBtnClicked();
        // Waits for both the battle level as the session's level and the end of loading, so that
        // callers can ask for the level and its steps straight away.
        game.RunUntil(() => game.Controller.CurrentSession?.LevelAsset == CompetitionLevel.Asset && !game.Controller.IsLoading, maxMinutes: 1);
        return ranking;
    }

    /// <summary>
    /// A customer counts as seated only if its direct parent carries a CustomerManager; reaction
    /// controllers elsewhere in the scene, or without a parent, are left out.
    /// </summary>
    static List<Sizzle.Game.Customers.Customer.CustomerReactionController> SeatedCustomers() =>
        EngineObject.FindObjectsOfType<Sizzle.Game.Customers.Customer.CustomerReactionController>()
            .Where(static customer => customer.Transform.Parent?.GetComponent<Sizzle.Game.Customers.Customer.CustomerManager>() is not null)
            .ToList();

    [Fact]
    public void The_order_s_customer_leaves_for_the_battle_and_the_road_s_next_level_seats_a_new_one()
    {
        // Seeded before the game is created, so that draws made while it starts up are repeatable
        // too.
        Random.InitState(5);
        using var game = new TestGame();
        game.RunUntilOrdering();
        // The reference is kept so that the test can later ask whether this very customer was
        // destroyed, which an empty search alone would not show.
        var ordering = Assert.Single(SeatedCustomers());
        StartMatch(game);
        var preparing = game.Step<JexBattlePreparing>();
        // The step exists before it offers the choice; waiting for IsChoosing lets the battle
        // finish its opening before the seats are checked.
        game.RunUntil(() => preparing.IsChoosing, maxMinutes: 1);
        Assert.False(ordering.IsAlive);
        Assert.Empty(SeatedCustomers());

        // The judging's way out: the road goes on with its next level.
        game.Controller.StartNextLevel();
        game.RunUntilOrdering();
        var next = Assert.Single(SeatedCustomers());
        // Being found is not enough: the new customer must also be active, along with its parents.
        Assert.True(next.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_battle_given_up_brings_the_ranking_screen_back_and_closing_it_goes_on_with_the_road()
    {
        Random.InitState(5);
        using var game = new TestGame();
        game.RunUntilOrdering();
        // Remembered before the battle replaces the session, to show at the end that giving up
        // returns to this same level and does not move on to the next.
        var road = game.Controller.CurrentSession!.LevelAsset;
        var ranking = StartMatch(game);
        var preparing = game.Step<JexBattlePreparing>();
        game.RunUntil(() => preparing.IsChoosing, maxMinutes: 1);

        using (new LogCapture())
        {
            // A meat without step sets cannot be cooked.
            preparing.meatLibraryDictionary = null;
            // With no library to look in, the chosen meat has no step sets and the battle is given
            // up; the wait that follows gives the game time to bring the ranking screen back.
            preparing.OnMeatChosen(new Sizzle.Game.Core.Items.MeatInfo { itemName = "Unknown Cut", defaultHasUnlocked = true });
            game.Wait(0.5f);
        }
        Assert.True(ranking.closeBtn!.GameObject.ActiveSelf);
        // Raises the button's own event, so its real listeners lead back to the road.
        ranking.closeBtn.OnClick.Invoke();
        game.RunUntilOrdering();

        Assert.Same(road, game.Controller.CurrentSession!.LevelAsset);
        Assert.Single(SeatedCustomers());
    }

    [Theory]
    [InlineData("Beef Wellington")]
    [InlineData("Cube Steak")]
    [InlineData("Lamb Rack")]
    public void A_battle_of_a_dish_cooked_by_its_own_steps_is_played_through_to_its_score(string dish)
    {
        Random.InitState(3);
        using var game = TestGame.Autoplaying("Fry it");
        // Only the dish is unlocked, so the autoplayer's first meat is it.
        foreach (string meat in (string[])["Striploin", "Ribeye", "Filet Mignon", "Tomahawk", "Wagyu", "Lamb Rack", "Beef Wellington", "Cube Steak"])
            game.Store.SetInt(meat + Sizzle.Game.Core.Items.ItemInfo.UnlockedKeySuffix, meat == dish ? 1 : 0);
        // The match is started only once the road's level is playing, so there is a running
        // session for the battle to take over from.
        game.RunUntil(() => game.Controller.CurrentState == State.Playing && !game.Controller.IsLoading, maxMinutes: 1);
        StartMatch(game);
        var level = game.Level;
        // The last step is looked up afresh on each check, and the pattern is false for any other
        // type of step, so the wait holds while the list of steps changes.
        game.RunUntil(() => level.Steps[^1] is JexBattleScoring { ButtonsShown: true }, maxMinutes: 8);

        // Confirms that unlocking a single meat did steer the choice; otherwise the theory could
        // pass on a different dish.
        Assert.Equal(dish, level.requirement.MeatInfo!.itemName);
        var scoring = (JexBattleScoring)level.Steps[^1];
        Assert.True(scoring.ButtonsShown, string.Join(", ", level.Steps.ConvertAll(static step => step.stepName)) + " did not reach the judging");
        // The key must be present and its object not null: a score without a plated dish does not
        // count as played through.
        Assert.True(scoring.CookData!.GetData(CookDataConst.DISK_OBJECT, out GameObject? plated) && plated is not null);
        Assert.InRange(scoring.PlayerScore, 1, 100);
    }

    [Fact]
    public void A_match_plays_the_battle_the_autoplayer_picks_a_meat_cooks_the_drawn_steps_and_the_dish_is_scored_against_the_opponents()
    {
        Random.InitState(12);
        using var game = TestGame.Autoplaying("Fry it");
        game.RunUntil(() => game.Controller.CurrentState == State.Playing && !game.Controller.IsLoading, maxMinutes: 1);
        var ranking = StartMatch(game);
        var level = game.Level;
        Assert.False(level.isCountLevelIndex);
        var preparing = game.Step<JexBattlePreparing>();
        // The battle level begins with two steps, preparing and scoring, so a count above 2 means
        // that the drawn cooking steps have been put between them.
        game.RunUntil(() => level.Steps.Count > 2 && level.RunningStep is not null, maxMinutes: 1);
        // Leaves out the first and last step. With five steps this is GetRange(1, 3), the steps at
        // indexes 1 to 3.
        var cooked = level.Steps.GetRange(1, level.Steps.Count - 2);
        Assert.NotEmpty(cooked);
        Assert.IsType<JexBattleScoring>(level.Steps[^1]);
        // The HUD's row of steps is the battle's.
        Assert.Equal(cooked.Count, Sizzle.Game.Steps.Hud.StepProgressUI.Instance!.Cells.Count(static cell => cell.GameObject.ActiveSelf));

        var scoring = (JexBattleScoring)level.Steps[^1];
        game.RunUntil(() => scoring.ButtonsShown, maxMinutes: 6);
        // The row of steps does not stand over the judging's board.
        Assert.False(Sizzle.Game.Steps.Hud.StepProgressUI.Instance!.container!.GameObject.ActiveInHierarchy);

        var data = scoring.CookData!;
        Assert.True(data.GetData(CookDataConst.IN_COMPETITION_MODE, out bool inBattle) && inBattle);
        // Only the presence of this entry is checked, since its value depends on the meats
        // offered; the next entry must be present and also false.
        Assert.True(data.GetData(CookDataConst.COMPETITION_HAS_RV_MEAT, out bool _));
        Assert.True(data.GetData(CookDataConst.COMPETITION_HAS_WATCHED_RV_MEAT, out bool watched) && !watched);
        Assert.True(data.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish) && dish is not null);
        Assert.InRange(scoring.PlayerScore, 1, 100);
        // Winning takes a strictly higher score, and the next check rules out a tie, so 80 against
        // 75 is a win and 80 against 80 must not occur.
        Assert.Equal(scoring.PlayerScore > scoring.OpponentScore, scoring.IsWin);
        Assert.NotEqual(scoring.PlayerScore, scoring.OpponentScore);
        Assert.Single(game.Analytics.Events("optionalMissionStarted"), call => Equals(call.Parameters?["optionalLevelType"], "Competition"));
        // The battle's cooking steps report themselves as mini levels, as the road's do.
        Assert.All(cooked, step =>
        {
            Assert.True(game.LoggedMiniLevel("miniLevelStarted", step.stepName), step.stepName);
            Assert.True(game.LoggedMiniLevel("miniLevelCompleted", step.stepName), step.stepName);
        });
        // In the battle the kitchen wears its competition setting.
        var settings = cooked.SelectMany(static step => step.GetComponentsInChildren<CompetitionModeEnvironment>(includeInactive: true)).ToList();
        // Needed because Assert.All passes on an empty list, so without it a kitchen with no
        // competition setting would go unnoticed.
        Assert.NotEmpty(settings);
        Assert.All(settings, static setting =>
        {
            Assert.True(setting.competitionEnvironment!.ActiveSelf);
            Assert.False(setting.Transform.Find("Tiled Wall")!.GameObject.ActiveSelf);
        });
        Assert.False(preparing.IsChoosing);

        // Trying again plays the same battle level anew: the old one goes with the steps it loaded.
        ranking.TryAgain();
        // Both battles use the same level asset, so the new one can be told apart only by its
        // level controller.
        game.RunUntil(() => game.Controller.CurrentSession?.LevelController != level && !game.Controller.IsLoading, maxMinutes: 1);
        Assert.Same(CompetitionLevel.Asset, game.Controller.CurrentSession!.LevelAsset);
        Assert.All(cooked, static step => Assert.False(step.IsAlive));
        var again = game.Step<JexBattlePreparing>();
        Assert.NotSame(preparing, again);
        // Back to preparing and scoring alone: no step drawn for the first battle is carried over
        // into the second.
        Assert.Equal(2, game.Level.Steps.Count);
    }
}
