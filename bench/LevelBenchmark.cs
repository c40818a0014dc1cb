using System.Diagnostics;
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;

namespace Sizzle.Bench;

/// <summary>
/// The game's levels headless: the real time a level takes to load behind the cover (from the start request to
/// the level playing, the cover's last fill included), and how many times faster than real time whole levels play
/// when the demonstration player plays them.
/// </summary>
public static class LevelBenchmark
{
    const float FrameTime = 1f / 60f;

    public static int Run(int levels)
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferences() }, FrameTime);
        PublisherAnalytics.Current = new ScriptedAnalyticsLog();
        var watch = Stopwatch.StartNew();
        var controller = MainScene.Build();
        double buildMs = watch.Elapsed.TotalMilliseconds;
        new GameObject("Autoplayer").AddComponent<Autoplayer>();

        var loads = new List<double>();
        double playSeconds = 0;
        int frames = 0;
        watch.Restart();
        for (int level = 0; level < levels; level++)
        {
            var load = Stopwatch.StartNew();
            int loadFrames = host.RunUntil(() => controller.CurrentState == State.Playing && !controller.IsLoading);
            loads.Add(load.Elapsed.TotalMilliseconds);
            frames += loadFrames;
            int counter = controller.playerAchievedLevel;
            frames += host.RunUntil(() => controller.playerAchievedLevel > counter && controller.IsLoading, 60 * 60 * 5);
        }
        playSeconds = watch.Elapsed.TotalSeconds;
        double gameSeconds = frames * FrameTime;
        loads.Sort();
        double speedUp = gameSeconds / playSeconds;
        Console.WriteLine($"levels: {levels} played by the demonstration player, headless at 60 frames a game second");
        Console.WriteLine($"  main scene built in {buildMs:0.0} ms");
        Console.WriteLine($"  level load (request to playing): median {loads[loads.Count / 2]:0.00} ms, worst {loads[^1]:0.00} ms (target <= 300 ms)");
        Console.WriteLine($"  {gameSeconds:0.0} s of play in {playSeconds * 1000:0} ms of real time: {speedUp:0} times real time (target >= 200)");
        return loads[^1] <= 300 && speedUp >= 200 ? 0 : 1;
    }
}
