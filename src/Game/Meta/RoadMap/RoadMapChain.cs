using Cindervale;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.OnDemand;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>
/// How the road map's chain is made from the level lists: the regular levels with each day's special level before
/// the regular level at the special slot, a node per level, a node per item a level unlocks (once, after the first
/// level that unlocks it) and one closing unknown node; and which node is current for a level counter.
/// </summary>
public static class RoadMapChain
{
    /// <summary>The regular levels with the special levels inserted; without special levels, the regular levels alone.</summary>
    public static List<LevelAsset> BuildLevelList(IReadOnlyList<LevelAsset> regular, IReadOnlyList<LevelAsset> special, DayModule dayModule, int specialSlot)
    {
        var full = new List<LevelAsset>(regular);
        // No special level to take in turn: an empty special list inserts nothing rather than indexing into it.
        if (special.Count == 0) return full;
        int next = 0, inserted = 0;
        for (int i = 0; i < regular.Count; i++)
        {
            if (dayModule.GetValues(i).currentActiveIndex != specialSlot) continue;
            full.Insert(i + inserted, special[next]);
            next = next + 1 == special.Count ? 0 : next + 1;
            inserted++;
        }
        return full;
    }

    /// <summary>The chain for <paramref name="levels"/>; empty when there is no level.</summary>
    public static List<RoadMapNodeData> BuildNodes(IReadOnlyList<LevelAsset> levels, IReadOnlyList<LevelAsset> regular, IReadOnlyList<LevelAsset> special,
        IReadOnlyList<OnDemandAssetResources> vipCustomers)
    {
        var nodes = new List<RoadMapNodeData>();
        if (levels.Count == 0) return nodes;
        var listed = new HashSet<ItemInfo>();
        int vip = 0;
        foreach (var level in levels)
        {
            var node = new RoadMapNodeData { levelAsset = level, cursorVisibility = true };
            if (Contains(special, level))
            {
                node.nodeType = RoadMapNodeData.Type.SpecialLevel;
                // Without VIP customers the node has no icon and an empty name rather than failing the map.
                var customer = vipCustomers.Count == 0 ? null : vipCustomers[vip] as SpecialLevelCustomerOnDemandAsset;
                node.nodeSprite = customer?.characterIcon;
                node.nodeText = customer?.characterName ?? string.Empty;
                if (vipCustomers.Count > 0) vip = vip + 1 == vipCustomers.Count ? 0 : vip + 1;
            }
            else
            {
                node.levelNumber = IndexOf(regular, level) + 1;
                node.nodeText = node.levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            nodes.Add(node);
            foreach (var item in level.itemsUnlockedOnFinish)
            {
                if (item is null || !listed.Add(item)) continue;
                nodes.Add(new RoadMapNodeData
                {
                    nodeType = RoadMapNodeData.Type.Item,
                    itemInfo = item,
                    nodeSprite = item.roadMapIcon ?? item.icon,
                    nodeText = item.itemName,
                    cursorVisibility = item.price > 0 && item is not RestaurantInfo,
                });
            }
        }
        nodes.Add(new RoadMapNodeData { nodeType = RoadMapNodeData.Type.Unknown });
        return nodes;
    }

    /// <summary>
    /// The current node for <paramref name="achievedLevel"/> finished levels: the node of regular level number
    /// achievedLevel + 2, or the special node before it when the level in play is the day's special level (never
    /// position 0); on the last regular level and beyond, the last real node. <paramref name="previous"/> stays when no
    /// node carries the number.
    /// </summary>
    public static int FindCurrentNode(IReadOnlyList<RoadMapNodeData> nodes, int achievedLevel, int regularCount, bool inSpecialLevel, int previous)
    {
        int number = achievedLevel + 2;
        if (number >= regularCount) return Math.Max(0, nodes.Count - 2);
        int current = previous;
        for (int i = 0; i < nodes.Count; i++)
            if (nodes[i].nodeType == RoadMapNodeData.Type.Level && nodes[i].levelNumber == number)
            {
                current = i;
                break;
            }
        if (!inSpecialLevel) return current;
        for (int i = Math.Min(current, nodes.Count - 1); i >= 1; i--)
            if (nodes[i].nodeType == RoadMapNodeData.Type.SpecialLevel) return i;
        return current;
    }

    /// <summary>Nodes before <paramref name="current"/> complete, the current one in progress, later ones incomplete.</summary>
    public static void AssignStatus(List<RoadMapNodeData> nodes, int current)
    {
        for (int i = 0; i < nodes.Count; i++)
            nodes[i].nodeStatus = i < current ? RoadMapNodeData.NodeStatus.Complete
                : i == current ? RoadMapNodeData.NodeStatus.InProgress
                : RoadMapNodeData.NodeStatus.Incomplete;
    }

    static bool Contains(IReadOnlyList<LevelAsset> list, LevelAsset level) => IndexOf(list, level) >= 0;

    static int IndexOf(IReadOnlyList<LevelAsset> list, LevelAsset level)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], level)) return i;
        return -1;
    }
}
