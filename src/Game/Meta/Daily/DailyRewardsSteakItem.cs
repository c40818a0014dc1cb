using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Meta.Daily;

/// <summary>A day's item: a meat becomes owned (the road unlocks meats), any other item unlocked and owned.</summary>
public class DailyRewardsSteakItem : DailyRewardsItem
{
    public ItemInfo? itemInfo;

    public void Grant()
    {
        if (itemInfo is null) return;
        if (itemInfo is not MeatInfo) itemInfo.hasUnlocked = true;
        itemInfo.hasPurchased = true;
    }
}
