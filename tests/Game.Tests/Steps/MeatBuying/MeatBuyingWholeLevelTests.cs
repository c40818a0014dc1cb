/*
 * Lets the autoplayer play the first level with a market step and stops once frying is running,
 * then checks the purchase, the remembered hint and the order of the analytics events.
 */
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Steps.MeatBuying;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Steps.MeatBuying;

public sealed class MeatBuyingWholeLevelTests
{
    [Fact]
    public void The_first_market_level_is_played_by_the_autoplayer_through_the_counter_into_the_pan()
    {
        using var game = TestGame.Autoplaying(MeatBuyingTemplate.StepName);
        // The level controller is tested for null first, because the running step can be read only
        // once a level exists.
        game.RunUntil(() => game.Controller.CurrentSession?.LevelController is not null && game.Level.RunningStep is JexFrying, maxMinutes: 2);

        var market = game.Step<JexMeatBuying>();
        Assert.True(market.IsCompleted());
        Assert.Contains(game.Level.requirement.MeatInfo!, market.purchasedMeatList);
        Assert.True(game.Store.HasKey(MeatBuyingTutorial.PassedKey));
        // The market reports itself as the level's first mini level, started and completed, before the pan starts.
        var started = game.Analytics.Events("miniLevelStarted");
        Assert.Equal(MeatBuyingTemplate.StepName, started[0].Parameters!["miniMissionName"]);
        Assert.Equal(FryingTemplate.StepName, started[1].Parameters!["miniMissionName"]);
        // The pan has started but not finished, so the market's completion is the only one.
        Assert.Single(game.Analytics.Events("miniLevelCompleted"));
    }
}
