using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// Picks the item a list task names: mostly one the player has unlocked but not bought yet (to lead them to it), one
/// time in five one they own. Salt, which every dish has, is never asked for.
/// </summary>
public static class TaskItemDraw
{
    public const string NeverDrawn = "Salt";
    public const float OwnedChance = 0.2f;

    /// <summary>Whether the list holds an item a task may name.</summary>
    public static bool HasCandidate(IReadOnlyList<ItemInfo> items)
    {
        foreach (var item in items)
            if (item.itemName != NeverDrawn && item.hasUnlocked) return true;
        return false;
    }

    /// <summary>The drawn item; none when the list holds no unlocked item but salt.</summary>
    public static ItemInfo? Draw(IReadOnlyList<ItemInfo> items)
    {
        var unowned = new List<ItemInfo>();
        var owned = new List<ItemInfo>();
        foreach (var item in items)
        {
            if (item.itemName == NeverDrawn || !item.hasUnlocked) continue;
            (item.hasPurchased ? owned : unowned).Add(item);
        }
        if (unowned.Count == 0) unowned = owned;
        if (owned.Count == 0) owned = unowned;
        if (unowned.Count == 0) return null;
        var u = unowned[Random.Range(0, unowned.Count)];
        var o = owned[Random.Range(0, owned.Count)];
        return Random.Value > 1f - OwnedChance ? o : u;
    }
}
