namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>
/// The money counter's flying coins, as the result screen uses them: the stored money is credited at once and
/// <paramref name="onLastCoinLanded"/> is called once, when the last coin has landed, also for a payment too small to
/// make a coin.
/// </summary>
public interface ICoinPayment
{
    void PayWithCoins(int amount, Vector2 fromScreenPosition, Action onLastCoinLanded);
}
