using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Customers.Level;

/// <summary>
/// How an order is rolled anew from what the player has unlocked (a VIP customer's, a battle's): a doneness from the edible list
/// (the second entry for a gilded dish), one wanted spice and decoration, preferring ones not yet bought, and one
/// refused spice and decoration among the bought ones, never the wanted one. With too few unlocked items a list
/// stays empty instead of drawing from nothing.
/// </summary>
public static class VipOrderRoll
{
    public static JexCookRequirement Roll(JexCookRequirement order, bool hasGilding, IReadOnlyList<DonenessInfo> edible,
        IEnumerable<SeasonJarInfo> spices, IEnumerable<DecorationItemInfo> decorations)
    {
        if (edible.Count > 0) order.donenessInfo = hasGilding && edible.Count > 1 ? edible[1] : edible[Random.Range(0, edible.Count)];
        (order.requiredSpiceList, order.unallowedSpiceList) = Pick(spices, static spice => spice.isToxicSpice);
        (order.requiredDecorItemList, order.unallowedDecorItemList) = Pick(decorations, static decoration => decoration.isToxicSpice);
        return order;
    }

    // New lists every time: the level's order shares its lists with the template it was built from.
    static (List<T> Required, List<T> Unallowed) Pick<T>(IEnumerable<T> items, Func<T, bool> toxic) where T : ItemInfo
    {
        var candidates = items.Where(item => item.hasUnlocked && !toxic(item)).ToList();
        var required = new List<T>();
        var unallowed = new List<T>();
        if (candidates.Count == 0) return (required, unallowed);
        var notBought = candidates.Where(static item => !item.hasPurchased).ToList();
        var chosen = RandomOf(notBought.Count > 0 ? notBought : candidates);
        required.Add(chosen);
        var bought = candidates.Where(static item => item.hasPurchased).ToList();
        var pool = bought.Count > 0 ? bought : candidates;
        pool.Remove(chosen);
        if (pool.Count > 0) unallowed.Add(RandomOf(pool));
        return (required, unallowed);
    }

    static T RandomOf<T>(List<T> list) => list[Random.Range(0, list.Count)];
}
