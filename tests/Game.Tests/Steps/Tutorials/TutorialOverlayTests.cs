/*
 * Drives JexTutorialUI through its hints (drag, ping-pong drag, hold, tap on a position, tap on a
 * button) and its fades, with a host whose time the tests advance by hand. The constructor builds
 * a fresh scene for each test, and the helpers send a touch, count callbacks and tell whether the
 * overlay is up. Several tests freeze Time.TimeScale to separate what runs on game time from what
 * runs on real time. The rest cover cancelled hints, mapping world points to the overlay and which
 * overlay is the current instance.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;
using Sizzle.Game.Steps.Hud;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Tests.Steps.Tutorials;

/// <summary>The tutorial overlay on a screen of its own, a main camera and one button, in a headless host.</summary>
public sealed class TutorialOverlayTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly JexTutorialUI ui;
    readonly Button button;
    readonly Engine.Rendering.Camera camera;
    /// <summary>
    /// Counts the callbacks passed as Called, so a test can tell a hint that ended once from one
    /// that ended twice or not at all.
    /// </summary>
    int calls;

    public TutorialOverlayTests()
    {
        new GameObject("Event System").AddComponent<EventSystem>();
        camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Engine.Rendering.Camera>();
        camera.Transform.Position = new Vector3(0f, 5f, -3f);
        camera.Transform.LookAt(Vector3.Zero);
        var screen = new GameObject("Screen");
        screen.AddComponent<Canvas>();
        screen.AddComponent<CanvasScaler>();
        screen.AddComponent<GraphicRaycaster>();
        button = HudWidgets.BigButton(screen.Transform, "Go", "GO", "check", Color.White, new SheetRect(100f, 1600f, 300f, 150f));
        ui = TutorialOverlayTemplate.Build(screen.Transform);
        // One frame lets the new objects start before a test uses them.
        host.Step();
    }

    public void Dispose()
    {
        // The time scale is static and outlives the host, so a test that froze it would otherwise
        // stop time for the tests after it.
        Time.TimeScale = 1f;
        host.Dispose();
    }

    void Called() => calls++;

    /// <summary>
    /// Both conditions are needed: a half-faded overlay is not shown, nor is a visible one that
    /// lets touches through.
    /// </summary>
    bool Shown => ui.canvasGroup!.Alpha == 1f && ui.canvasGroup.BlocksRaycasts;

    /// <summary>
    /// Presses and lifts at a point away from the button, with a frame after each so that both are
    /// seen. The button hint's test relies on this touch missing the button.
    /// </summary>
    void Touch()
    {
        host.Press(new Vector2(900f, 300f));
        host.Step();
        host.Release();
        host.Step();
    }

    [Fact]
    public void A_drag_slides_the_hand_in_a_second_fades_it_pauses_and_starts_again_until_a_touch()
    {
        var from = new Vector2(-200f, 0f);
        var to = new Vector2(200f, 100f);
        // With a one-second slide and a one-second pause a loop lasts two seconds. The waits below
        // land at 0.5 s (halfway, X near 0), 1.25 s and 1.5 s (resting at the end) and 2.05 s
        // (just into the next slide, X below -100).
        ui.delayEachDragLoop = 1f;
        ui.PlayDragTutorial(from, to, 0f, Called, autoHideWhenTouchScreen: true);
        Assert.Equal(from, ui.dragPointRectTransform!.AnchoredPosition);
        host.Step();
        Assert.True(Shown);
        Assert.True(ui.dragPointRectTransform.GameObject.ActiveSelf);
        host.Wait(0.5f);
        Assert.InRange(ui.dragPointRectTransform.AnchoredPosition.X, -20f, 20f);
        Assert.InRange(ui.dragPointerImage!.Color.A, 0.3f, 0.7f);
        host.Wait(0.75f);
        Assert.Equal(to, ui.dragPointRectTransform.AnchoredPosition);
        host.Wait(0.25f);
        Assert.Equal(to, ui.dragPointRectTransform.AnchoredPosition);
        host.Wait(0.55f);
        Assert.True(ui.dragPointRectTransform.AnchoredPosition.X < -100f, $"back near the start after the pause, not at {ui.dragPointRectTransform.AnchoredPosition}");

        Touch();
        Assert.Equal(1, calls);
        Assert.False(Shown);
        Assert.False(ui.dragPointRectTransform.GameObject.ActiveSelf);
        // Two more seconds would cover another loop, so a hint still running or a callback fired
        // again would show here.
        host.Wait(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_ping_pong_drag_goes_out_and_back_and_without_auto_hide_a_touch_does_not_end_it()
    {
        ui.PlayPingPongDragTutorial(Vector2.Zero, new Vector2(400f, 0f), 0f, Called, autoHideWhenTouchScreen: false);
        host.Step();
        // One second out and half a second back puts the hand near the middle of its 400 units,
        // about 200.
        host.Wait(1.5f);
        Assert.InRange(ui.dragPointRectTransform!.AnchoredPosition.X, 160f, 240f);
        Touch();
        Assert.True(Shown);
        Assert.True(ui.IsShowingHint);
        Assert.Equal(0, calls);
        // With auto-hide off the hint has to be ended by the caller.
        ui.StopTutorial();
        Assert.False(ui.IsShowingHint);
    }

    [Fact]
    public void A_hold_stands_still_while_time_is_frozen_but_still_ends_on_a_touch()
    {
        ui.PlayHoldTutorial(new Vector2(0.5f, 0.25f), 0f, Called, autoHideWhenTouchScreen: true);
        // The hold is given in viewport fractions, so the expected place is worked out through the
        // camera: half way across and a quarter of the way up.
        var expected = camera.ViewportToScreenPoint(new Vector3(0.5f, 0.25f, 0f));
        Assert.Equal(expected.X, ui.holdPointerRectTransform!.Transform.Position.X, 1);
        Assert.Equal(expected.Y, ui.holdPointerRectTransform.Transform.Position.Y, 1);
        host.Wait(0.5f);
        Assert.True(Shown);
        Assert.True(ui.progress!.FillAmount > 0f);

        // Fill and tilt are compared exactly across half a second of frozen time, since the hold
        // runs on game time. The touch must work all the same, or a paused game would be stuck
        // behind the hint.
        Time.TimeScale = 0f;
        float fill = ui.progress.FillAmount;
        var tilt = ui.holdPointerImage!.LocalRotation;
        host.Wait(0.5f);
        Assert.Equal(fill, ui.progress.FillAmount);
        Assert.Equal(tilt, ui.holdPointerImage.LocalRotation);
        Touch();
        Assert.Equal(1, calls);
        Assert.False(Shown);
    }

    [Fact]
    public void A_tap_on_a_position_is_placed_when_its_delay_ends_and_a_delay_does_not_run_out_while_frozen()
    {
        ui.PlayTapOnPositonTutorial(new Vector2(120f, -300f), 0.5f, Called);
        // A whole second passes frozen, twice the delay, without using any of it up. The 0.6 s
        // after thawing then covers the full 0.5 s.
        Time.TimeScale = 0f;
        host.Wait(1f);
        Assert.False(Shown);
        Time.TimeScale = 1f;
        host.Wait(0.6f);
        Assert.True(Shown);
        Assert.Equal(new Vector2(120f, -300f), ui.tapPointerRectTransform!.AnchoredPosition);
        Touch();
        Assert.Equal(1, calls);
        // The tap pointer pulses by scaling, so ending the hint has to put its scale back to 1 for
        // the next one.
        Assert.Equal(1f, ui.tapPointerRectTransform.LocalScale.X);
    }

    [Fact]
    public void A_tap_on_a_button_keeps_pulsing_while_frozen_and_ends_on_the_buttons_click_alone()
    {
        // Frozen before the hint starts, so the change of scale seen below can only come from real
        // time.
        Time.TimeScale = 0f;
        ui.PlayTapOnButtonTutorial(button, 0f, Called);
        host.Step();
        Assert.True(Shown);
        var first = ui.tapPointerRectTransform!.LocalScale.X;
        host.Wait(0.5f);
        Assert.NotEqual(first, ui.tapPointerRectTransform.LocalScale.X);
        Touch();
        Assert.Equal(0, calls);
        // The button's position already counts as screen pixels on this canvas, so it can be
        // tapped without converting it.
        var centre = button.Transform.Position;
        host.Tap(new Vector2(centre.X, centre.Y));
        Assert.Equal(1, calls);
        Assert.False(Shown);
    }

    /// <summary>
    /// A hint still waiting to start when its step goes away must never come up later: hiding the overlay (what a
    /// tutorial does when its step completes) cancels it, and a pointed button that is gone by the time the wait
    /// ends, or goes while the hint shows, leaves the overlay hidden and letting touches through.
    /// </summary>
    [Fact]
    public void A_hint_whose_step_has_gone_never_appears_late_nor_blocks_the_screen()
    {
        // Two hints wait at once, due after 1 s and 1.5 s. Hiding has to drop both, and the
        // two-second wait passes both due times.
        ui.PlayTapOnButtonTutorial(button, 1f, Called);
        ui.PlayDragTutorial(Vector2.Zero, Vector2.One, 1.5f, Called, true);
        Assert.Equal(2, ui.PendingHintCount);
        ui.HideUIImmediately(null);
        Assert.Equal(0, ui.PendingHintCount);
        host.Wait(2f);
        Assert.False(Shown);
        Assert.False(ui.IsShowingHint);

        ui.PlayTapOnButtonTutorial(button, 0.5f, Called);
        // The button goes off during the wait, so the hint comes due with nothing to point at.
        button.GameObject.SetActive(false);
        host.Wait(1f);
        Assert.False(Shown);

        button.GameObject.SetActive(true);
        ui.PlayTapOnButtonTutorial(button, 0f, Called);
        host.Step();
        Assert.True(Shown);
        // This time the button vanishes while the hint is up. A few frames let the destruction
        // take effect and the overlay notice, and no callback may fire because nobody clicked.
        EngineObject.Destroy(button.GameObject);
        host.Step(3);
        Assert.False(Shown);
        Assert.False(ui.canvasGroup!.BlocksRaycasts);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Show_and_hide_fade_over_a_second_and_only_then_take_or_give_up_the_screen()
    {
        var group = ui.canvasGroup!;
        int done = 0;
        ui.ShowUI(group, () => done++);
        host.Wait(0.5f);
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
        // Touches are blocked only once the fade in is complete; during the fade out they stay
        // blocked until the overlay is gone. The waits add up to 1.1 s, a little over the
        // one-second fade.
        Assert.False(group.BlocksRaycasts);
        host.Wait(0.6f);
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.Interactable && group.BlocksRaycasts);
        Assert.Equal(1, done);

        ui.HideUI(() => done++);
        host.Wait(0.5f);
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
        Assert.True(group.BlocksRaycasts);
        host.Wait(0.6f);
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        Assert.Equal(2, done);
    }

    [Fact]
    public void A_world_point_maps_to_overlay_units_from_the_centre()
    {
        // The camera looks straight at the world origin, so that point falls in the middle of the
        // screen and maps to zero.
        var centre = ui.ConvertWorld2CanvasPos(Vector3.Zero);
        Assert.Equal(0f, centre.X, 2);
        Assert.Equal(0f, centre.Y, 2);
        var point = new Vector3(1f, 0f, 0.5f);
        var v = camera.WorldToViewportPoint(point);
        var canvas = ui.ConvertWorld2CanvasPos(point);
        // Viewport fractions run from a corner but overlay units from the centre: a fraction of
        // 0.75 gives a quarter of the screen's width to the right.
        Assert.Equal(v.X * Screen.Width - Screen.Width * 0.5f, canvas.X, 2);
        Assert.Equal(v.Y * Screen.Height - Screen.Height * 0.5f, canvas.Y, 2);
    }

    [Fact]
    public void The_overlay_of_the_step_that_runs_takes_over_from_a_finished_step_s_overlay_that_is_off()
    {
        Assert.Same(ui, JexTutorialUI.Instance);
        var finishedStep = ui.Transform.Parent!.GameObject;
        // The old overlay is only switched off, not destroyed, so it still exists and could
        // wrongly remain the instance.
        finishedStep.SetActive(false);
        var next = new GameObject("Next Step Screen");
        next.AddComponent<Canvas>();
        var nextUi = TutorialOverlayTemplate.Build(next.Transform);
        Assert.Same(nextUi, JexTutorialUI.Instance);
        // No callback is given here: a hint may be played without one.
        nextUi.PlayTapOnPositonTutorial(Vector2.Zero, 0f, null);
        host.Step(2);
        Assert.True(nextUi.IsShowingHint);
    }
}
