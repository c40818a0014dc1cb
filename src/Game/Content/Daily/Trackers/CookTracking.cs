/*
 * Listens for the end of a frying step, then reports the doneness reached and, when it equals the
 * one ordered, a success as well.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Meta.Tracking;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Meta.Daily;
namespace Sizzle.Game.Content.Daily;

/// <summary>Counts the doneness each fried steak reached, and the steaks cooked as ordered.</summary>
public class CookTracking : BaseActionTracking
{
    public string correctDonenessKey = string.Empty;
    public JexFrying? jexFrying;

    protected override void OnEnable()
    {
        if (jexFrying is null) return;
        jexFrying.OnStepCompleted -= OnFried;
        // Removing the handler first keeps a single subscription however often the component is
        // enabled, so a steak is not counted twice.
        jexFrying.OnStepCompleted += OnFried;
    }

    void OnFried()
    {
        if (UserActionTracking.Instance is not { } tracking || jexFrying?.CookData is not { } cook) return;
        // A value missing from the cook data reads as Raw, for the order below too.
        var reached = cook.GetData(CookDataConst.DONENESS, out DonenessLevel done) ? done : DonenessLevel.Raw;
        var ordered = cook.GetData(CookDataConst.DONENESS_REQ, out DonenessLevel wanted) ? wanted : DonenessLevel.Raw;
        // Yields keys such as "cook_raw".
        tracking.AddAction(actionKey + "_" + reached.ToString().ToLowerInvariant(), 1);
        if (reached != ordered) return;
        ActionEmitter();
        tracking.AddAction(UserActionTracking.EarnedKey, 1);
    }
}
