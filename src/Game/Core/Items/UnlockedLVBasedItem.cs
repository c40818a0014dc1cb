namespace Sizzle.Game.Core.Items;

/// <summary>A level and an item, for content tables.</summary>
[Serializable]
public class UnlockedLVBasedItem
{
    public int unlockedLevel;
    public ItemInfo? itemInfo;
}
