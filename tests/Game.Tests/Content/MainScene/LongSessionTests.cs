using System.Runtime.CompilerServices;
using Cindervale;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.MainScene;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class LongSessionTests
{
    // Levels measured after the heap has settled, which it has once a level of every make (its list of steps) has
    // played: a make's first level may build what all its later ones share.
    const int MeasuredLevels = 9;
    const int MinimumWarmUpLevels = 3;

    // Generous for the collector's own noise, far below what one kept level weighs (megabytes).
    const long HeapSlackBytes = 768 * 1024;

    [Fact]
    public void Every_played_level_is_released_and_the_heap_comes_back_to_the_same_size()
    {
        int warmUpLevels = Math.Max(MinimumWarmUpLevels, LastNewMakeOfLevel());
        int levels = warmUpLevels + MeasuredLevels;
        using var game = new TestGame();
        new GameObject("Autoplayer").AddComponent<Autoplayer>();
        var earlier = new List<WeakReference>();
        long? settledHeap = null;
        for (int level = 1; level <= levels; level++)
        {
            game.RunUntil(() => game.Controller.CurrentState == State.Playing && !game.Controller.IsLoading);
            long heap = CollectedHeap();
            // Only the level now playing may be alive: every object of the ones before it must be gone.
            var kept = earlier.Select(reference => reference.Target).OfType<Component>().ToList();
            Assert.True(kept.Count == 0, $"level {level}: {kept.Count} objects of earlier levels are still reachable, among them " +
                                         string.Join(", ", kept.Take(8).Select(component => $"{component.GetType().Name} on '{component.Name}'")));
            kept.Clear();
            if (level == warmUpLevels) settledHeap = heap;
            if (settledHeap is { } settled)
                Assert.True(heap - settled < HeapSlackBytes, $"level {level}: managed heap {heap} bytes, {heap - settled} more than after level {warmUpLevels}");
            earlier.AddRange(ObjectsOfPlayingLevel(game));
            int counter = game.Controller.playerAchievedLevel;
            game.RunUntil(() => game.Controller.playerAchievedLevel > counter, maxMinutes: 5);
            game.Analytics.Clear();
        }
    }

    /// <summary>The number of the first level, counted from 1, by which a level of every make on the road has been played.</summary>
    static int LastNewMakeOfLevel()
    {
        var seen = new HashSet<string>();
        int last = 1;
        var levels = GameLevels.LoadSchedule().levels;
        for (int i = 0; i < levels.Count; i++)
            if (seen.Add(string.Join(",", levels[i].steps))) last = i + 1;
        return last;
    }

    // Apart so that no local of the test keeps a level object reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference> ObjectsOfPlayingLevel(TestGame game)
    {
        var root = game.Controller.CurrentSession!.LevelController.GameObject;
        var objects = new List<WeakReference> { new(game.Controller.CurrentSession.LevelController) };
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true)) objects.Add(new WeakReference(component));
        return objects;
    }

    static long CollectedHeap()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
