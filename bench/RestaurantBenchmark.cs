using System.Diagnostics;
using Orvantis.Events;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Restaurant;

namespace Sizzle.Bench;

/// <summary>
/// The restaurant entered, with the two first restaurants switched back and forth by the dissolve every 70 frames,
/// so 60 frames of each 70 sweep both furniture groups and their streets (every shared material's cut set each
/// frame); the view swings meanwhile. Headless, or in a 540 × 960 window under Xvfb with the frame rate uncapped.
/// Reports the median and 99th percentile frame time, processor time and the managed bytes a frame.
/// </summary>
public static class RestaurantBenchmark
{
    const int WarmUpFrames = 150;
    const int SwitchEvery = 70;
    const string Label = "restaurant dissolve";

    public static int RunHeadless(int frames) => MainSceneScreenBench.Headless(Label, Store(), (name, frame) => Measure(name, frames, frame));

    public static int RunWindowed(int frames) => MainSceneScreenBench.Windowed(Label, Store(), (name, frame) => Measure(name, frames, frame));

    // The second restaurant is unlocked, so switching stores it like a player's choice.
    static MemoryPreferences Store()
    {
        var store = new MemoryPreferences();
        store.SetInt(RestaurantScene.LoadCatalogue().restaurants[1].name + Sizzle.Game.Core.Items.ItemInfo.UnlockedKeySuffix, 1);
        return store;
    }

    static int Measure(string name, int frames, Action frame)
    {
        PublisherAnalytics.Current = new ScriptedAnalyticsLog();
        var key = new GameObject("Key Light").AddComponent<Light>();
        key.Transform.Rotation = Quaternion.Euler(50f, 35f, 0f);
        var position = RestaurantScene.DefaultPosition;
        RestaurantStreetRig.Build(position, new Color32(0xF6, 0xE7, 0xD2, 0xFF));
        var world = RestaurantScene.Build(RestaurantScene.LoadCatalogue(), position, Sizzle.Game.Core.Money.StoredMoney.Create());
        for (int i = 0; i < 5; i++) frame();
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
        for (int i = 0; i < WarmUpFrames; i++) frame();
        world.Controller.CallCTAAndAllowRotateCam();

        var times = new double[frames];
        long allocated = 0, allocatedMidway = 0;
        int dissolving = 0, midway = 0;
        var processorBefore = Environment.CpuUsage.TotalTime;
        for (int i = 0; i < frames; i++)
        {
            if (i % SwitchEvery == 0) world.Manager.EffectChangeRestaurant((i / SwitchEvery) % 2 == 0 ? 1 : 0, false);
            if (world.Manager.isPlayingTransitionFX) dissolving++;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            frame();
            long end = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            // Away from a switch's first and last frames, where the groups are loaded and their shadows looked up.
            if (i % SwitchEvery is > 5 and < 55)
            {
                allocatedMidway += bytes;
                midway++;
            }
            times[i] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        }
        double processor = (Environment.CpuUsage.TotalTime - processorBefore).TotalMilliseconds / frames;
        Array.Sort(times);
        Console.WriteLine($"{name}: {frames} frames inside the restaurant, {dissolving} of them dissolving");
        Console.WriteLine($"  frame time median {times[frames / 2]:F3} ms, 99th percentile {times[Math.Min(frames - 1, (int)(frames * 0.99))]:F3} ms, processor {processor:F2} ms a frame");
        Console.WriteLine($"  {allocated / (double)frames:F1} managed bytes allocated per frame; {allocatedMidway / (double)Math.Max(midway, 1):F1} in the middle of a dissolve");
        return 0;
    }
}
