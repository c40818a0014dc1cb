using System.Runtime.CompilerServices;
using Cindervale;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.Runner;

namespace Sizzle.Game.Tests.Content.MainScene;

public sealed class LongSessionTests
{
    const int Levels = 12;
    const int WarmUpLevels = 3;

    // Generous for the collector's own noise, far below what one kept level weighs (megabytes).
    const long HeapSlackBytes = 768 * 1024;

    [Fact]
    public void Every_played_level_is_released_and_the_heap_comes_back_to_the_same_size()
    {
        using var game = new TestGame();
        new GameObject("Autoplayer").AddComponent<Autoplayer>();
        var earlier = new List<WeakReference>();
        // A VIP level also holds its VIP customer's template while it plays: VIP levels come back to the heap of the
        // first one, regular levels to that of a regular one.
        var settled = new Dictionary<bool, (long Heap, int At)>();
        var stepsMet = new HashSet<string>();
        for (int level = 1; level <= Levels; level++)
        {
            game.RunUntil(() => game.Controller.CurrentState == State.Playing && !game.Controller.IsLoading);
            long heap = CollectedHeap();
            // Only the level now playing may be alive: every object of the ones before it must be gone.
            var kept = earlier.Select(reference => reference.Target).OfType<Component>().ToList();
            Assert.True(kept.Count == 0, $"level {level}: {kept.Count} objects of earlier levels are still reachable, among them " +
                                         string.Join(", ", kept.Take(8).Select(component => $"{component.GetType().Name} on '{component.Name}'")));
            kept.Clear();
            // A step met for the first time builds its template and first-use pieces once: the heap settles anew
            // there, and every later level, made of steps met before, must come back to it.
            bool vip = IsVipLevel(game);
            bool newStep = MeetsNewStep(game, stepsMet, vip);
            if (level == WarmUpLevels || (level > WarmUpLevels && (newStep || !settled.ContainsKey(vip))))
                settled[vip] = (heap, level);
            else if (settled.TryGetValue(vip, out var was))
                Assert.True(heap - was.Heap < HeapSlackBytes, $"level {level}: managed heap {heap} bytes, {heap - was.Heap} more than after level {was.At}");
            earlier.AddRange(ObjectsOfPlayingLevel(game));
            int counter = game.Controller.playerAchievedLevel;
            game.RunUntil(() => game.Controller.playerAchievedLevel > counter, maxMinutes: 5);
            game.Analytics.Clear();
        }
    }

    // Apart so that no local of the test keeps a level object reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool MeetsNewStep(TestGame game, HashSet<string> met, bool vip)
    {
        bool newStep = false;
        foreach (var step in ((JexLevelController)game.Controller.CurrentSession!.LevelController).steps) newStep |= met.Add((vip ? "VIP " : "") + step.stepName);
        return newStep;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool IsVipLevel(TestGame game) => ((JexLevelController)game.Controller.CurrentSession!.LevelController).specialLevel;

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
