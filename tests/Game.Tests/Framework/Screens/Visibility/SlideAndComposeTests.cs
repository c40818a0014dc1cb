/*
 * Tests sliding panels, the controller that forwards to several screens, and the subscription
 * event that carries their callbacks. The slide tests build a panel with Slider, start a move and
 * step the host, comparing the position and the shared event list. A 0.5 s slide over 800 units at
 * 0.125 s a frame moves 200 units per step. The compose test uses a FadingScreen as its target,
 * and the last test drives SubscriptionEvent directly.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Tests.Framework.Screens.Visibility;

public sealed class SlideAndComposeTests : IDisposable
{
    const float Frame = 0.125f;

    /// <summary>
    /// The shown position is zero, so Y alone tells how far a slide has come.
    /// </summary>
    static readonly Vector2 hidden = new(0f, -800f);

    readonly HeadlessHost host = new(frameTime: Frame);
    /// <summary>
    /// Filled by the panels that Slider builds and never cleared. The test framework makes a new
    /// instance for each case, so it starts empty.
    /// </summary>
    readonly List<string> events = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Assigns fields and listeners while the panel is off, then activates it, so showByDefault
    /// decides the starting position and start-up events would be recorded.
    /// </summary>
    RectTransformTween Slider(bool shown, float duration = 0.5f)
    {
        var root = new GameObject("panel");
        root.SetActive(false);
        var container = root.AddComponent<RectTransform>();
        var tween = root.AddComponent<RectTransformTween>();
        tween.container = container;
        tween.hidePosition = hidden;
        tween.transitionDuration = duration;
        tween.showByDefault = shown;
        tween.onStartShow.Subscribe(() => events.Add("start show"));
        tween.onEndShow.Subscribe(() => events.Add("end show"));
        tween.onStartHide.Subscribe(() => events.Add("start hide"));
        tween.onEndHide.Subscribe(() => events.Add("end hide"));
        root.SetActive(true);
        return tween;
    }

    /// <summary>
    /// The last value scales the hidden position: 1 means the panel ends hidden, 0 that it ends at
    /// zero. The immediate rows expect no events at all, unlike the canvas group fade, which raises
    /// start and end when it jumps.
    /// </summary>
    [Theory]
    [InlineData(true, "Hide", new[] { "start hide" }, new[] { "start hide", "end hide" }, 1f)]
    [InlineData(false, "Show", new[] { "start show" }, new[] { "start show", "end show" }, 0f)]
    [InlineData(false, "Hide", new[] { "end hide" }, new[] { "end hide" }, 1f)]
    [InlineData(true, "Show", new[] { "end show" }, new[] { "end show" }, 0f)]
    [InlineData(true, "HideImmediately", new string[0], new string[0], 1f)]
    [InlineData(false, "ShowImmediately", new string[0], new string[0], 0f)]
    public void A_slide_raises_the_events_of_where_it_goes_and_none_when_it_jumps(
        bool shown, string operation, string[] insideTheCall, string[] atTheEnd, float endsAt)
    {
        var slider = Slider(shown);
        var container = slider.container;
        Assert.Equal(shown ? Vector2.Zero : hidden, container.AnchoredPosition);

        switch (operation)
        {
            case "Show": slider.Show(); break;
            case "Hide": slider.Hide(); break;
            case "ShowImmediately": slider.ShowImmediately(); break;
            // Of the operations in the data only HideImmediately is left for this branch.
            default: slider.HideImmediately(); break;
        }
        Assert.Equal(insideTheCall, events);
        // Already where it was asked to go, it does not move at all.
        if (insideTheCall is ["end show"] or ["end hide"]) Assert.Equal(shown ? Vector2.Zero : hidden, container.AnchoredPosition);
        host.Step(10);

        // The list still holds the events from inside the call, so atTheEnd repeats them before
        // any later ones.
        Assert.Equal(atTheEnd, events);
        Assert.Equal(hidden * endsAt, container.AnchoredPosition);
    }

    [Fact]
    public void A_slide_moves_linearly_and_lasts_its_duration()
    {
        var slider = Slider(shown: true);

        slider.Hide();
        var positions = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            positions.Add(slider.container.AnchoredPosition.Y);
        }

        Assert.Equal([-200f, -400f, -600f, -800f], positions);
        // Landing exactly on the end still counts as short of it, so the end comes one frame later.
        Assert.Equal(["start hide"], events);
        host.Step();
        Assert.Equal(-800f, slider.container.AnchoredPosition.Y);
        Assert.Equal(["start hide", "end hide"], events);
    }

    [Fact]
    public void Showing_half_way_through_a_hide_raises_no_start_and_slides_back()
    {
        var slider = Slider(shown: true);
        slider.Hide();
        // Two frames bring the panel to -400. The way back runs at the same speed, through -200 to
        // zero, so it takes two frames and not a full duration.
        host.Step(2);

        slider.Show();
        host.Step();
        Assert.Equal(-200f, slider.container.AnchoredPosition.Y);
        host.Step();

        Assert.Equal(Vector2.Zero, slider.container.AnchoredPosition);
        // "end show" is already in the list once zero is reached; the hide that was cut off never
        // raises its end.
        Assert.Equal(["start hide", "end show"], events);
    }

    [Fact]
    public void A_slide_stands_still_at_time_scale_zero()
    {
        var slider = Slider(shown: false);
        slider.Show();
        host.Step();
        Time.TimeScale = 0f;

        // The panel had moved one step, from -800 to -600, and must stay there without raising an
        // end event.
        host.Step(10);

        Assert.Equal(-600f, slider.container.AnchoredPosition.Y);
        Assert.Equal(["start show"], events);
    }

    [Fact]
    public void A_compose_controller_reaches_only_objects_with_a_controller_and_takes_its_events_from_the_first()
    {
        var bare = new GameObject("bare");
        var screen = new FadingScreen();
        var compose = new GameObject("compose").AddComponent<ComposeCanvasElementVisibilityController>();
        // The object without a controller goes first on purpose: showing skips it and still
        // reaches the screen, but asking for an event looks at the first entry and throws.
        compose.visibilityControllers.Add(bare);
        compose.visibilityControllers.Add(screen.Root);

        compose.ShowImmediately();
        Assert.Equal(1f, screen.Alpha);
        Assert.Throws<InvalidOperationException>(() => compose.GetOnEndShowEvent());

        // Puts the screen first, so the event lookup now succeeds and returns the screen's own
        // event object, not a wrapper.
        compose.visibilityControllers.Reverse();
        Assert.Same(screen.Visibility.onEndHide, compose.GetOnEndHideEvent());
        compose.HideImmediately();
        Assert.Equal(["start show", "end show", "start hide", "end hide"], screen.Events);
    }

    [Fact]
    public void A_callback_subscribed_twice_runs_twice_until_one_is_taken_off()
    {
        var subscription = new SubscriptionEvent();
        int calls = 0;
        // Held in a variable so that subscribing and unsubscribing pass the same delegate.
        Action callback = () => calls++;
        subscription.Subscribe(callback);
        subscription.Subscribe(callback);

        subscription.Invoke();
        subscription.Unsubscribe(callback);
        subscription.Invoke();
        subscription.Unsubscribe(callback);
        // Nothing is left to remove here, and the call must not throw. The three invokes run the
        // callback 2, 1 and 0 times, which gives 3.
        subscription.Unsubscribe(callback);
        subscription.Invoke();

        Assert.Equal(3, calls);
    }
}
