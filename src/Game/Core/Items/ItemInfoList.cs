namespace Sizzle.Game.Core.Items;

/// <summary>A catalogue list (spices, decorations, powders, meats, restaurants).</summary>
public class ItemInfoList : DataAsset
{
    public List<ItemInfo> list = new();

    /// <summary>Content check: makes every item of the list unlocked and owned by default.</summary>
    public void CheckHasUnlocked()
    {
        foreach (var item in list)
        {
            item.defaultHasUnlocked = true;
            item.defaultHasPurchased = true;
        }
    }

    /// <summary>Content check: logs how many items are unlocked by default.</summary>
    public void CountTotalItem()
    {
        int count = 0;
        foreach (var item in list)
            if (item.defaultHasUnlocked) count++;
        Log.Info(count.ToString(System.Globalization.CultureInfo.InvariantCulture), this);
    }
}
