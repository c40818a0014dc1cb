namespace Sizzle.Game.Core.Money;

/// <summary>How a payment is split into flying coins.</summary>
public static class CoinSplit
{
    /// <summary>
    /// One coin per whole coin's worth, the last also carrying the remainder, so the coins add up to the amount. An
    /// amount below one coin's worth makes no coin.
    /// </summary>
    public static void Split(int amount, int individualValue, List<int> coins)
    {
        if (individualValue <= 0) throw new ArgumentOutOfRangeException(nameof(individualValue), individualValue, "a coin must be worth at least 1");
        int count = amount / individualValue;
        for (int k = count; k >= 1; k--) coins.Add(k == 1 ? individualValue + amount % individualValue : individualValue);
    }
}
