using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Meta.Shop;

/// <summary>
/// How the autoplayer comes to the shop: while an order's menu bar shows and the money covers a tool for sale, it
/// reads the bar a moment and taps its shop button; once per order, so the order goes on after the visit.
/// </summary>
public class ShopButtonPlayer : Component, IAutoplayScreenPlayer
{
    public const string MenuBarName = "MENU BAR";

    public ShopUI? shop;

    /// <summary>Seconds the bar is read before the shop button is tapped.</summary>
    public float readingSeconds = 0.8f;

    // Weakly, so that a finished level's order step is not kept alive by the player.
    readonly WeakReference<object?> visitedOrder = new(null);
    readonly WeakReference<object?> readingOrder = new(null);
    float readingSince;

    public string ScreenName => MenuBarName;

    public bool ScreenOpen
    {
        get
        {
            if (shop is not { IsShown: false, openBtn: { } open } || !open.IsActiveAndEnabled || !open.IsInteractable()) return false;
            var order = TakeOrderMenuUI.Instance?.currentJexTakeOrder;
            if (order is null || Is(visitedOrder, order)) return false;
            return ShopAutoplayer.CheapestAffordable(AllTiles(shop)) is not null;
        }
    }

    public void TakeTurn(AutoplayHand hand)
    {
        if (shop?.openBtn is not { } open) return;
        var order = TakeOrderMenuUI.Instance?.currentJexTakeOrder;
        if (order is null) return;
        if (!Is(readingOrder, order))
        {
            readingOrder.SetTarget(order);
            readingSince = Time.UnscaledTime;
            return;
        }
        if (Time.UnscaledTime - readingSince < readingSeconds) return;
        visitedOrder.SetTarget(order);
        hand.Tap(open);
    }

    static bool Is(WeakReference<object?> remembered, object order) => remembered.TryGetTarget(out var target) && ReferenceEquals(target, order);

    static IEnumerable<ShopItemView> AllTiles(ShopUI shop)
    {
        foreach (var kind in new[] { ShopDataInfo.ShopItemType.Knife, ShopDataInfo.ShopItemType.Hammer, ShopDataInfo.ShopItemType.ChoppingBoard })
            if (shop.ContainerOf(kind) is { } container)
                foreach (var tile in container.ListItems) yield return tile;
    }
}
