using System.Diagnostics;
using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Meta.RoadMap;

namespace Sizzle.Bench;

/// <summary>
/// The road map over the first order in the whole main scene, at its busiest: the chain of every level, VIP and
/// unlock of the road (87 node widgets), the icons bobbing, and a cursor step every second and a half (the cursor
/// shrinking and growing, or an item's unlock animation with its sparkles). Headless, or in a 540 × 960 window under
/// Xvfb with the frame rate uncapped. Reports the median and 99th percentile frame time and the managed bytes a frame.
/// </summary>
public static class RoadMapBenchmark
{
    const float FrameTime = 1f / 60f;
    const int WarmUpFrames = 60;
    const int FrameLimit = 60 * 60;

    public static int RunHeadless(int frames)
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferences() });
        return Measure("road map (headless)", frames, () => host.Step());
    }

    public static int RunWindowed(int frames)
    {
        if (!RaylibBackend.TryFindDisplay(out string problem))
        {
            Console.WriteLine($"road map (window): skipped, {problem} (run it under xvfb-run)");
            return 0;
        }
        using var backend = new RaylibBackend(RaylibBackend.DefaultWindowWidth, RaylibBackend.DefaultWindowHeight, multisample: false);
        using var host = new Host(backend, new HostOptions { Preferences = new MemoryPreferences(), ScriptedInput = true });
        Application.TargetFrameRate = 0;
        int result = Measure("road map (window 540 x 960, no MSAA)", frames, () => host.RunFrame(FrameTime));
        host.Shutdown();
        return result;
    }

    static int Measure(string name, int frames, Action frame)
    {
        PublisherAnalytics.Current = new ScriptedAnalyticsLog();
        MainScene.Build();
        int played = 0;
        while (RoadMapUI.Instance is not { hasInitialized: true } && played++ < FrameLimit) frame();
        if (RoadMapUI.Instance is not { } map || played >= FrameLimit)
        {
            Console.WriteLine($"{name}: the road map was not set up in {played} frames");
            return 1;
        }
        map.ShowManual();
        for (int i = 0; i < WarmUpFrames; i++) frame();

        var times = new double[frames];
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            if (i % 90 == 0) map.MoveCursorToNextNode(null);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            frame();
            long end = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"{name}: {frames} frames with the road map open and its cursor stepping, {map.endNodeIndex} nodes");
        Console.WriteLine($"  frame time median {times[frames / 2]:F3} ms, 99th percentile {times[Math.Min(frames - 1, (int)(frames * 0.99))]:F3} ms");
        Console.WriteLine($"  {allocated / (double)frames:F1} managed bytes allocated per frame");
        return 0;
    }
}
