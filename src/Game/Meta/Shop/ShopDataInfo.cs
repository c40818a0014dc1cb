using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Meta.Shop;

/// <summary>
/// One tool of the shop: a knife, a hammer or a chopping board. Its unlocked and purchased flags are kept under its
/// item ID (not its name, as other items do), so renaming a tool keeps what the player owns. A tool sold for
/// rewarded ads counts the ads watched for it in its own persisted counter.
/// </summary>
public partial class ShopDataInfo : PrefabBasedItemInfo
{
    public ShopItemType shopItemType = ShopItemType.Knife;

    /// <summary>Stable ID of the tool; the flags, the saved tools in use and all look-ups use it.</summary>
    public string itemID = string.Empty;

    /// <summary>Marks the kind's default tool (its ID is then "Default_" + kind + "_ID").</summary>
    public bool defaultItem;

    /// <summary>Stored with the entry; nothing reads it.</summary>
    public bool isUsing;

    public int unlockPrice;
    public Sprite? unlockThumbnail;
    public bool acquiredByRewardedAds;
    public int requireWatchedTimes;

    /// <summary>How many rewarded ads were watched for this tool; its key and default are content.</summary>
    public PPrefInt? adsWatchedPPref;

    public Template? modelPrefab;

    public override int itemPrice => unlockPrice;

    /// <summary>A tool's flags are kept under its ID.</summary>
    protected override string FlagKey => itemID;

    public override Template? GetModelPrefab() => modelPrefab;

    /// <summary>The kind's default ID: "Default_Knife_ID", "Default_Hammer_ID" or "Default_ChoppingBoard_ID".</summary>
    public static string DefaultID(ShopItemType type) => "Default_" + type + "_ID";

    /// <summary>Gives a default tool its kind's default ID and any other tool a fresh random one.</summary>
    public void GenerateItemID() => itemID = defaultItem ? DefaultID(shopItemType) : Guid.NewGuid().ToString("D");
}
