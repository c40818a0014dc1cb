/*
 * Sends level events through an AnalyticsManager and checks what reaches its services, by way of a
 * scripted publisher log and captured log lines. Manager builds an object with the wanted
 * services, and the static event classes such as LevelStartedEvent take that manager and report
 * through it. Objects made on the way are listed and destroyed at the end, because a manager
 * survives scene loads and a second one destroys itself while the first is still the Instance.
 */
using Cindervale;
using Cindervale.Analytics;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;

namespace Sizzle.Game.Tests.Framework.Analytics;

public sealed class AnalyticsFanOutTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ScriptedAnalyticsLog publisher = new();
    readonly List<GameObject> made = new();

    public AnalyticsFanOutTests()
    {
        PublisherAnalytics.Current = publisher;
        // The registration is static, so Dispose has to take it back or it would leak into other
        // tests.
        Resources.Register<InternalLoggerSetting>(InternalLoggerSetting.SettingPath);
    }

    public void Dispose()
    {
        // The objects are destroyed while their host still exists, hence before host.Dispose.
        foreach (var holder in made) EngineObject.DestroyImmediate(holder);
        host.Dispose();
        Resources.Unregister(InternalLoggerSetting.SettingPath);
    }

    /// <summary>
    /// Throws for a started level only. It has no handler for an achieved level, so that report can
    /// pass it by and reach the services behind it.
    /// </summary>
    sealed class BrokenService : AnalyticsService, LevelStartedEvent.ILogger
    {
        public void LevelStarted(int levelIndex) => throw new InvalidOperationException("service down");

        public override void SendEventLog(string eventKey, Dictionary<string, object?> additionData)
        {
        }
    }

    /// <summary>
    /// The object stays switched off while it is filled, so start-up code runs at SetActive(true)
    /// with the loggers and the service list in place. Services are asked in the order of the given
    /// types. If another manager is already the Instance, the returned one has been destroyed by
    /// that activation.
    /// </summary>
    AnalyticsManager Manager(params Type[] serviceTypes)
    {
        var holder = new GameObject("analytics");
        made.Add(holder);
        holder.SetActive(false);
        var manager = holder.AddComponent<AnalyticsManager>();
        manager.logger = new InternalLogger { enableLogger = true };
        foreach (var type in serviceTypes)
        {
            var service = (AnalyticsService)holder.AddComponent(type);
            service.logger = new InternalLogger { enableLogger = true };
            manager.services.Add(service);
        }
        holder.SetActive(true);
        return manager;
    }

    [Fact]
    public void A_started_level_reaches_the_publisher_as_progression_and_adapters_as_named_events()
    {
        var manager = Manager(typeof(VORNAnalyticsService), typeof(AdjustAnalyticsService));
        using var log = new LogCapture();

        LevelStartedEvent.LevelStarted(manager, 5);

        Assert.Equal(1, publisher.SetupCount);
        // One started level makes two publisher calls, and the mission details are read from the
        // second, Calls[1].
        Assert.Equal([AnalyticsCallKind.LevelUp, AnalyticsCallKind.MissionStarted], publisher.Calls.Select(c => c.Kind));
        Assert.All(publisher.Calls, call => Assert.Equal(5, call.Index));
        Assert.Equal("level", publisher.Calls[1].Parameters["missionType"]);
        Assert.Equal("new", publisher.Calls[1].Parameters["missionStartedType"]);
        Assert.Equal(["Send started level 5", "Not actually logging since log event required setup on dashboard"], log.Infos);
    }

    [Fact]
    public void An_achieved_level_passes_no_index_to_the_publisher_and_a_failed_one_is_a_mission_failure()
    {
        var manager = Manager(typeof(VORNAnalyticsService));

        LevelAchievedEvent.LevelAchieved(manager, 8);
        LevelFailedEvent.LevelFailed(manager, 8);

        Assert.Equal([AnalyticsCallKind.MissionComplete, AnalyticsCallKind.MissionFailed], publisher.Calls.Select(c => c.Kind));
        // The level number 8 was passed in, yet neither call carries it.
        Assert.All(publisher.Calls, call => Assert.Null(call.Index));
    }

    [Fact]
    public void Adapters_log_their_own_events_and_a_switched_off_service_hears_nothing()
    {
        var manager = Manager(typeof(AppMetricaAnalyticsService), typeof(GameAnalyticsService), typeof(VORNAnalyticsService));
        // Index 2 is the VORNAnalyticsService, as the list keeps the order of the arguments. With
        // it off, the publisher log must stay empty while the other two services still write their
        // lines.
        manager.services[2].EnableAnalyticsLogging = false;
        using var log = new LogCapture();

        LevelStartedEvent.LevelStarted(manager, 3);
        LevelFailedEvent.LevelFailed(manager, 3);

        Assert.Equal(
        [
            "Send started level 3", "Appmetric level started 3", "Appmetric custom event level_start",
            "Send failed level 3", "Appmetric custom event level_failed", "sending custom event log level_failed to GA",
        ], log.Infos);
        Assert.Empty(publisher.Calls);
    }

    [Fact]
    public void A_failing_service_ends_that_report_only()
    {
        var manager = Manager(typeof(BrokenService), typeof(VORNAnalyticsService));
        using var log = new LogCapture();

        LevelStartedEvent.LevelStarted(manager, 1);
        // The broken service comes first, so its exception keeps the one behind it from being
        // asked. The exception does not reach the caller but shows up as a single logged error.
        Assert.Empty(publisher.Calls);
        Assert.Single(log.Errors);

        LevelAchievedEvent.LevelAchieved(manager, 1);
        Assert.Single(publisher.Calls);
    }

    [Fact]
    public void The_first_manager_stays_for_the_run_and_a_second_one_destroys_itself()
    {
        var first = Manager(typeof(VORNAnalyticsService));
        var second = Manager(typeof(VORNAnalyticsService));

        Assert.Same(first, AnalyticsManager.Instance);
        Assert.False(second.IsAlive);
        SceneManager.Register("analytics-next", () => new GameObject("scenery"));
        SceneManager.LoadScene("analytics-next");
        // Loading a scene would normally take the old scene's objects with it, so being alive
        // after this step shows that the manager is kept across scenes.
        host.Step();
        Assert.True(first.IsAlive);
        Assert.Same(first, AnalyticsManager.Instance);
    }

    [Fact]
    public void The_publisher_is_set_up_after_the_content_hook()
    {
        var holder = new GameObject("vorn");
        made.Add(holder);
        holder.SetActive(false);
        var service = holder.AddComponent<VORNAnalyticsService>();
        // The value -1 means the hook never ran, so reading 0 later proves both that it ran and
        // that the publisher had not been set up by then.
        int setupsSeenByHook = -1;
        service.beforeVXPCoreSetupEvent += () => setupsSeenByHook = publisher.SetupCount;
        using var log = new LogCapture();

        holder.SetActive(true);

        Assert.Equal(0, setupsSeenByHook);
        Assert.Equal(1, publisher.SetupCount);
        Assert.Contains("#CINDERVALE# VXPCore setup", log.Infos);
    }
}
