namespace Sizzle.Game.Content.Shop;

/// <summary>One tool of the shop's data file: its ID and name, how it is sold, and how its model looks.</summary>
[Serializable]
public class ShopToolEntry
{
    public string itemID = string.Empty;
    public string itemName = string.Empty;
    public bool defaultItem;

    /// <summary>False for a tool that the road ahead unlocks; the shop shows it locked until then.</summary>
    public bool unlocked = true;

    /// <summary>The level it is shown to unlock at, while locked.</summary>
    public int unlockLevel;

    public int unlockPrice;
    public bool acquiredByRewardedAds;
    public int requireWatchedTimes;
    public ShopToolStyle style;
    public ShopToolFinish finish;

    /// <summary>The main part's colour (blade, head, board).</summary>
    public Color main = Color.White;

    /// <summary>The handle's or trim's colour.</summary>
    public Color trim = Color.White;
}
