using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Daily;

/// <summary>
/// Pays with the game's flying coins, from a point on the screen that the paying screen sets. The coins' relay is
/// looked up at the first payment, since the scene is still being built when this is made.
/// </summary>
public sealed class CoinRewardPayer : IRewardPayer
{
    ICoinPayment? coins;

    /// <summary>Where the coins burst out: the claimed cell or button.</summary>
    public Vector2 From { get; set; }

    public void Pay(int amount, Action onDone)
    {
        coins ??= EngineObject.FindObjectOfType<ICoinPayment>(includeInactive: true)
            ?? throw new InvalidOperationException("the scene has no coins to pay daily rewards with");
        coins.PayWithCoins(amount, From, onDone);
    }
}
