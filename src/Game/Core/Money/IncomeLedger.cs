namespace Sizzle.Game.Core.Money;

/// <summary>
/// The money side of coin payments. A payment credits the stored money at once; the shown value rises as each coin
/// lands, and <see cref="incomeMoneyListEmpty"/> is raised when the last flying coin of every running payment is gone.
/// A payment too small for a coin still completes: on the next <see cref="Tick"/> the shown value catches up with the
/// stored money and the event is raised, so a screen that waits for it always goes on.
/// </summary>
public sealed class IncomeLedger
{
    readonly PPrefInt moneyStorage;
    int liveCoins;
    bool settlePending;

    public IncomeLedger(PPrefInt moneyStorage)
    {
        this.moneyStorage = moneyStorage;
        MoneyUIValue = moneyStorage.Get();
    }

    /// <summary>The money shown: behind the stored money while coins fly.</summary>
    public float MoneyUIValue { get; set; }

    public int LiveCoins => liveCoins;

    /// <summary>Raised when the last live coin is gone, or on the tick after a payment that made none.</summary>
    public event Action? incomeMoneyListEmpty;

    /// <summary>Credits the amount (when asked) and fills <paramref name="coins"/> with the worth of each coin to fly.</summary>
    public void Pay(int amount, int individualValue, bool isIncreaseRealMoney, List<int> coins)
    {
        if (isIncreaseRealMoney) StoredMoney.Add(moneyStorage, amount);
        int before = coins.Count;
        CoinSplit.Split(amount, individualValue, coins);
        int made = coins.Count - before;
        liveCoins += made;
        if (made == 0) settlePending = true;
    }

    /// <summary>A coin reached the counter: the shown value rises by its worth.</summary>
    public void CoinLanded(int value, bool isIncreaseRealMoney)
    {
        if (isIncreaseRealMoney) MoneyUIValue += value;
    }

    /// <summary>A coin was removed after landing; the last one raises <see cref="incomeMoneyListEmpty"/>.</summary>
    public void CoinRemoved()
    {
        if (liveCoins == 0) return;
        liveCoins--;
        if (liveCoins == 0) Settle();
    }

    /// <summary>Once a frame: completes payments that made no coin, once no other coin is still flying.</summary>
    public void Tick()
    {
        if (settlePending && liveCoins == 0) Settle();
    }

    void Settle()
    {
        // A coinless payment has no coin to bring the shown value up, so it catches up here.
        if (settlePending) MoneyUIValue = moneyStorage.Get();
        settlePending = false;
        incomeMoneyListEmpty?.Invoke();
    }
}
