/*
 * Sets up an in-memory shop: the constructor makes the headless host over the preference store and
 * gives the catalogue one owned default tool per kind. A test adds its own tools with Add and then
 * calls Start, which makes the keeper over that catalogue and logs its events to Changes. Handing
 * one store to two fixtures in turn plays a restart, since the saved preferences outlive the host.
 * Keeper is null until Start has run.
 */
using JEX;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Tests.Meta.Shop;

/// <summary>A headless host with a keeper over a small catalogue: per kind a default tool and the tools a test adds.</summary>
internal sealed class ShopFixture : IDisposable
{
    public ShopFixture(MemoryPreferences? store = null)
    {
        Store = store ?? new MemoryPreferences();
        Host = new HeadlessHost(new HostOptions { Preferences = Store });
        Data.m_KnifeItemList.items.Add(Tool(ShopDataInfo.ShopItemType.Knife, "Default_Knife_ID", 0, bought: true));
        Data.m_HammerItemList.items.Add(Tool(ShopDataInfo.ShopItemType.Hammer, "Default_Hammer_ID", 0, bought: true));
        Data.m_ChoppingBoardItemList.items.Add(Tool(ShopDataInfo.ShopItemType.ChoppingBoard, "Default_ChoppingBoard_ID", 0, bought: true));
    }

    public HeadlessHost Host { get; }

    public MemoryPreferences Store { get; }

    public ShopData Data { get; } = new();

    public ShopManager? Keeper { get; private set; }

    public List<string> Changes { get; } = new();

    /// <summary>
    /// Whether a tool is a default follows from its id beginning with "Default_". With ads above
    /// zero, say 2, it needs two views and gets a counter under "WATCHED_" plus its id; otherwise
    /// the counter is null.
    /// </summary>
    public static ShopDataInfo Tool(ShopDataInfo.ShopItemType type, string id, int price, bool bought = false, bool unlocked = true, int ads = 0) => new()
    {
        Name = id,
        itemName = id,
        itemID = id,
        shopItemType = type,
        defaultItem = id.StartsWith("Default_", StringComparison.Ordinal),
        unlockPrice = price,
        defaultHasPurchased = bought,
        defaultHasUnlocked = unlocked,
        acquiredByRewardedAds = ads > 0,
        requireWatchedTimes = ads,
        adsWatchedPPref = ads > 0 ? new PPrefInt { key = "WATCHED_" + id } : null,
    };

    public ShopDataInfo Add(ShopDataInfo tool)
    {
        var list = tool.shopItemType switch
        {
            ShopDataInfo.ShopItemType.Knife => Data.m_KnifeItemList,
            ShopDataInfo.ShopItemType.Hammer => Data.m_HammerItemList,
            _ => Data.m_ChoppingBoardItemList,
        };
        list.items.Add(tool);
        return tool;
    }

    /// <summary>Makes the keeper and, unless told otherwise, runs its one-frame restore.</summary>
    public ShopManager Start(bool restore = true)
    {
        var holder = new GameObject("Shop Manager");
        // Inactive until the catalogue and handlers are set, so that the keeper wakes with its
        // data and no event goes unlogged.
        holder.SetActive(false);
        Keeper = holder.AddComponent<ShopManager>();
        Keeper.shopData = Data;
        Keeper.OnItemChanged += tool => Changes.Add("changed " + tool.itemID);
        Keeper.OnFinishItemInit += () => Changes.Add("restored");
        holder.SetActive(true);
        if (restore) Host.Step(2);
        return Keeper;
    }

    public void Dispose()
    {
        // The list is taken before anything is destroyed, so it still holds children that went
        // with their root; IsAlive skips those.
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
            if (transform.IsAlive && transform.Parent is null) EngineObject.DestroyImmediate(transform.GameObject);
        Host.Dispose();
    }
}
