using System.Collections;
using JEX;
using Sizzle.Engine.Storage;

using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Meta.Shop;

/// <summary>
/// The keeper of the knife, hammer and chopping board in use. A frame after it is created it restores them from the
/// saved item IDs (a tool no longer bought and unlocked, or gone from the catalogue, gives way to its kind's
/// default); it saves a tool's ID when a bought tool is put in use, and tells listeners whenever a tool in use
/// changes. An unbought tool may be put in use without being saved (the shop's preview): the next read follows the
/// saved ID again. The first keeper created is the one and outlives scene loads; a later one removes itself.
/// </summary>
public class ShopManager : Component
{
    public const string HAMMER_INDEX_KEY = "HAMMER_INDEX_SAVE_KEY";
    public const string KNIFE_INDEX_KEY = "KNIFE_INDEX_SAVE_KEY";
    public const string CHOPPINGBOARD_INDEX_KEY = "CHOPPINGBOARD_INDEX_SAVE_KEY";

    static readonly string[] saveKeys = [KNIFE_INDEX_KEY, HAMMER_INDEX_KEY, CHOPPINGBOARD_INDEX_KEY];

    static ShopManager? instance;

    public ShopData shopData = new();

    // The cached tools in use, by kind.
    readonly ShopDataInfo?[] usingTools = new ShopDataInfo?[3];

    public static ShopManager? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>Raised once the tools in use are restored.</summary>
    public event Action? OnFinishItemInit;

    /// <summary>Raised when a tool in use changes or is announced again.</summary>
    public event Action<ShopDataInfo>? OnItemChanged;

    /// <summary>True once the tools in use have been restored.</summary>
    public bool HasInitialized { get; private set; }

    public ShopDataInfo? usingKnife => usingTools[0];
    public ShopDataInfo? usingHammer => usingTools[1];
    public ShopDataInfo? usingChoppingBoard => usingTools[2];

    public ShopDataInfo? UsingKnife
    {
        get => GetUsingTool(ShopDataInfo.ShopItemType.Knife);
        set => SetUsingTool(ShopDataInfo.ShopItemType.Knife, value);
    }

    public ShopDataInfo? UsingHammer
    {
        get => GetUsingTool(ShopDataInfo.ShopItemType.Hammer);
        set => SetUsingTool(ShopDataInfo.ShopItemType.Hammer, value);
    }

    public ShopDataInfo? UsingChoppingBoard
    {
        get => GetUsingTool(ShopDataInfo.ShopItemType.ChoppingBoard);
        set => SetUsingTool(ShopDataInfo.ShopItemType.ChoppingBoard, value);
    }

    public string CurrentSavedKnifeID
    {
        get => GetSavedID(ShopDataInfo.ShopItemType.Knife);
        set => SetSavedID(ShopDataInfo.ShopItemType.Knife, value);
    }

    public string CurrentSavedHammerID
    {
        get => GetSavedID(ShopDataInfo.ShopItemType.Hammer);
        set => SetSavedID(ShopDataInfo.ShopItemType.Hammer, value);
    }

    public string CurrentSavedChoppingBoardID
    {
        get => GetSavedID(ShopDataInfo.ShopItemType.ChoppingBoard);
        set => SetSavedID(ShopDataInfo.ShopItemType.ChoppingBoard, value);
    }

    protected override void Awake()
    {
        if (!FirstInstance.Claim(ref instance, this)) return;
        StartRoutine(CR_Initialization());
    }

    protected override void OnDestroy() => NewestInstance.Release(ref instance, this);

    // A later run in this process (a test's next host) starts without this keeper.
    protected override void OnApplicationQuit() => NewestInstance.Release(ref instance, this);

    /// <summary>The saved ID of a kind's tool in use; the kind's default ID when nothing is saved.</summary>
    public static string GetSavedID(ShopDataInfo.ShopItemType type) =>
        IsKind(type) ? Preferences.Current.GetString(saveKeys[(int)type], ShopDataInfo.DefaultID(type)) : string.Empty;

    public static void SetSavedID(ShopDataInfo.ShopItemType type, string itemID)
    {
        if (IsKind(type)) Preferences.Current.SetString(saveKeys[(int)type], itemID);
    }

    /// <summary>
    /// The tool in use of a kind: the entry with the saved ID whatever its flags, else the kind's default. Cached;
    /// a preview written without saving is thus replaced by the saved tool here.
    /// </summary>
    public ShopDataInfo? GetUsingTool(ShopDataInfo.ShopItemType type)
    {
        if (!IsKind(type)) return null;
        return usingTools[(int)type] = Find(type, GetSavedID(type)) ?? GetDefaultItem(type);
    }

    /// <summary>
    /// Puts a tool in use: null only empties the cache; the cached tool again changes nothing; any other tool is
    /// cached, saved when it is bought, and announced.
    /// </summary>
    public void SetUsingTool(ShopDataInfo.ShopItemType type, ShopDataInfo? tool)
    {
        if (!IsKind(type)) return;
        if (tool is null)
        {
            usingTools[(int)type] = null;
            return;
        }
        if (ReferenceEquals(usingTools[(int)type], tool)) return;
        usingTools[(int)type] = tool;
        if (tool.hasPurchased) SetSavedID(type, tool.itemID);
        OnItemChanged?.Invoke(tool);
    }

    /// <summary>The first tool with that ID among the knives, then the hammers, then the boards; null when none has it.</summary>
    public ShopDataInfo? CheckItemAvailable(string itemID)
    {
        for (int kind = 0; kind < 3; kind++)
            if (Find((ShopDataInfo.ShopItemType)kind, itemID) is { } found) return found;
        return null;
    }

    /// <summary>The kind's default tool; null when its list has none or the kind is unknown.</summary>
    public ShopDataInfo? GetDefaultItem(ShopDataInfo.ShopItemType type) =>
        IsKind(type) ? Find(type, ShopDataInfo.DefaultID(type)) : null;

    /// <summary>
    /// The cheapest tool for sale for money: unlocked, not bought, not a default and not sold for ads. Equal prices
    /// keep catalogue order, knives before hammers before boards. Null when there is none.
    /// </summary>
    public ShopDataInfo? GetRandomLockedShopItem()
    {
        ShopDataInfo? cheapest = null;
        for (int kind = 0; kind < 3; kind++)
        {
            var type = (ShopDataInfo.ShopItemType)kind;
            string defaultID = ShopDataInfo.DefaultID(type);
            foreach (var tool in shopData.ListOf(type))
            {
                if (!tool.hasUnlocked || tool.hasPurchased || tool.itemID == defaultID || tool.acquiredByRewardedAds) continue;
                // Strictly cheaper only: the first of equal prices stays, as a stable sort would keep it.
                if (cheapest is null || tool.unlockPrice < cheapest.unlockPrice) cheapest = tool;
            }
        }
        return cheapest;
    }

    /// <summary>Announces the tool again, so that the shop's display replays its animation.</summary>
    public void UpdateItemView(ShopDataInfo? item)
    {
        if (item is not null) OnItemChanged?.Invoke(item);
    }

    IEnumerator CR_Initialization()
    {
        // One frame, so that components which subscribe when they start hear the restore.
        yield return null;
        for (int kind = 0; kind < 3; kind++)
        {
            var type = (ShopDataInfo.ShopItemType)kind;
            string saved = GetSavedID(type);
            foreach (var tool in shopData.ListOf(type))
            {
                if (tool.itemID != saved) continue;
                SetUsingTool(type, tool.hasPurchased && tool.hasUnlocked ? tool : GetDefaultItem(type));
                break;
            }
            if (usingTools[kind] is null) SetUsingTool(type, GetDefaultItem(type));
        }
        HasInitialized = true;
        OnFinishItemInit?.Invoke();
    }

    ShopDataInfo? Find(ShopDataInfo.ShopItemType type, string itemID)
    {
        foreach (var tool in shopData.ListOf(type))
            if (string.Equals(tool.itemID, itemID, StringComparison.Ordinal)) return tool;
        return null;
    }

    static bool IsKind(ShopDataInfo.ShopItemType type) => type is >= ShopDataInfo.ShopItemType.Knife and <= ShopDataInfo.ShopItemType.ChoppingBoard;
}
