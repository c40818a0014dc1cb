/*
 * Checks that objects registered with ExplicitGarbageCollector for a level event are destroyed
 * when that event arrives, as long as a collector component is there to hear it. Registration goes
 * through static methods, while the reaction comes from a component listening to
 * LevelEventHandler, so each test needs a collector in the scene and a handler free of other
 * listeners. Destruction is deferred, so the host must step before a test asks whether an object
 * is gone.
 */
using Orvantis.Events;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Framework.OnDemand;

namespace Sizzle.Game.Tests.Framework.OnDemand;

public sealed class ExplicitGarbageCollectorTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// The handler's listeners are static and outlive a test instance, so they are cleared before
    /// and after each test.
    /// </summary>
    public ExplicitGarbageCollectorTests() => LevelEventHandler.RemoveAllAction();

    public void Dispose()
    {
        LevelEventHandler.RemoveAllAction();
        host.Dispose();
    }

    [Fact]
    public void Starting_the_next_level_destroys_the_live_registered_objects_once_and_forgets_them_all()
    {
        new GameObject("collector").AddComponent<ExplicitGarbageCollector>();
        var live = new GameObject("leftover plate");
        var gone = new GameObject("already gone");
        ExplicitGarbageCollector.Add(GCEvent.AfterEachLevel, live);
        ExplicitGarbageCollector.Add(GCEvent.AfterEachLevel, [gone, null]);
        ExplicitGarbageCollector.Add(GCEvent.AfterEachLevel, (EngineObject?)null);
        EngineObject.DestroyImmediate(gone);
        using var log = new LogCapture();

        LevelEventHandler.Invoke(LevelEventCode.OnLevelCompleted);
        // The event only queues the destruction; the object goes during the next step.
        Assert.True(live.IsAlive);
        host.Step();
        // A second event must find nothing registered, otherwise a second log line would appear
        // below.
        LevelEventHandler.Invoke(LevelEventCode.OnLevelCompleted);

        Assert.False(live.IsAlive);
        Assert.Equal(["Explicit destroy leftover plate at event AfterEachLevel"], log.Infos);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_removed_object_is_kept_and_a_destroyed_collector_no_longer_hears_the_level_event()
    {
        var collector = new GameObject("collector").AddComponent<ExplicitGarbageCollector>();
        var kept = new GameObject("kept");
        var later = new GameObject("later");
        ExplicitGarbageCollector.Add(GCEvent.AfterEachLevel, kept);
        ExplicitGarbageCollector.Remove(GCEvent.AfterEachLevel, kept);
        ExplicitGarbageCollector.Add(GCEvent.AfterEachLevel, later);

        EngineObject.Destroy(collector.GameObject);
        host.Step();
        LevelEventHandler.Invoke(LevelEventCode.OnLevelCompleted);
        host.Step();

        Assert.True(kept.IsAlive);
        Assert.True(later.IsAlive);
        // The registration outlived the first collector, so a new one can still act on it.
        new GameObject("collector 2").AddComponent<ExplicitGarbageCollector>().DestroyObjectsAtEvent(GCEvent.AfterEachLevel);
        host.Step();
        Assert.False(later.IsAlive);
    }
}
