/*
 * Checks the components that connect scene objects to the static event bus. A notifier raises its
 * code, a listeners component runs scene reactions when a code is raised, and a third component
 * hides its object until its code comes. Components that read their settings on activation are
 * built on an inactive object, filled in, and then activated. Time passes only through the host's
 * Step and Wait, and the bus is cleared around each test.
 */
using Orvantis.Events;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Events;

public sealed class SceneEventComponentTests : IDisposable
{
    /// <summary>
    /// Frames of a tenth of a second let the waits below fall on whole frames.
    /// </summary>
    readonly HeadlessHost host = new(frameTime: 0.1f);
    readonly List<string> journal = new();

    public SceneEventComponentTests() => LevelEventHandler.RemoveAllAction();

    public void Dispose()
    {
        LevelEventHandler.RemoveAllAction();
        host.Dispose();
    }

    /// <summary>
    /// The holder is inactive before the component is added, so the component does not start with
    /// empty settings. The caller fills them in and then activates the holder.
    /// </summary>
    static T Inactive<T>(string name, out GameObject holder) where T : Component, new()
    {
        holder = new GameObject(name);
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }

    sealed class Reaction : Component
    {
        /// <summary>
        /// Must be set before the first reaction, since React writes to it without a check.
        /// </summary>
        public List<string>? Journal;

        public void React() => Journal!.Add(Name);
    }

    [Fact]
    public void A_notifier_raises_its_code_with_its_objects_in_order()
    {
        var notifier = new GameObject("button").AddComponent<LevelEventNotifier>();
        notifier.m_EventCode = EventCode.Of(ShopEventCode.EnterShop);
        object?[]? received = null;
        LevelEventHandler.AddNewActionEvent(ShopEventCode.EnterShop, args => received = args);

        notifier.RaiseEvent();
        // With no parameter objects the listener gets an empty array, not null.
        Assert.Empty(received!);

        var knife = new GameObject("knife");
        notifier.parameterObjects.AddRange([knife, notifier]);
        notifier.RaiseEvent();
        Assert.Equal([knife, notifier], received!);
    }

    /// <summary>
    /// The notifier's own event runs before the bus is told. Its exception reaches the caller,
    /// unlike one thrown by a listener on the bus, and the code is not raised.
    /// </summary>
    [Fact]
    public void A_failing_notifier_listener_keeps_the_code_from_being_raised()
    {
        var notifier = new GameObject("button").AddComponent<LevelEventNotifier>();
        notifier.m_EventCode = EventCode.Of(ShopEventCode.ExitShop);
        notifier.onRaiseEvent += _ => throw new InvalidOperationException("click handler broke");
        LevelEventHandler.AddNewActionEvent(ShopEventCode.ExitShop, () => journal.Add("raised"));

        Assert.Throws<InvalidOperationException>(notifier.RaiseEvent);
        Assert.Empty(journal);
    }

    /// <summary>
    /// Two raises are pending, due at 0.5 and 1 second. Hiding the object at 0.7 comes after the
    /// first and before the second, so one win is recorded and the other is dropped for good.
    /// </summary>
    [Fact]
    public void A_delayed_raise_waits_game_time_and_is_dropped_when_the_object_is_hidden_first()
    {
        var notifier = new GameObject("timer").AddComponent<LevelEventNotifier>();
        notifier.m_EventCode = EventCode.Of(LevelEventCode.OnWinLevel);
        LevelEventHandler.AddNewActionEvent(LevelEventCode.OnWinLevel, () => journal.Add("win " + Time.TimeSinceStart.ToString("0.0")));

        notifier.RaiseEvent(0.5f);
        notifier.RaiseEvent(1f);
        host.Wait(0.7f);
        notifier.GameObject.SetActive(false);
        host.Wait(1f);

        Assert.Equal(["win 0.5"], journal);
    }

    /// <summary>
    /// Both tuples name the same code and each has its own reaction. Once first is destroyed its
    /// reaction is skipped, while second still runs, which gives three entries in all.
    /// </summary>
    [Fact]
    public void Tuples_naming_one_code_run_in_order_and_a_destroyed_reaction_is_skipped_alone()
    {
        var first = new GameObject("first").AddComponent<Reaction>();
        var second = new GameObject("second").AddComponent<Reaction>();
        first.Journal = second.Journal = journal;
        var listeners = Inactive<LevelEventListeners>("listeners", out var holder);
        var name = typeof(RoadMapEventCode).FullName!;
        listeners.listEvents.Add(new LevelEventListeners.EventTuple(name, "EnterRoadMap"));
        listeners.listEvents.Add(new LevelEventListeners.EventTuple(name, "EnterRoadMap"));
        listeners.listEvents[0].editorEvent.AddListener(first.React);
        listeners.listEvents[1].editorEvent.AddListener(second.React);
        holder.SetActive(true);

        LevelEventHandler.Invoke(RoadMapEventCode.EnterRoadMap);
        EngineObject.Destroy(first.GameObject);
        // The component that registered the tuples goes too, yet second reacts to the next raise:
        // the registration outlives its holder.
        EngineObject.Destroy(holder);
        host.Step();
        LevelEventHandler.Invoke(RoadMapEventCode.EnterRoadMap);

        Assert.Equal(["first", "second", "second"], journal);
        Assert.True(listeners.ContainsEvent("EnterRoadMap"));
    }

    /// <summary>
    /// Tuples register in list order and the bad second one ends the loop, so EnterRoadMap is known
    /// and ExitRoadMap is not. The failure shows up in the log and does not come out of SetActive.
    /// </summary>
    [Fact]
    public void A_tuple_naming_no_code_stops_the_later_tuples_from_registering()
    {
        var listeners = Inactive<LevelEventListeners>("listeners", out var holder);
        var name = typeof(RoadMapEventCode).FullName!;
        listeners.listEvents.Add(new LevelEventListeners.EventTuple(name, "EnterRoadMap"));
        listeners.listEvents.Add(new LevelEventListeners.EventTuple(name, "NoSuchCode"));
        listeners.listEvents.Add(new LevelEventListeners.EventTuple(name, "ExitRoadMap"));
        using var log = new LogCapture();

        holder.SetActive(true);

        Assert.True(LevelEventHandler.IsEventExist(RoadMapEventCode.EnterRoadMap));
        Assert.False(LevelEventHandler.IsEventExist(RoadMapEventCode.ExitRoadMap));
        Assert.NotEmpty(log.Errors);
    }

    /// <summary>
    /// Each raise starts its own delay of about one second. The second raise comes 0.5 seconds
    /// after the first, so the object is hidden at 0.9, shown at 1.1 with one activation, and
    /// activated again by 1.6 even though it is already visible.
    /// </summary>
    [Fact]
    public void An_object_shown_by_its_code_after_a_delay_shows_on_every_raise()
    {
        var shown = Inactive<ActivateOnlyRaiseEvent>("badge", out var holder);
        shown.activateBehaviour = ActivateBehaviour.Delay;
        shown.eventCode = EventCode.Of(RestaurantRenovationEventCode.EndLoadingRestaurant);
        int activations = 0;
        shown.onActiveEvent.AddListener(() => activations++);
        holder.SetActive(true);
        host.Step();
        Assert.False(holder.ActiveSelf);
        // Hiding an object drops its pending delays, as the notifier test shows, so the wait needs
        // a separate object that stays active.
        Assert.NotNull(GameObject.Find("CoroutineRunnerTemp"));

        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EndLoadingRestaurant);
        host.Wait(0.5f);
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EndLoadingRestaurant);
        host.Wait(0.4f);
        Assert.False(holder.ActiveSelf);
        host.Wait(0.2f);
        Assert.True(holder.ActiveSelf);
        Assert.Equal(1, activations);
        host.Wait(0.5f);
        Assert.Equal(2, activations);
    }

    [Fact]
    public void An_object_shown_at_once_hides_from_its_first_frame_and_a_bad_code_leaves_it_visible()
    {
        var shown = Inactive<ActivateOnlyRaiseEvent>("banner", out var holder);
        shown.eventCode = EventCode.Of(AdvertisementEventCode.OnAdCompleted);
        var broken = Inactive<ActivateOnlyRaiseEvent>("broken", out var brokenHolder);
        broken.eventCode = new EventCode("Orvantis.Events.AdvertisementEventCode", "OnAdSkipped");
        holder.SetActive(true);
        brokenHolder.SetActive(true);
        using var log = new LogCapture();
        // Hiding happens in this frame and not on activation. The unknown member OnAdSkipped fails
        // here as well, before its object is hidden.
        host.Step();

        Assert.False(holder.ActiveSelf);
        Assert.True(brokenHolder.ActiveSelf);
        Assert.NotEmpty(log.Errors);
        LevelEventHandler.Invoke(AdvertisementEventCode.OnAdCompleted);
        // No frame passes between the raise and this check, so the object is shown inside Invoke.
        Assert.True(holder.ActiveSelf);
    }
}
