/*
 * Checks that the autoplayer knows whose turn it is and stops where it is told. FindTurn gives the
 * name of what is showing and the player that acts on it, or no player while the customer reacts.
 * One test drives the game by hand and compares the turn at each stage; others add an Autoplayer
 * component and wait for it to request a quit. The last starts a save from a goal and reads the
 * level and money the game then shows.
 */
using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Steps.Frying;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class AutoplayerTests
{
    [Fact]
    public void The_turn_goes_to_the_order_the_pan_nobody_while_the_customer_reacts_the_result_screen_and_a_dialog_over_it()
    {
        using var game = new TestGame();
        game.RunUntilOrdering();
        AssertTurn(TakeOrderTemplate.StepName, typeof(TakeOrderPlayer));
        game.TapButton(TakeOrderTemplate.NextButtonName);
        game.RunUntil(() => game.FindButton(FryingTemplate.FlipButtonName) is not null);
        AssertTurn(FryingTemplate.StepName, typeof(FryingPlayer));
        game.Wait(4.5f);
        game.TapButton(FryingTemplate.FlipButtonName);
        // The second wait begins once the flip has ended, so the time the flip takes is not part
        // of its 4.5 seconds.
        game.RunUntil(() => !game.Step<JexFrying>().IsFliping);
        game.Wait(4.5f);
        game.TapButton(FryingTemplate.NextButtonName);
        game.RunUntil(() => game.Level.RunningStep is JexCustomerReaction);
        AssertTurn(CustomerReactionTemplate.StepName, null);
        game.RunUntil(() => game.FindButton(ResultScreenPlayer.CollectButtonName) is not null, maxMinutes: 2);
        AssertTurn(EndingUI.Title, typeof(ResultScreenPlayer));
        // A dialog over the result screen plays first, once it can be answered.
        RateUsDialog.Instance!.Show();
        game.RunUntil(() => game.FindButton(RateUsDialogTemplate.LaterButtonName) is not null);
        AssertTurn(RateUsDialogTemplate.Title, typeof(RateUsPlayer));
    }

    [Theory]
    [InlineData("take order", TakeOrderTemplate.StepName)]
    [InlineData("Result", EndingUI.Title)]
    public void Sent_to_a_step_or_screen_it_plays_there_and_quits_once_it_has_shown_for_two_seconds(string until, string shown)
    {
        using var game = new TestGame();
        var player = new GameObject("Autoplayer").AddComponent<Autoplayer>();
        player.until = until;
        float? since = null;
        game.RunUntil(() =>
        {
            // The time is noted once, on the first check where the target has the turn and the
            // cover has gone, because the two seconds count from when the player can see it.
            if (since is null && Autoplayer.FindTurn().Name == shown && TestGame.CoverGone()) since = Time.UnscaledTime;
            return Application.IsQuitRequested;
        }, maxMinutes: 2);
        Assert.Equal(shown, Autoplayer.FindTurn().Name);
        Assert.InRange(Time.UnscaledTime - since!.Value, 1.9f, 2.2f);
    }

    [Fact]
    public void Told_to_quit_instead_of_flipping_it_takes_the_order_and_stops_where_the_first_flip_would_be()
    {
        using var game = new TestGame();
        var player = new GameObject("Autoplayer").AddComponent<Autoplayer>();
        player.Hand.QuitInsteadOfTapping = FryingTemplate.FlipButtonName;
        game.RunUntil(() => Application.IsQuitRequested, maxMinutes: 2);
        Assert.Equal(FryingTemplate.StepName, Autoplayer.FindTurn().Name);
        // The one tap is the order's. The flip button ends the run without being tapped, which is
        // why it can still be found below.
        Assert.Equal(1, player.Taps);
        Assert.NotNull(game.FindButton(FryingTemplate.FlipButtonName));
    }

    [Fact]
    public void A_new_save_for_a_goal_starts_at_its_level_as_the_level_jump_does()
    {
        var store = new MemoryPreferences();
        // Money from an earlier save must not survive StartNewSave, so the game below has to show
        // 0 and not 500.
        store.SetInt("MONEY", 500);
        // Levels count from zero with three to a day: 0 to 2 are day one, 3 is Day2-1 and 4 is
        // Day2-2.
        new AutoplayGoal(FryingTemplate.StepName, 4, "Day2-2").StartNewSave(store);
        using var game = new TestGame(store);
        game.RunUntilOrdering();
        Assert.Equal("Day2-2", game.Controller.CurrentSession!.LevelAsset.Name);
        Assert.Equal(0, IncomeUI.Instance!.GetMoney());
    }

    static void AssertTurn(string name, Type? player)
    {
        var turn = Autoplayer.FindTurn();
        Assert.Equal(name, turn.Name);
        // A turn without a player gives null here, which matches the null passed for the
        // customer's reaction.
        Assert.Equal(player, turn.Player?.GetType());
    }
}
