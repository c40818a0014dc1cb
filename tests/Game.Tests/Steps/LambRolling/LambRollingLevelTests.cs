/*
 * Plays the first level with a rolling step from start to customer through the autoplayer, then
 * inspects the cook data that reached the customer. It ties the rolling step to its neighbours:
 * the used and required powders, the rating and the mini level events must agree after the other
 * steps have run.
 */
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.LambRolling;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Steps.LambRolling;

public class LambRollingLevelTests
{
    [Fact]
    public void The_first_rolling_level_is_played_by_the_autoplayer_rolled_in_the_wanted_powder_fried_and_judged_in_full()
    {
        using var game = TestGame.Autoplaying(LambRollingTemplate.StepName);
        JexStep.JexCookData? handedOn = null;
        game.RunUntil(() =>
        {
            // The cook data is caught while the customer reaction step is running, because by then
            // rolling and frying have both handed on their results.
            if (game.Controller.CurrentSession?.LevelController is Sizzle.Game.Core.Runner.JexLevelController { RunningStep: { } step }
                && step.stepName == Sizzle.Game.Customers.Level.CustomerReactionTemplate.StepName) handedOn = step.CookData;
            return handedOn is not null;
        }, maxMinutes: 3);
        Assert.True(handedOn!.GetData(CookDataConst.USED_LAMB_ROLLING_POWDER_LIST, out List<LambRollingPowderInfo>? used));
        Assert.True(handedOn.GetData(CookDataConst.REQUIRED_LAMB_ROLLING_LIST, out List<LambRollingPowderInfo>? required));
        Assert.Equal("Breadcrumbs", Assert.Single(required!).itemName);
        Assert.Same(required![0], Assert.Single(used!));
        Assert.Equal(1f, Sizzle.Game.Customers.Judging.StepRating.Rate(handedOn, RatingKind.RollingLamb));
        Assert.True(game.LoggedMiniLevel("miniLevelStarted", LambRollingTemplate.StepName));
        Assert.True(game.LoggedMiniLevel("miniLevelCompleted", LambRollingTemplate.StepName));
    }
}
