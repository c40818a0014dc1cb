using Sizzle.Game.Customers.Competition.Scoring;

namespace Sizzle.Game.Tests.Customers.Competition.Scoring;

public sealed class BattleScoringTests
{
    [Fact]
    public void A_won_battle_is_judged_end_to_end_and_offers_only_continue()
    {
        using var scene = new BattleScoringScene(row: 1);
        scene.RunUntilButtons();
        var step = scene.Step;

        Assert.Equal(100, step.PlayerScore);
        Assert.True(step.IsWin);
        Assert.Same(step.playerDiskPoint, scene.PlayerDish!.Transform.Parent);
        Assert.Same(step.opponentDiskPoint, scene.OpponentDish!.Transform.Parent);
        Assert.True(Vector3.Distance(step.playerDiskPoint!.Position, step.outScreenPoint!.Position) <= 0.01f);
        Assert.True(Vector3.Distance(step.opponentDiskPoint!.Position, step.outScreenPoint.Position) <= 0.01f);
        Assert.True(step.playerScoreBox!.Shown);
        Assert.True(step.opponentScoreBox!.Shown);
        Assert.True(BattleScoringScene.Shown(step.continueBtn));
        Assert.False(BattleScoringScene.Shown(step.tryAgainBtn));
        Assert.False(BattleScoringScene.Shown(step.nothanksBtn));
        Assert.Equal("YOU WIN!", step.competitionStatusText!.titleText!.Value);
        Assert.Single(scene.Analytics.Events("optionalLevelCompleted"));
    }
}
