namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// Pays a daily reward's money: the stored money is credited inside the call (so a caller can store its own claim
/// in the same write), and <paramref name="onDone"/> runs once the payment is over on screen, also for a sum too
/// small for a single coin. <paramref name="from"/> is where the coins burst out: the world position of what was claimed.
/// </summary>
public interface IRewardPayer
{
    void Pay(int amount, Vector2 from, Action onDone);
}
