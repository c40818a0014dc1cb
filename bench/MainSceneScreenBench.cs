using System.Diagnostics;
using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;

namespace Sizzle.Bench;

/// <summary>
/// Times one screen of the whole main scene, headless or in a 540 × 960 window under Xvfb with the frame rate
/// uncapped: the scene is built, played until the screen can open, opened, warmed up, then each frame is timed with
/// a hook before it. Reports the median and 99th percentile frame time and the managed bytes a frame.
/// </summary>
public static class MainSceneScreenBench
{
    const float FrameTime = 1f / 60f;
    const int WarmUpFrames = 60;
    const int FrameLimit = 60 * 60;

    /// <summary>What a screen's benchmark does: whether the screen can open yet, how it opens (returning the hook
    /// run before each timed frame), and what the timed frames show.</summary>
    public sealed record Screen(string Label, Func<bool> Ready, string NotReady, Func<Action<int>> Open, Func<string> Shows);

    public static int RunHeadless(Screen screen, MemoryPreferences store, int frames) =>
        Headless(screen.Label, store, (name, frame) => Measure(name, screen, frames, frame));

    public static int RunWindowed(Screen screen, MemoryPreferences store, int frames) =>
        Windowed(screen.Label, store, (name, frame) => Measure(name, screen, frames, frame));

    /// <summary>Runs <paramref name="measure"/> in a headless host on <paramref name="store"/>; it is given the run's name and one frame to step.</summary>
    public static int Headless(string label, MemoryPreferences store, Func<string, Action, int> measure)
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = store });
        return measure($"{label} (headless)", () => host.Step());
    }

    /// <summary>As <see cref="Headless"/>, in a 540 × 960 window with the frame rate uncapped; skipped without a display.</summary>
    public static int Windowed(string label, MemoryPreferences store, Func<string, Action, int> measure)
    {
        if (!RaylibBackend.TryFindDisplay(out string problem))
        {
            Console.WriteLine($"{label} (window): skipped, {problem} (run it under xvfb-run)");
            return 0;
        }
        using var backend = new RaylibBackend(RaylibBackend.DefaultWindowWidth, RaylibBackend.DefaultWindowHeight, multisample: false);
        using var host = new Host(backend, new HostOptions { Preferences = store, ScriptedInput = true });
        Application.TargetFrameRate = 0;
        int result = measure($"{label} (window 540 x 960, no MSAA)", () => host.RunFrame(FrameTime));
        host.Shutdown();
        return result;
    }

    static int Measure(string name, Screen screen, int frames, Action frame)
    {
        PublisherAnalytics.Current = new ScriptedAnalyticsLog();
        MainScene.Build();
        int played = 0;
        while (!screen.Ready() && played++ < FrameLimit) frame();
        if (played >= FrameLimit)
        {
            Console.WriteLine($"{name}: {screen.NotReady} in {played} frames");
            return 1;
        }
        var beforeFrame = screen.Open();
        for (int i = 0; i < WarmUpFrames; i++) frame();

        var times = new double[frames];
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            beforeFrame(i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            frame();
            long end = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"{name}: {frames} frames with {screen.Shows()}");
        Console.WriteLine($"  frame time median {times[frames / 2]:F3} ms, 99th percentile {times[Math.Min(frames - 1, (int)(frames * 0.99))]:F3} ms");
        Console.WriteLine($"  {allocated / (double)frames:F1} managed bytes allocated per frame");
        return 0;
    }
}
