using Sizzle.Game.Customers.LevelEnd;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Pays with the game's flying coins, from a point on the screen that the paying screen sets.</summary>
public sealed class CoinRewardPayer : IRewardPayer
{
    readonly ICoinPayment coins;

    public CoinRewardPayer(ICoinPayment coins) => this.coins = coins;

    /// <summary>Where the coins burst out: the claimed cell or button.</summary>
    public Vector2 From { get; set; }

    public void Pay(int amount, Action onDone) => coins.PayWithCoins(amount, From, onDone);
}
