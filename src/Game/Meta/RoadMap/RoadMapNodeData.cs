using Cindervale;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Meta.RoadMap;

/// <summary>One node of the road map's chain: a level, a special (VIP) level, an item a level unlocks, or the closing unknown node.</summary>
public class RoadMapNodeData
{
    public enum NodeStatus
    {
        Complete = 0,
        Incomplete = 1,
        InProgress = 2,
    }

    public enum Type
    {
        Level = 0,
        Item = 1,
        SpecialLevel = 2,
        Unknown = 3,
    }

    public bool cursorVisibility;
    public NodeStatus nodeStatus = NodeStatus.Complete;
    public Type nodeType = Type.Level;
    public Sprite? nodeSprite;
    public string? nodeText;
    public LevelAsset? levelAsset;
    public ItemInfo? itemInfo;

    /// <summary>
    /// The 1-based number of a regular level's node, 0 on every other node. The current node is found by this number,
    /// never by reading the shown text, so a VIP or an item whose name reads as a number cannot be taken for a level.
    /// </summary>
    public int levelNumber;
}
