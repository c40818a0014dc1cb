using System.Diagnostics;
using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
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
    const float FrameTime = 1f / 60f;
    const int WarmUpFrames = 60;
    const int FrameLimit = 60 * 60;

    public static int RunHeadless(int frames)
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = Store() });
        return Measure("shop (headless)", frames, () => host.Step());
    }

    public static int RunWindowed(int frames)
    {
        if (!RaylibBackend.TryFindDisplay(out string problem))
        {
            Console.WriteLine($"shop (window): skipped, {problem} (run it under xvfb-run)");
            return 0;
        }
        using var backend = new RaylibBackend(RaylibBackend.DefaultWindowWidth, RaylibBackend.DefaultWindowHeight, multisample: false);
        using var host = new Host(backend, new HostOptions { Preferences = Store(), ScriptedInput = true });
        Application.TargetFrameRate = 0;
        int result = Measure("shop (window 540 x 960, no MSAA)", frames, () => host.RunFrame(FrameTime));
        host.Shutdown();
        return result;
    }

    static MemoryPreferences Store()
    {
        var store = new MemoryPreferences();
        store.SetInt("MONEY", 5000);
        return store;
    }

    static int Measure(string name, int frames, Action frame)
    {
        PublisherAnalytics.Current = new ScriptedAnalyticsLog();
        MainScene.Build();
        int played = 0;
        while (ShopUI.Instance?.openBtn is not { IsActiveAndEnabled: true } && played++ < FrameLimit) frame();
        var shop = ShopUI.Instance;
        if (shop is null || played >= FrameLimit)
        {
            Console.WriteLine($"{name}: the order with the shop button did not come in {played} frames");
            return 1;
        }
        shop.ShowImmediately();
        for (int i = 0; i < WarmUpFrames; i++) frame();

        var times = new double[frames];
        long allocated = 0;
        var swipe = shop.pageSwiper!.swipe!;
        var tabs = shop.tabController!;
        for (int i = 0; i < frames; i++)
        {
            // Every second the page turns (or comes back), and every other second the tab changes.
            if (i % 60 == 30) swipe.Release(swipe.CurrentPage == 1 ? 800f : 200f, swipe.CurrentPage == 1 ? 200f : 800f);
            if (i % 120 == 0) (i % 240 == 0 ? tabs.hammersTab : tabs.knivesTab)!.tabButton!.OnClick.Invoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            frame();
            long end = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"{name}: {frames} frames with the shop open");
        Console.WriteLine($"  frame time median {times[frames / 2]:F3} ms, 99th percentile {times[Math.Min(frames - 1, (int)(frames * 0.99))]:F3} ms");
        Console.WriteLine($"  {allocated / (double)frames:F1} managed bytes allocated per frame");
        return 0;
    }
}
