/*
 * Queues each payment's callback and starts the coin effect; when the effect reports its list
 * empty, all queued callbacks run together, so overlapping payments finish at the same moment.
 */
using Sizzle.Game.Core.Money;
using Sizzle.Game.Customers.LevelEnd;

namespace Sizzle.Game.Content.MainScene;

/// <summary>Pays the result screen's money as flying coins into the counter, and calls back once they have all landed.</summary>
public sealed class CoinPaymentRelay : Component, ICoinPayment
{
    Action? pending;
    IncomeEffectManager? listened;
    readonly Action onEmpty;

    public CoinPaymentRelay() => onEmpty = OnEmpty;

    public void PayWithCoins(int amount, Vector2 fromScreenPosition, Action onLastCoinLanded)
    {
        if (IncomeEffectManager.Instance is not { } coins || IncomeUI.Instance is not { } counter)
        {
            Log.Warning($"No money counter to pay {amount} into", this);
            onLastCoinLanded();
            return;
        }
        pending += onLastCoinLanded;
        // Subscribes once per manager, so repeated payments don't stack handlers.
        if (listened != coins)
        {
            if (listened is not null) listened.incomeMoneyListEmpty -= onEmpty;
            coins.incomeMoneyListEmpty += onEmpty;
            listened = coins;
        }
        var target = counter.moneyIcon.Position;
        coins.PlayIncomeEffect(fromScreenPosition, new Vector2(target.X, target.Y), amount);
    }

    void OnEmpty()
    {
        var callbacks = pending;
        // Cleared before the callbacks run, so a payment started inside one stays queued for the
        // next emptying instead of being wiped.
        pending = null;
        callbacks?.Invoke();
    }
}
