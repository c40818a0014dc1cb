/*
 * Lets one calendar day pay several rewards by handing out its parts instead of itself.
 */
using Sizzle.Engine.Storage;

namespace Sizzle.Game.Meta.Daily;

/// <summary>A day of several rewards, claimed together.</summary>
public class DailyRewardsBundle : DailyRewardsItem
{
    public List<DailyRewardsItem> dailyRewardsItems = new();

    public override IEnumerable<DailyRewardsItem> GetEnumerable() => dailyRewardsItems;

    public override void MarkClaimed(IPreferences store)
    {
        // Calendar progress checks the bundle's own flag, so the parts' flags alone would leave
        // the day unclaimed.
        base.MarkClaimed(store);
        foreach (var item in dailyRewardsItems) item.MarkClaimed(store);
    }
}
