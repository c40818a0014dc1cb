/*
 * Adds each amount the income counter reports to one tracked action, whose key is actionKey, an
 * underscore and specifyKey.
 */
using Sizzle.Game.Core.Money;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts the money as it lands on the counter.</summary>
public class IncomeTracking : BaseActionTracking
{
    public string specifyKey = string.Empty;

    IncomeUI? counter;

    protected override void OnEnable()
    {
        // Kept so that OnDisable unsubscribes from this same object, even if Instance has changed
        // by then.
        counter = IncomeUI.Instance;
        if (counter is not null) counter.OnMoneyAddToStorage += OnMoneyLanded;
    }

    protected override void OnDisable()
    {
        if (counter is not null) counter.OnMoneyAddToStorage -= OnMoneyLanded;
        counter = null;
    }

    void OnMoneyLanded(int amount) => UserActionTracking.Instance?.AddAction(actionKey + "_" + specifyKey, amount);
}
