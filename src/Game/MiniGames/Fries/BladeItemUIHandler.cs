using Jexmoor;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Core.Menus;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// The paged panel of French-fries blades: owned blades first, blades to win by an ad right behind them. A tap on
/// an owned blade chooses it; a tap on another plays a rewarded ad and, once watched, grants the blade and chooses
/// it. Either way the panel reports the blade's index and hides. The panel shows no bonus: nothing would pay it.
/// </summary>
public class BladeItemUIHandler : Component
{
    public const Locations AdPlacement = Locations.FFItemDock;

    public ItemInfoList list = new();
    public event Action<int>? onCompleteSelect;
    public TabMenuUI? tabMenuUI;
    public List<RequiredBlade> requiredBlades = new();

    Action<ItemInfo?>? tapped;
    Action? filled;

    public List<RequiredBlade> RequiredBlades => requiredBlades;

    protected override void Awake()
    {
        tabMenuUI ??= GetComponent<TabMenuUI>();
        tapped = OnTap;
        filled = OnItemsFilled;
        if (tabMenuUI is null) return;
        tabMenuUI.OnItemFinishInit += filled;
        tabMenuUI.InitPageLayout(OrderWithAdPriority(list.list));
    }

    protected override void OnEnable() => CheckAdPlacement();

    /// <summary>
    /// Shows the panel again. The ad's placement is checked anew, which arms its once-only reward again: a player
    /// who won one blade by an ad can win the next one the next time the panel shows.
    /// </summary>
    public void Show()
    {
        tabMenuUI?.ShowImmediately();
        CheckAdPlacement();
    }

    protected override void OnDisable()
    {
        if (tabMenuUI is null) return;
        foreach (var tile in tabMenuUI.tabItemsUI) tile.onItemClick -= tapped;
    }

    protected override void OnDestroy()
    {
        if (tabMenuUI is not null) tabMenuUI.OnItemFinishInit -= filled;
    }

    static bool Owned(ItemInfo item) => item.hasUnlocked && item.hasPurchased;

    static bool ForAnAd(ItemInfo item) => item.hasUnlocked && !item.hasPurchased;

    /// <summary>
    /// The blades in the order the panel shows them: with at least four blades and one owned, shuffled, then an
    /// owned blade first, another owned one second when there is one, an ad blade (or else an owned one) third, and
    /// an ad blade fourth; otherwise the catalogue's order.
    /// </summary>
    public static List<ItemInfo> OrderWithAdPriority(IReadOnlyList<ItemInfo> catalogue)
    {
        var order = new List<ItemInfo>(catalogue);
        if (order.Count < 4 || !order.Exists(Owned)) return order;
        for (int i = order.Count - 1; i > 0; i--) Swap(order, i, Random.Range(0, i + 1));
        SwapInDrawn(order, 0, Owned, 0);
        SwapInDrawn(order, 1, Owned, 1);
        if (Count(order, ForAnAd, 2) >= 2) SwapInDrawn(order, 2, ForAnAd, 2);
        else SwapInDrawn(order, 2, Owned, 2);
        SwapInDrawn(order, 3, ForAnAd, 3);
        return order;
    }

    /// <summary>Swaps into <paramref name="position"/> a blade drawn uniformly among those at or after <paramref name="from"/> that match; none leaves it.</summary>
    static void SwapInDrawn(List<ItemInfo> order, int position, Predicate<ItemInfo> match, int from)
    {
        int candidates = Count(order, match, from);
        if (candidates == 0) return;
        int pick = Random.Range(0, candidates);
        for (int i = from; i < order.Count; i++)
        {
            if (!match(order[i])) continue;
            if (pick-- > 0) continue;
            Swap(order, position, i);
            return;
        }
    }

    static int Count(List<ItemInfo> order, Predicate<ItemInfo> match, int from)
    {
        int count = 0;
        for (int i = from; i < order.Count; i++)
            if (match(order[i])) count++;
        return count;
    }

    static void Swap(List<ItemInfo> order, int a, int b) => (order[a], order[b]) = (order[b], order[a]);

    void OnItemsFilled()
    {
        if (tabMenuUI is null) return;
        foreach (var tile in tabMenuUI.tabItemsUI)
        {
            tile.onItemClick -= tapped;
            tile.onItemClick += tapped;
        }
    }

    void CheckAdPlacement()
    {
        if (list.list.Exists(static item => !item.hasPurchased)) AdsManager.Instance?.CheckRewardedAdsCanShow(AdPlacement);
    }

    void OnTap(ItemInfo? item)
    {
        if (item is not BladeItem blade) return;
        if (Owned(blade))
        {
            Choose(blade);
            return;
        }
        AdsManager.Instance?.ShowRewardedAds(AdPlacement, RVType.CanGetOneTime, () =>
        {
            blade.hasPurchased = true;
            blade.hasUnlocked = true;
            Choose(blade);
        }, null, null);
    }

    void Choose(BladeItem blade)
    {
        onCompleteSelect?.Invoke(blade.bladePrefabIndex);
        tabMenuUI?.HideImmediately();
    }
}
