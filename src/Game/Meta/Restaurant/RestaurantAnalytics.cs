/*
 * Puts the values of each renovation event into a dictionary and sends it through Line to the
 * current PublisherAnalytics, under one shared target.
 */
using Sizzle.Engine.Publisher;

namespace MG_RestaurantRenovation;

/// <summary>The renovation's lines in the analytics log: a visit's start and end, each upgrade, each switch of restaurant.</summary>
public static class RestaurantAnalytics
{
    const int AnalyticsTarget = 4;

    public static void Entered(int restaurant) => Line("restaurantEntered", new() { ["restaurant"] = restaurant });

    public static void Left(int restaurant) => Line("restaurantLeft", new() { ["restaurant"] = restaurant });

    /// <summary>
    /// Call this before the piece's Progress moves on: level and price describe the next item, so
    /// Progress 0 is logged as level 2 with that item's price. The price is 0 when an ad paid or
    /// when there is no next item.
    /// </summary>
    public static void Upgraded(RenovatedFurniture piece, bool paidWithAd)
    {
        var data = piece.furnitureDataContext;
        data.TryGetNextRenovatedItem(out var next);
        Log.Info($"[Restaurant] upgrade {data.productName} to level {data.Progress + 2}");
        Line("restaurantItemUpgraded", new()
        {
            ["product"] = data.productName,
            ["level"] = data.Progress + 2,
            ["price"] = paidWithAd ? 0 : next?.price ?? 0,
            ["ads"] = paidWithAd ? 1 : 0,
        });
    }

    public static void Switched(int restaurant, bool unlocked) => Line("restaurantSwitched", new() { ["restaurant"] = restaurant, ["unlocked"] = unlocked });

    static void Line(string name, Dictionary<string, object?> values) => PublisherAnalytics.Current.LogEvent(AnalyticsTarget, name, values);
}
