/*
 * Checks the money counter and the coins that fly to it when a payment is made. Pay stores the
 * amount at once and launches coins; the shown value follows as they land, and
 * incomeMoneyListEmpty fires when none are left. The constructor wires both components on one
 * canvas, while the tests run frames until that event and compare stored money, shown money and
 * landed amounts.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Money;

namespace Sizzle.Game.Tests.Core.Money;

public sealed class FlyingCoinsTests : IDisposable
{
    /// <summary>
    /// Preferences are kept in memory, so the stored money starts at 0 in each test and nothing
    /// carries over between them.
    /// </summary>
    readonly HeadlessHost host = new(new HostOptions { Preferences = new MemoryPreferences() });
    readonly IncomeUI counter;
    readonly IncomeEffectManager coins;
    readonly List<int> landed = new();
    int emptied;

    public FlyingCoinsTests()
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        var holder = new GameObject("counter");
        // The holder is inactive until icon and text are assigned, so that the counter does not
        // wake without them.
        holder.SetActive(false);
        holder.AddComponent<RectTransform>().SetParent(canvas.Transform, false);
        var icon = new GameObject("icon").AddComponent<RectTransform>();
        icon.SetParent(holder.Transform, false);
        icon.AnchoredPosition = new Vector2(900f, 1800f);
        counter = holder.AddComponent<IncomeUI>();
        counter.moneyIcon = icon;
        counter.moneyText = new GameObject("text").AddComponent<Text>();
        holder.SetActive(true);
        var spawner = new GameObject("coins");
        spawner.AddComponent<RectTransform>().SetParent(canvas.Transform, false);
        coins = spawner.AddComponent<IncomeEffectManager>();
        // With coins of 100, a payment of 250 makes two coins, worth 100 and 150, and a payment of
        // 40 makes none.
        coins.individualValue = 100;
        coins.coinTemplate = new Template("coin", static () =>
        {
            var coin = new GameObject("coin");
            coin.AddComponent<RectTransform>();
            coin.AddComponent<IncomeMoney>();
            return coin;
        });
        // Counting the events instead of setting a flag lets the tests notice one that fires
        // twice.
        coins.incomeMoneyListEmpty += () => emptied++;
        counter.OnMoneyAddToStorage += landed.Add;
    }

    public void Dispose() => host.Dispose();

    void Pay(int amount) => coins.PlayIncomeEffect(new Vector2(540f, 900f), new Vector2(900f, 1800f), amount);

    [Fact]
    public void A_payment_credits_at_once_and_the_shown_money_rises_coin_by_coin()
    {
        Pay(250);
        Assert.Equal(250, counter.GetMoney());
        Assert.Equal(0f, counter.MoneyUIValue);
        Assert.Equal(2, coins.IncomeMoneyList.Count);

        host.RunUntil(() => emptied == 1, 60 * 10);
        // Sorting keeps the check independent of which coin lands first.
        landed.Sort();
        Assert.Equal(new[] { 100, 150 }, landed);
        Assert.Equal(250f, counter.MoneyUIValue);
        Assert.Equal("250", counter.moneyText!.Value);
        Assert.Empty(coins.IncomeMoneyList);
    }

    [Fact]
    public void A_payment_below_one_coin_still_ends_and_the_counter_catches_up()
    {
        Pay(40);
        Assert.Empty(coins.IncomeMoneyList);
        // No coin will land to raise the shown value, so the end of the payment has to come from
        // the frame loop, which also brings the counter to 40.
        host.Step(2);
        Assert.Equal(1, emptied);
        Assert.Equal(40f, counter.MoneyUIValue);
        Assert.Equal("40", counter.moneyText!.Value);
    }

    [Fact]
    public void A_purchase_while_coins_fly_shows_at_once_and_the_landing_coins_never_show_more_than_is_stored()
    {
        Pay(300);
        // The stored money drops from 300 to 250 while the shown value is still 0. The refresh
        // jumps to 250, and the three coins must not add their 300 on top.
        counter.SetMoney(counter.GetMoney() - 50);
        counter.UpdateMoneyVisual();
        Assert.Equal(250f, counter.MoneyUIValue);
        host.RunUntil(() => emptied == 1, 60 * 10);
        Assert.Equal(250f, counter.MoneyUIValue);
    }

    [Fact]
    public void Two_overlapping_payments_end_once_when_the_last_coin_of_both_has_landed()
    {
        Pay(100);
        Pay(200);
        host.RunUntil(() => emptied > 0, 60 * 10);
        // The extra frames give a second event time to appear, which would happen if the payments
        // ended separately.
        host.Step(30);
        Assert.Equal(1, emptied);
        Assert.Equal(300f, counter.MoneyUIValue);
    }
}
