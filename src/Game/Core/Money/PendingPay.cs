using Sizzle.Engine.Storage;

namespace Sizzle.Game.Core.Money;

/// <summary>
/// A level's pay from the moment the level ends until the player collects it on the result screen. It is stored
/// with the level's end, so a game killed on the result screen pays it at the next start instead of losing it.
/// </summary>
public sealed class PendingPay
{
    public const string Key = "PENDING_LEVEL_PAY";

    readonly PPrefInt pending = new() { key = Key, defaultValue = 0, minimum = 0 };
    readonly PPrefInt money = StoredMoney.Create();

    public int Amount => pending.Get();

    /// <summary>Keeps the amount as the pay still to collect (call it inside the level end's write).</summary>
    public void Keep(int amount) => pending.Set(Math.Max(0, amount));

    /// <summary>The pay was collected: call it inside the same write as the collect's credit.</summary>
    public void Clear() => pending.Set(0);

    /// <summary>Pays a pay whose collect never came (the game ended on the result screen); false when there is none.</summary>
    public bool PayUncollected()
    {
        int amount = pending.Get();
        if (amount == 0) return false;
        Log.Info($"Paying the last level's {amount} coins, which were never collected");
        Preferences.Current.WriteTogether(() =>
        {
            StoredMoney.Add(money, amount);
            pending.Set(0);
        });
        IncomeUI.Instance?.UpdateMoneyVisual();
        return true;
    }
}
