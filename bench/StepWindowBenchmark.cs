using System.Diagnostics;
using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.CowMap;
using Sizzle.Game.Content.MiniGames.Fries;
using Sizzle.Game.MiniGames.Fries;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Steps.Drinking;
using Sizzle.Game.Steps.FatRemoval;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Steps.Gilding;
using Sizzle.Game.Steps.Hammering;
using Sizzle.Game.Steps.LambRolling;
using Sizzle.Game.Steps.MeatBuying;
using Sizzle.Game.MiniGames.ShakingPan;
using Sizzle.Game.Steps.Seasoning;
using Sizzle.Game.Steps.Slicing;
using Sizzle.Game.Steps.Smoothie;

namespace Sizzle.Bench;

/// <summary>
/// The whole game in a 540 × 960 window (under Xvfb on the CPU rasteriser), played by the demonstration player at
/// 60 game frames a second with the frame rate uncapped, on a new save at the first level with the step; only the
/// frames while the step runs are timed. Frying: the kitchen, the meat being skinned, painted and drawn with its
/// shadow, the pan's effects and the step's HUD. Seasoning: the board and the meat, the jar in hand and its grains
/// landing and painting, the dock and the HUD. Gilding: the board, the cooked steak and the leaves being laid.
/// Hammering: the board, the meat denting and wobbling under the mallet's blows.
/// Lamb rolling: the tray, the pour, the lamb rolled and its coat painted.
/// Slicing: the knife dock, the knife's strokes, the slices falling soft and freezing where they lie, the emojis and
/// the HUD. Drinking: the glass and the bottle beside the stove, the pour and the rising drink. Decoration: the plated
/// steak, the dock of decorations in their bowls, items flown out and dropped onto the dish under physics. Market: the
/// counter of meats, wrong taps' signs, the bought meat's flight. Cow map: the board, pieces carried and dropped on
/// it. Blending: the blender shaking, its blade tossing the pieces, the liquid rising and the gauge. Fries
/// frying: the fryer, the basket and its fries in the oil, the gauge; fries pouring: the basket tipped over the bowl
/// and every fry falling into it under physics. Reports the
/// median and 99th percentile frame time (target: 99th
/// percentile within 16.7 ms) and managed bytes per frame. SIZZLE_MSAA=0 in the environment opens the window
/// without 4× multisampling, for comparison.
/// </summary>
public static class StepWindowBenchmark
{
    const float FrameTime = 1f / 60f;
    const int WarmUpFrames = 60;
    const int FrameLimit = 60 * 60 * 10;

    public static int RunFrying(int frames) => Run<JexFrying>(frames, "frying", FryingTemplate.StepName);

    public static int RunSeasoning(int frames) => Run<JexSeasoning>(frames, "seasoning", SeasoningTemplate.StepName);

    public static int RunGilding(int frames) => Run<JexGilding>(frames, "gilding", GildingTemplate.StepName);

    public static int RunHammering(int frames) => Run<JexHammer>(frames, "hammering", HammerTemplate.StepName);

    public static int RunSlicing(int frames) => Run<JexCutIntoSlices>(frames, "slicing", SlicingTemplate.StepName);

    public static int RunDrinking(int frames) => Run<JexDrinking>(frames, "drinking", DrinkingTemplate.StepName);

    public static int RunDecoration(int frames) => Run<JexDecoration>(frames, "decoration", DecorationTemplate.StepName);

    public static int RunFatRemoval(int frames) => Run<JexFatRemoval>(frames, "fat removal", FatRemovalTemplate.StepName);

    public static int RunLambRolling(int frames) => Run<JexLambRolling>(frames, "lamb-rolling", LambRollingTemplate.StepName);

    public static int RunMarket(int frames) => Run<JexMeatBuying>(frames, "market", MeatBuyingTemplate.StepName);

    public static int RunCowMap(int frames) => Run<JexBeefMap>(frames, "cow map", CowMapTemplate.StepName);

    /// <summary>Both smoothie steps, from the first one: the filling's dock and falling pieces, then the blending.</summary>
    public static int RunSmoothie(int frames) => Run<JexSmoothieBlending>(frames, "blending", SmoothieTemplate.StepName);

    public static int RunFriesFrying(int frames) => Run<JexFryingPotato>(frames, "fries frying", FryPotatoTemplate.StepName);

    public static int RunFriesPouring(int frames) => Run<JexPourFrenchFries>(frames, "fries pouring", PourFriesTemplate.StepName);

    public static int RunShakingPan(int frames) => Run<JexSizzlingSteaksStep>(frames, "shaking-pan", ShakingPanTemplate.StepName);

    public static int RunSauceSpreading(int frames) => Run<Sizzle.Game.MiniGames.Wellington.JexSpreadSauceDough>(frames, "wellington-sauce", Sizzle.Game.MiniGames.Wellington.SauceSpreadingTemplate.StepName);

    static int Run<TStep>(int frames, string label, string stepName) where TStep : JexStep
    {
        if (!RaylibBackend.TryFindDisplay(out string problem))
        {
            Console.WriteLine($"{label} (window): skipped, {problem} (run it under xvfb-run)");
            return 0;
        }
        bool multisample = Environment.GetEnvironmentVariable("SIZZLE_MSAA") != "0";
        using var backend = new RaylibBackend(RaylibBackend.DefaultWindowWidth, RaylibBackend.DefaultWindowHeight, multisample);
        var preferences = new MemoryPreferences();
        AutoplayGoal.Resolve(stepName).StartNewSave(preferences);
        using var host = new Host(backend, new HostOptions { Preferences = preferences, ScriptedInput = true });
        Application.TargetFrameRate = 0;
        PublisherAnalytics.Current = new ScriptedAnalyticsLog();
        MainScene.Build();
        new GameObject("Autoplayer").AddComponent<Autoplayer>();

        var times = new double[frames];
        int timed = 0, running = 0, played = 0;
        long allocated = 0;
        double cpu = 0;
        while (timed < frames && played++ < FrameLimit)
        {
            bool measuring = EngineObject.FindObjectOfType<TStep>() is { IsActiveAndEnabled: true } && running++ >= WarmUpFrames;
            TimeSpan cpuBefore = Environment.CpuUsage.TotalTime;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrame(FrameTime);
            long end = Stopwatch.GetTimestamp();
            if (!measuring) continue;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            cpu += (Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds;
            times[timed++] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        }
        host.Shutdown();
        if (timed == 0)
        {
            Console.WriteLine($"{label} (window): no {label} step came in {played - 1} frames");
            return 1;
        }
        Array.Sort(times, 0, timed);
        double median = times[timed / 2], p99 = times[Math.Min(timed - 1, (int)(timed * 0.99))];
        Console.WriteLine($"{label} (window 540 x 960, {(multisample ? "4x MSAA" : "no MSAA")}): {timed} {label} frames of {played} played, {Environment.ProcessorCount} cores");
        Console.WriteLine($"  frame time median {median:F2} ms, 99th percentile {p99:F2} ms (target: 99th percentile within 16.7 ms)");
        // The processor time of all the process's threads (the rasteriser's included) says what the frame costs
        // however busy the machine is; spread over 8 cores it is the least a frame can take there.
        Console.WriteLine($"  processor time {cpu / timed:F1} ms a frame over all threads ({cpu / timed / 8:F1} ms a frame spread over 8 cores)");
        Console.WriteLine($"  {allocated / (double)timed:F1} managed bytes allocated per {label} frame");
        return p99 <= 16.7 ? 0 : 1;
    }
}
