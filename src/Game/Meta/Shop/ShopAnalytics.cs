using Sizzle.Engine.Publisher;

namespace Sizzle.Game.Meta.Shop;

/// <summary>The shop's lines in the analytics log: the shop opened on a tab, and each tool bought there.</summary>
public static class ShopAnalytics
{
    const int AnalyticsTarget = 4;

    public static void Opened(TabType tab)
    {
        Log.Info("[Shop System] open on " + tab);
        PublisherAnalytics.Current.LogEvent(AnalyticsTarget, "shopOpened", new Dictionary<string, object?> { ["tab"] = tab.ToString() });
    }

    public static void Bought(ShopDataInfo tool) =>
        PublisherAnalytics.Current.LogEvent(AnalyticsTarget, "shopItemBought", new Dictionary<string, object?>
        {
            ["itemID"] = tool.itemID,
            ["itemName"] = tool.itemName,
            ["kind"] = tool.shopItemType.ToString(),
            ["price"] = tool.acquiredByRewardedAds ? 0 : tool.unlockPrice,
            ["ads"] = tool.acquiredByRewardedAds ? tool.requireWatchedTimes : 0,
        });
}
