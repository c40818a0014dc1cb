using Cindervale;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Levels.Steps;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Money;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class WholeLevelTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_level_is_ordered_fried_judged_paid_and_the_next_level_follows()
    {
        var reaction = game.PlayToVerdict(firstFace: 4.5f, secondFace: 4.5f);

        Assert.Equal("Day1-1", game.Controller.CurrentSession!.LevelAsset.Name);
        Assert.True(reaction.CookData!.GetData<DonenessLevel?>(CookDataConst.DONENESS, out var doneness));
        Assert.Equal(DonenessLevel.MediumRare, doneness);
        Assert.Equal(1f, reaction.Rating);
        Assert.Equal(60, reaction.Pay);
        game.RunUntil(() => game.Controller.CurrentState == State.GameEnded);
        Assert.Equal(0, (int)game.Controller.playerAchievedLevel);

        game.TapButton("Next");
        // The stored money is credited at once; the counter shows it once the last coin has landed.
        Assert.Equal(60, IncomeUI.Instance!.GetMoney());
        game.RunUntil(() => game.Controller.CurrentSession!.LevelAsset.Name == "Day1-2" && game.Controller.CurrentState == State.Playing);
        Assert.Equal(60f, IncomeUI.Instance.MoneyUIValue);
        Assert.Equal("60", IncomeUI.Instance.moneyText!.Value);
        Assert.Equal(60, game.Store.GetInt("PLAYER_MONEY"));

        Assert.Equal(new[] { 1 }, game.Analytics.CallsOf(AnalyticsCallKind.MissionStarted).ConvertAll(call => call.Index ?? 0));
        Assert.Single(game.Analytics.CallsOf(AnalyticsCallKind.MissionComplete));
        Assert.Single(game.Analytics.Events("miniLevelCompleted"));
    }

    [Theory]
    [InlineData(4.5f, 4.5f, DonenessLevel.MediumRare, 1f, 60)]
    [InlineData(7f, 7f, DonenessLevel.Medium, 0.5f, 36)]
    [InlineData(2f, 6f, DonenessLevel.Raw, 0f, 12)]
    [InlineData(11f, 3f, DonenessLevel.Burnt, 0f, 12)]
    public void A_medium_rare_striploin_is_rated_and_paid_by_how_it_was_fried(float firstFace, float secondFace, DonenessLevel expected, float rating, int pay)
    {
        var reaction = game.PlayToVerdict(firstFace, secondFace);

        reaction.CookData!.GetData<DonenessLevel?>(CookDataConst.DONENESS, out var doneness);
        Assert.Equal(expected, doneness);
        Assert.Equal(rating, reaction.Rating);
        Assert.Equal(pay, reaction.Pay);
    }

    [Fact]
    public void Flip_and_done_do_nothing_while_a_flip_runs()
    {
        game.RunUntilOrdering();
        game.TapButton("Next");
        game.RunUntil(() => game.FindButton("Flip") is not null);
        var frying = game.Step<PanFryingStep>();
        frying.Flip();
        frying.Flip();
        game.Host.Step();
        Assert.True(frying.IsFlipping);
        game.RunUntil(() => !frying.IsFlipping);
        Assert.Equal(1, frying.Flips);
    }
}
