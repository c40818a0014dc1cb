using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Meta.Shop;

/// <summary>
/// How the autoplayer uses the shop: on the first order it takes, and later on an order once the money covers a
/// tool for sale, it opens the shop from the menu bar, reads it for a moment, buys the cheapest tool it can afford on the tab it looks at
/// (or puts an owned tool in use), looks through the other tabs, and closes the shop again, all within a few
/// seconds, once per order, so the level goes on.
/// </summary>
public class ShopAutoplayer : Component
{
    public const string ScreenName = "shop";

    /// <summary>Seconds between two taps in the shop, as a player reads before pressing.</summary>
    public float readingSeconds = 0.8f;

    /// <summary>Seconds after which the player closes the shop whatever it did.</summary>
    public float maximumVisitSeconds = 8f;

    public ShopUI? shop;

    object? visitedOrder;
    float openedAt;
    float lastTap;
    int tabsSeen;
    bool bought;

    /// <summary>True while the shop is open or the player is about to open it.</summary>
    public bool WantsTurn => shop is { IsShown: true } || CanOpen();

    /// <summary>Looks at the shop and taps at most one button through <paramref name="tap"/>.</summary>
    public void TakeTurn(Action<Button> tap)
    {
        if (shop is null) return;
        if (!shop.IsShown)
        {
            if (!CanOpen() || shop.openBtn is not { } open) return;
            visitedOrder = TakeOrderMenuUI.Instance?.currentJexTakeOrder;
            openedAt = lastTap = Time.UnscaledTime;
            tabsSeen = 1;
            bought = false;
            tap(open);
            return;
        }
        if (Time.UnscaledTime - lastTap < readingSeconds) return;
        lastTap = Time.UnscaledTime;
        if (Time.UnscaledTime - openedAt > maximumVisitSeconds || tabsSeen > 3)
        {
            if (shop.backBtn is { } back) tap(back);
            return;
        }
        if (!bought && NextTap() is { } chosen)
        {
            bought = true;
            tap(chosen);
            return;
        }
        // Then a look at the next tab; after the last one the player closes the shop.
        tabsSeen++;
        bought = false;
        if (tabsSeen <= 3 && TabButton(tabsSeen - 1) is { } tab) tap(tab);
    }

    bool CanOpen()
    {
        if (shop?.openBtn is not { } open || !open.IsActiveAndEnabled || !open.IsInteractable()) return false;
        var order = TakeOrderMenuUI.Instance?.currentJexTakeOrder;
        return order is not null && !ReferenceEquals(order, visitedOrder) && (visitedOrder is null || CheapestAffordable(AllTiles()) is not null);
    }

    // The cheapest tool on the page in view that the money buys, else an owned tool not in use to put in use.
    Button? NextTap()
    {
        var shown = TilesInView();
        if (CheapestAffordable(shown) is { purchasingButton: { } buy } && buy.IsInteractable()) return buy;
        foreach (var tile in shown)
            if (tile.data is { hasPurchased: true } && !tile.isSelected && tile.itemButton is { } select && select.IsInteractable()) return select;
        return null;
    }

    static ShopItemView? CheapestAffordable(IEnumerable<ShopItemView> tiles)
    {
        int money = Core.Money.IncomeUI.Instance?.GetMoney() ?? 0;
        ShopItemView? cheapest = null;
        foreach (var tile in tiles)
        {
            if (tile.data is not { hasUnlocked: true, hasPurchased: false, acquiredByRewardedAds: false } tool || tool.unlockPrice > money) continue;
            if (cheapest?.data is null || tool.unlockPrice < cheapest.data.unlockPrice) cheapest = tile;
        }
        return cheapest;
    }

    IEnumerable<ShopItemView> AllTiles()
    {
        if (shop is null) yield break;
        foreach (var kind in new[] { ShopDataInfo.ShopItemType.Knife, ShopDataInfo.ShopItemType.Hammer, ShopDataInfo.ShopItemType.ChoppingBoard })
            if (shop.ContainerOf(kind) is { } container)
                foreach (var tile in container.ListItems) yield return tile;
    }

    List<ShopItemView> TilesInView()
    {
        var shown = new List<ShopItemView>();
        if (shop?.tabController is not { } tabs || shop.ContainerOf((ShopDataInfo.ShopItemType)(int)tabs.CurrentType) is not { } container) return shown;
        int page = (shop.pageSwiper?.CurrentPage ?? 1) - 1;
        var tiles = container.ListItems;
        for (int i = page * ShopUI.ITEM_PER_PAGE; i < Math.Min(tiles.Count, (page + 1) * ShopUI.ITEM_PER_PAGE); i++) shown.Add(tiles[i]);
        return shown;
    }

    Button? TabButton(int index)
    {
        if (shop?.tabController is not { } tabs) return null;
        var tab = index switch { 0 => tabs.knivesTab, 1 => tabs.hammersTab, _ => tabs.choppingBoardTab };
        return tab?.tabButton;
    }
}
