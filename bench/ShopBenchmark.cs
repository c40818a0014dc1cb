using Sizzle.Engine.Storage;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Bench;

/// <summary>
/// The shop screen open over the first order in the whole main scene: the 3D display turning with the tools in use,
/// the knives tab's two pages of tiles, the page swiped back and forth and the tab switched every second, the tiles
/// hearing the ad check twice a second. Headless, or in a 540 × 960 window under Xvfb with the frame rate uncapped.
/// Reports the median and 99th percentile frame time and the managed bytes a frame.
/// </summary>
public static class ShopBenchmark
{
    static readonly MainSceneScreenBench.Screen Screen = new("shop", () => ShopUI.Instance?.openBtn is { IsActiveAndEnabled: true },
        "the order with the shop button did not come", () =>
        {
            var shop = ShopUI.Instance!;
            shop.ShowImmediately();
            var swipe = shop.pageSwiper!.swipe!;
            var tabs = shop.tabController!;
            return i =>
            {
                // Every second the page turns (or comes back), and every other second the tab changes.
                if (i % 60 == 30) swipe.Release(swipe.CurrentPage == 1 ? 800f : 200f, swipe.CurrentPage == 1 ? 200f : 800f);
                if (i % 120 == 0) (i % 240 == 0 ? tabs.hammersTab : tabs.knivesTab)!.tabButton!.OnClick.Invoke();
            };
        }, () => "the shop open");

    public static int RunHeadless(int frames) => MainSceneScreenBench.RunHeadless(Screen, Store(), frames);

    public static int RunWindowed(int frames) => MainSceneScreenBench.RunWindowed(Screen, Store(), frames);

    static MemoryPreferences Store()
    {
        var store = new MemoryPreferences();
        store.SetInt("MONEY", 5000);
        return store;
    }
}
