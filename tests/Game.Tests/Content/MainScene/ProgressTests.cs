/*
 * Checks that progress lasts across levels and across restarts. A restart is imitated by disposing
 * one TestGame and building another on the same preferences store, the only thing the two share.
 * The other test leaves the playing to the autoplayer and then reads the level, tutorial flag,
 * money and tap count it reached.
 */
using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class ProgressTests
{
    [Fact]
    public void A_restart_continues_at_the_next_level_with_the_money_earned()
    {
        var store = new MemoryPreferences();
        int money;
        using (var first = new TestGame(store))
        {
            first.PlayToResult(4.5f, 4.5f);
            first.TapButton("Collect Button");
            first.RunUntil(() => first.Controller.CurrentSession!.LevelAsset.Name == "Day1-2");
            // Read while the first game is alive, since disposing it destroys the counter behind
            // IncomeUI.Instance.
            money = IncomeUI.Instance!.GetMoney();
        }
        using var second = new TestGame(store);
        second.RunUntilOrdering();
        Assert.Equal("Day1-2", second.Controller.CurrentSession!.LevelAsset.Name);
        Assert.True(money > 0);
        Assert.Equal(money, IncomeUI.Instance!.MoneyUIValue);
    }

    [Fact]
    public void The_demonstration_player_plays_the_first_fry_tutorial_and_three_levels_through_the_pointer()
    {
        using var game = new TestGame(firstFrying: true);
        var player = new GameObject("Autoplayer").AddComponent<Autoplayer>();
        // The counter holds a zero-based index: 2 means Day1-1 to Day1-3 are done, so Day2-1 is
        // playing.
        game.RunUntil(() => game.Controller.playerAchievedLevel >= 2 && game.Controller.CurrentState == State.Playing, maxMinutes: 4);
        Assert.Equal("Day2-1", game.Controller.CurrentSession!.LevelAsset.Name);
        Assert.Equal(1, game.Store.GetInt(CookingTutorial.PassedKey));
        Assert.True(IncomeUI.Instance!.GetMoney() > 0);
        Assert.True(player.Taps >= 12);
    }
}
