/*
 * Checks the pan step inside real levels. The first test prepares a save that starts at the pan
 * step, lets the autoplayer play on until a customer reaction is chosen, and then inspects the
 * cook data that reached the reaction, the judge that decided it and the analytics events. The
 * second reads the level schedule without playing and checks the order of steps around the pan.
 */
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.MiniGames.ShakingPan;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.MiniGames.ShakingPan;

public class ShakingPanLevelTests
{
    [Fact]
    public void The_first_pan_level_is_shaken_by_the_autoplayer_served_and_judged_by_its_own_judge()
    {
        var store = new MemoryPreferences();
        // The save is written to the store before the game is built on it, so that the game starts
        // at the wanted level.
        AutoplayGoal.Resolve(ShakingPanTemplate.StepName).StartNewSave(store);
        using var game = new TestGame(store);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();
        JexCustomerReaction? reaction = null;
        game.RunUntil(() =>
        {
            // Remembers the reaction step outside the lambda, so it can still be inspected after
            // the wait. While there is no session, or another step is running, the pattern fails
            // and the wait goes on.
            if (game.Controller.CurrentSession?.LevelController is JexLevelController { RunningStep: JexCustomerReaction step }) reaction = step;
            return reaction?.ChosenReaction is not null;
        }, maxMinutes: 3);

        var handedOn = reaction!.CookData!;
        Assert.True(handedOn.GetData(CookDataConst.ORDER_CONTENT, out string? order));
        Assert.Equal("Cube Steak Please!", order);
        Assert.True(handedOn.GetData(CookDataConst.SHAKING_PAN_PROGRESS, out int sides));
        Assert.InRange(sides, 1, 6);
        // The flag must be both present and true, since GetData also succeeds for a stored false.
        Assert.True(handedOn.GetData(RatingKind.ShakingPan.ToString(), out bool ran) && ran);
        Assert.True(handedOn.GetData(CookDataConst.DISK_OBJECT, out GameObject? dish));
        Assert.Same(reaction.diskContainer, dish!.Transform.Parent);
        Assert.NotNull(dish.Transform.Find("SelectedMeat"));
        // Its own judge answered first: the reaction follows the cooked sides.
        var judge = Assert.IsType<ShakingSizzlingSteaksReactionInput>(reaction.reactionsInput[0]);
        Assert.Equal(judge.ReactionOutput(), reaction.ChosenReaction);
        // Under three sides rates 0, three to five rate 0.7 and all six rate 1, so 2 gives 0 and 4
        // gives 0.7.
        Assert.Equal(sides < 3 ? 0f : sides < 6 ? 0.7f : 1f, StepRating.Rate(handedOn, RatingKind.ShakingPan));
        Assert.Contains(game.Analytics.Events("miniLevelStarted"), e => Equals(e.Parameters?["miniMissionName"], ShakingPanTemplate.StepName));
        Assert.Contains(game.Analytics.Events("miniLevelCompleted"), e => Equals(e.Parameters?["miniMissionName"], ShakingPanTemplate.StepName));
    }

    [Fact]
    public void At_least_three_levels_serve_the_dish_each_taking_the_order_first_and_ending_with_the_reaction()
    {
        var dishLevels = GameLevels.LoadSchedule().levels.FindAll(level => level.steps.Contains(ShakingPanTemplate.Address));
        Assert.True(dishLevels.Count >= 3, $"only {dishLevels.Count} levels shake the pan");
        Assert.All(dishLevels, level =>
        {
            // Position matters here, not mere presence: the order comes first and the reaction is
            // the last entry.
            Assert.Equal("Steps/TakeOrder", level.steps[0]);
            Assert.Equal(CustomerReactionTemplate.Address, level.steps[^1]);
        });
    }
}
