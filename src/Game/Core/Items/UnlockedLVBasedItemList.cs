namespace Sizzle.Game.Core.Items;

/// <summary>A level-to-item table; it carries no unlocking rule of its own.</summary>
public class UnlockedLVBasedItemList : DataAsset
{
    public List<UnlockedLVBasedItem> list = new();

    /// <summary>Content check: makes every listed item locked and not owned by default.</summary>
    public void UncheckHasUnlocked()
    {
        foreach (var entry in list)
        {
            if (entry.itemInfo is not { } item) continue;
            item.defaultHasUnlocked = false;
            item.defaultHasPurchased = false;
        }
    }
}
