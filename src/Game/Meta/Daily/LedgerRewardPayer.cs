using Sizzle.Game.Core.Money;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Pays through the money ledger, which ends every payment, a coinless one on its next tick.</summary>
public sealed class LedgerRewardPayer : IRewardPayer
{
    readonly IncomeLedger ledger;
    readonly int coinValue;
    readonly List<int> coins = new();
    readonly Queue<Action> waiting = new();

    public LedgerRewardPayer(IncomeLedger ledger, int coinValue)
    {
        this.ledger = ledger;
        this.coinValue = coinValue;
        ledger.incomeMoneyListEmpty += OnAllLanded;
    }

    /// <summary>The worth of each coin of the last payment, for whoever flies them.</summary>
    public IReadOnlyList<int> LastCoins => coins;

    public void Pay(int amount, Vector2 from, Action onDone)
    {
        coins.Clear();
        waiting.Enqueue(onDone);
        ledger.Pay(amount, coinValue, isIncreaseRealMoney: true, coins);
    }

    void OnAllLanded()
    {
        while (waiting.Count > 0) waiting.Dequeue()();
    }
}
