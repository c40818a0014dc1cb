using System.Diagnostics;
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.MainScene;

namespace Sizzle.Bench;

/// <summary>
/// Memory over a long headless session: the demonstration player plays level after level, and after the 10th, the
/// 100th and the last the managed heap (after a full collection) and the process's resident memory are read, with
/// how many played levels are still reachable. A destroyed level must leave nothing behind, so the heap and the
/// resident memory stay flat once the first levels have warmed the caches. It runs as a player's machine does: the
/// save store and the analytics file live in a fresh data folder, removed at the end.
/// </summary>
public static class LevelMemoryBenchmark
{
    const float FrameTime = 1f / 60f;

    public static int Run(int levels)
    {
        string folder = Directory.CreateTempSubdirectory("sizzle-memory-").FullName;
        try
        {
            return Play(levels, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static int Play(int levels, string folder)
    {
        using var store = new ResilientPreferences(SqlitePreferences.Open(folder, out _));
        using var host = new HeadlessHost(new HostOptions { Preferences = store, DataPath = folder }, FrameTime);
        PublisherAnalytics.Current = new FileAnalyticsLog(folder);
        var controller = MainScene.Build();
        new GameObject("Autoplayer").AddComponent<Autoplayer>();

        var played = new List<WeakReference>();
        int[] checkpoints = [10, 100, levels];
        var readings = new List<(int Level, long Heap, long Resident, int LiveLevels)>();
        var watch = Stopwatch.StartNew();
        for (int level = 1; level <= levels; level++)
        {
            host.RunUntil(() => controller.CurrentState == State.Playing && !controller.IsLoading);
            played.Add(new WeakReference(controller.CurrentSession!.LevelController));
            int counter = controller.playerAchievedLevel;
            host.RunUntil(() => controller.playerAchievedLevel > counter && controller.IsLoading, 60 * 60 * 5);
            if (Array.IndexOf(checkpoints, level) < 0) continue;
            // The level just ended is being replaced behind the cover; let the replacement finish before counting.
            host.RunUntil(() => controller.CurrentState == State.Playing && !controller.IsLoading);
            long heap = FullyCollectedHeap();
            using var process = Process.GetCurrentProcess();
            // The level now playing is the only one that may be alive.
            int live = played.Count(reference => reference.IsAlive) - 1;
            readings.Add((level, heap, process.WorkingSet64, live));
            Console.WriteLine($"  after {level,5} levels: managed heap {heap / 1e6:0.0} MB, resident {process.WorkingSet64 / 1e6:0.0} MB, " +
                              $"earlier levels still reachable: {live} ({watch.Elapsed.TotalSeconds:0} s)");
        }
        var (_, heap100, resident100, _) = readings.Find(r => r.Level == 100);
        var (_, heapLast, residentLast, liveLast) = readings[^1];
        int span = levels - 100;
        if (span > 0)
        {
            Console.WriteLine($"levels: {levels} played headless; growth per level from level 100 to {levels}: " +
                              $"managed heap {(heapLast - heap100) / (double)span / 1e3:0.0} KB, resident {(residentLast - resident100) / (double)span / 1e3:0.0} KB");
        }
        return liveLast == 0 ? 0 : 1;
    }

    static long FullyCollectedHeap()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
