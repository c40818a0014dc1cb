using Sizzle.Engine.UI;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.Money;

namespace Sizzle.Game.Meta.Shop;

/// <summary>
/// How the autoplayer uses the open shop: it reads it for a moment, buys the cheapest tool the money covers on the
/// tab in view (or puts an owned tool in use), looks through the other tabs the same way, and closes the shop, all
/// within a few seconds, so the level goes on. <see cref="ShopButtonPlayer"/> opens it.
/// </summary>
public class ShopAutoplayer : Component, IAutoplayScreenPlayer
{
    /// <summary>Seconds between two taps in the shop, as a player reads before pressing.</summary>
    public float readingSeconds = 0.8f;

    /// <summary>Seconds after which the player closes the shop whatever it did.</summary>
    public float maximumVisitSeconds = 8f;

    public ShopUI? shop;

    bool visiting;
    float openedAt;
    float lastTap;
    int tabsSeen;
    bool tabDone;

    public string ScreenName => ShopUI.Title;

    public bool ScreenOpen => shop is { IsShown: true };

    public void TakeTurn(AutoplayHand hand)
    {
        if (shop is null) return;
        if (!visiting)
        {
            visiting = true;
            openedAt = lastTap = Time.UnscaledTime;
            tabsSeen = 1;
            tabDone = false;
            return;
        }
        if (Time.UnscaledTime - lastTap < readingSeconds) return;
        lastTap = Time.UnscaledTime;
        if (Time.UnscaledTime - openedAt > maximumVisitSeconds || tabsSeen > 3)
        {
            if (shop.backBtn is { } back) hand.Tap(back);
            visiting = false;
            return;
        }
        if (!tabDone && NextTap() is { } chosen)
        {
            tabDone = true;
            hand.Tap(chosen);
            return;
        }
        // Then a look at the next tab; after the last one the player closes the shop.
        tabsSeen++;
        tabDone = false;
        if (tabsSeen <= 3 && TabButton(tabsSeen - 1) is { } tab) hand.Tap(tab);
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

    /// <summary>The tile of the cheapest unlocked tool for money that the stored money covers, or null.</summary>
    public static ShopItemView? CheapestAffordable(IEnumerable<ShopItemView> tiles)
    {
        int money = IncomeUI.Instance?.GetMoney() ?? 0;
        ShopItemView? cheapest = null;
        foreach (var tile in tiles)
        {
            if (tile.data is not { hasUnlocked: true, hasPurchased: false, acquiredByRewardedAds: false } tool || tool.unlockPrice > money) continue;
            if (cheapest?.data is null || tool.unlockPrice < cheapest.data.unlockPrice) cheapest = tile;
        }
        return cheapest;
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
