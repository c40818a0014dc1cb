/*
 * Finds the result screen at start, hidden or not, and emits its action for each purchase made
 * there.
 */
using Sizzle.Game.Core.Items;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Content.Daily;

/// <summary>Counts a tool bought from the result screen's offer.</summary>
public class UnlockKnifeTracking : BaseActionTracking
{
    EndingUI? ending;

    protected override void Start()
    {
        ending = FindObjectOfType<EndingUI>(includeInactive: true);
        if (ending is not null) ending.OnBuyNewKnife += OnBought;
    }

    /// <summary>
    /// Detaches from the screen and forgets it, so a disabled tracker no longer counts purchases.
    /// </summary>
    protected override void OnDisable()
    {
        if (ending is not null) ending.OnBuyNewKnife -= OnBought;
        ending = null;
    }

    void OnBought(ItemInfo tool) => ActionEmitter();
}
