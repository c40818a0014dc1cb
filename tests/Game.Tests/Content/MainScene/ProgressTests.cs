using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.Money;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class ProgressTests
{
    [Fact]
    public void A_restart_continues_at_the_next_level_with_the_money_earned()
    {
        var store = new MemoryPreferences();
        using (var first = new TestGame(store))
        {
            first.PlayToVerdict(4.5f, 4.5f);
            first.TapButton("Next");
            first.RunUntil(() => first.Controller.CurrentSession!.LevelAsset.Name == "Day1-2");
        }
        using var second = new TestGame(store);
        second.RunUntilOrdering();
        Assert.Equal("Day1-2", second.Controller.CurrentSession!.LevelAsset.Name);
        Assert.Equal(60f, IncomeUI.Instance!.MoneyUIValue);
    }

    [Fact]
    public void The_demonstration_player_plays_three_levels_through_the_pointer()
    {
        using var game = new TestGame();
        var player = new GameObject("Autoplayer").AddComponent<Autoplayer>();
        game.RunUntil(() => game.Controller.playerAchievedLevel >= 2 && game.Controller.CurrentState == State.Playing, maxMinutes: 3);
        Assert.Equal("Day2-1", game.Controller.CurrentSession!.LevelAsset.Name);
        Assert.Equal(60 + 80 + 100, IncomeUI.Instance!.GetMoney());
        Assert.True(player.Taps >= 12);
    }
}
