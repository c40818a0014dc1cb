using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Daily;

/// <summary>
/// Pays with the game's flying coins, from the point of the screen that was claimed. The coins' relay is
/// looked up at the first payment, since the scene is still being built when this is made.
/// </summary>
public sealed class CoinRewardPayer : IRewardPayer
{
    ICoinPayment? coins;

    public void Pay(int amount, Vector2 from, Action onDone)
    {
        coins ??= EngineObject.FindObjectOfType<ICoinPayment>(includeInactive: true)
            ?? throw new InvalidOperationException("the scene has no coins to pay daily rewards with");
        coins.PayWithCoins(amount, from, onDone);
    }
}
