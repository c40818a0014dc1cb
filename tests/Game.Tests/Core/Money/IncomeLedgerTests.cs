/*
 * Checks the bookkeeping behind flying coins without any visuals: CoinSplit divides an amount into
 * coin values, and IncomeLedger tracks stored money, shown money and coins still in flight. Pay
 * credits the money and fills the list; the caller then reports CoinLanded and CoinRemoved for a
 * coin and calls Tick once per frame. The tests play that caller by hand to pin down when
 * incomeMoneyListEmpty is raised.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Money;

namespace Sizzle.Game.Tests.Core.Money;

public sealed class IncomeLedgerTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// A default of 1000 means that stored and shown money both start there, so expected totals are
    /// 1000 plus the payments.
    /// </summary>
    readonly PPrefInt money = new() { key = "MONEY", defaultValue = 1000 };
    readonly List<int> coins = new();
    readonly IncomeLedger ledger;
    int landedEvents;

    public IncomeLedgerTests()
    {
        ledger = new IncomeLedger(money);
        ledger.incomeMoneyListEmpty += () => landedEvents++;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The coin count is the whole-number quotient, and the last coin takes the rest: 305 / 50
    /// gives six coins, five of 50 and one of 55. Below one coin value the list stays empty.
    /// </summary>
    [Theory]
    [InlineData(250, 100, new[] { 100, 150 })]
    [InlineData(100, 100, new[] { 100 })]
    [InlineData(99, 100, new int[0])]
    [InlineData(0, 100, new int[0])]
    [InlineData(305, 50, new[] { 50, 50, 50, 50, 50, 55 })]
    public void Coins_carry_whole_coin_values_and_the_last_one_the_remainder(int amount, int coinValue, int[] expected)
    {
        CoinSplit.Split(amount, coinValue, coins);

        Assert.Equal(expected, coins);
    }

    [Fact]
    public void A_payment_credits_at_once_and_completes_when_its_last_coin_is_gone()
    {
        ledger.Pay(250, 100, isIncreaseRealMoney: true, coins);
        Assert.Equal(1250, money.Get());
        Assert.Equal(1000f, ledger.MoneyUIValue);

        foreach (int coin in coins) ledger.CoinLanded(coin, isIncreaseRealMoney: true);
        // Two coins are in flight, so after the first removal neither this call nor the Tick may
        // complete the payment. The second removal raises the event itself, without a Tick.
        ledger.CoinRemoved();
        ledger.Tick();
        Assert.Equal(0, landedEvents);
        ledger.CoinRemoved();

        Assert.Equal(1, landedEvents);
        Assert.Equal(1250f, ledger.MoneyUIValue);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void A_payment_too_small_for_a_coin_still_completes_on_the_next_tick(int amount)
    {
        ledger.Pay(amount, 100, isIncreaseRealMoney: true, coins);
        Assert.Empty(coins);
        Assert.Equal(0, landedEvents);

        ledger.Tick();
        // The second Tick proves that a payment without coins completes once and is not reported
        // again.
        ledger.Tick();

        Assert.Equal(1, landedEvents);
        Assert.Equal(1000f + amount, ledger.MoneyUIValue);
        Assert.Equal(1000 + amount, money.Get());
    }

    [Fact]
    public void A_coinless_payment_during_another_completes_with_the_last_flying_coin()
    {
        ledger.Pay(100, 100, isIncreaseRealMoney: true, coins);
        // The same list is passed again, and coins[0] is read afterwards, so this payment must
        // leave the first one's coin in it.
        ledger.Pay(30, 100, isIncreaseRealMoney: true, coins);
        ledger.Tick();
        Assert.Equal(0, landedEvents);

        ledger.CoinLanded(coins[0], isIncreaseRealMoney: true);
        ledger.CoinRemoved();
        ledger.Tick();

        Assert.Equal(1, landedEvents);
        Assert.Equal(1130, money.Get());
        // The landed coin accounts for 100; the 30 that no coin carried is shown once the joint
        // payment completes.
        Assert.Equal(1130f, ledger.MoneyUIValue);
    }
}
