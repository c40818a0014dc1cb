/*
 * Checks how a canvas group screen fades: which events each operation raises and when, how alpha
 * climbs or falls per frame, and when input and the container switch. Each test builds a
 * FadingScreen, calls an operation, steps the host and compares alpha, flags and the recorded
 * events. With frames of 0.125 s and the usual 0.5 s fade, one step moves alpha by 0.25. Later
 * tests interrupt a fade by reversing it, jumping to an end, stopping time or deactivating the
 * object.
 */
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Screens.Visibility;

public sealed class CanvasGroupVisibilityTests : IDisposable
{
    // An exact binary fraction, so a 0.5 s fade lands on 1 after exactly four frames.
    const float Frame = 0.125f;

    /// <summary>
    /// The fixed frame time makes each step advance by the same known amount, so alphas can be
    /// compared exactly.
    /// </summary>
    readonly HeadlessHost host = new(frameTime: Frame);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A fading call to a state already reached raises just the end event, inside the call. The
    /// immediate operations raise both start and end even when nothing changes.
    /// </summary>
    [Theory]
    [InlineData(false, "Show", new[] { "start show" }, new[] { "end show" })]
    [InlineData(true, "Hide", new[] { "start hide" }, new[] { "end hide" })]
    [InlineData(true, "Show", new[] { "end show" }, new string[0])]
    [InlineData(false, "Hide", new[] { "end hide" }, new string[0])]
    [InlineData(false, "ShowImmediately", new[] { "start show", "end show" }, new string[0])]
    [InlineData(true, "ShowImmediately", new[] { "start show", "end show" }, new string[0])]
    [InlineData(true, "HideImmediately", new[] { "start hide", "end hide" }, new string[0])]
    [InlineData(false, "HideImmediately", new[] { "start hide", "end hide" }, new string[0])]
    public void Each_operation_raises_its_events_inside_the_call_or_when_the_fade_lands(
        bool shown, string operation, string[] insideTheCall, string[] afterTheFade)
    {
        var screen = new FadingScreen(shownByDefault: shown);
        // Listeners are attached before the screen is activated, so an empty list proves that
        // taking the default state raises nothing.
        Assert.Empty(screen.Events);

        Run(screen, operation);
        // Taking the events also clears them, so the later comparison sees only what the frames
        // raised.
        Assert.Equal(insideTheCall, screen.TakeEvents());
        // Ten frames are 1.25 s, well past the 0.5 s fade, so a late or repeated event would show
        // up.
        host.Step(10);

        Assert.Equal(afterTheFade, screen.TakeEvents());
        // The prefix covers both Show and ShowImmediately; the other operations end hidden.
        bool endsShown = operation.StartsWith("Show", StringComparison.Ordinal);
        Assert.Equal(endsShown ? 1f : 0f, screen.Alpha);
        Assert.Equal(endsShown, screen.ContainerActive);
        Assert.Equal(endsShown, screen.Interactive);
        Assert.False(screen.Visibility.IsFading);
    }

    [Fact]
    public void A_fade_in_climbs_by_its_share_of_each_frame_and_takes_input_only_when_it_lands()
    {
        var screen = new FadingScreen();

        screen.Visibility.Show();
        // Show by itself moves nothing: alpha and container change only once a frame runs.
        Assert.Equal(0f, screen.Alpha);
        Assert.False(screen.ContainerActive);
        var alphas = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            // Checked before each step, so input is proved off at 0, 0.25, 0.5 and 0.75.
            Assert.False(screen.Interactive);
            host.Step();
            alphas.Add(screen.Alpha);
        }

        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], alphas);
        Assert.True(screen.Interactive);
        Assert.Equal(["start show", "end show"], screen.Events);
    }

    [Fact]
    public void A_fade_out_drops_input_at_once_and_turns_the_container_off_when_it_reaches_zero()
    {
        var screen = new FadingScreen(shownByDefault: true);

        screen.Visibility.Hide();
        Assert.False(screen.Interactive);
        // Three frames bring alpha from 1 to 0.25, where the container must still be on; the
        // fourth reaches zero and turns it off.
        host.Step(3);
        Assert.True(screen.ContainerActive);
        host.Step();

        Assert.False(screen.ContainerActive);
        Assert.Equal(["start hide", "end hide"], screen.Events);
    }

    [Fact]
    public void A_fade_time_of_zero_lands_in_the_first_frame()
    {
        var screen = new FadingScreen(animationTime: 0f);

        screen.Visibility.Show();
        // Even with no duration the end event waits for a frame; only the start is raised inside
        // the call.
        Assert.Equal(["start show"], screen.TakeEvents());
        host.Step();

        Assert.Equal(1f, screen.Alpha);
        Assert.Equal(["end show"], screen.Events);
    }

    [Fact]
    public void Turning_a_fade_out_half_way_raises_no_second_start_and_ends_shown()
    {
        var screen = new FadingScreen(shownByDefault: true);
        screen.Visibility.Hide();
        host.Step();
        Assert.Equal(0.75f, screen.Alpha);

        // Show carries on from the current alpha of 0.75, so one step of 0.25 completes it. A
        // restart from zero would need four.
        screen.Visibility.Show();
        // The only event so far is the one from Hide; turning round adds no "start show".
        Assert.Equal(["start hide"], screen.TakeEvents());
        host.Step();
        Assert.Equal(1f, screen.Alpha);

        Assert.Equal(["end show"], screen.Events);
        Assert.True(screen.Interactive);
    }

    [Fact]
    public void At_time_scale_zero_a_fade_stands_still_while_the_immediate_operations_still_act()
    {
        var screen = new FadingScreen();
        screen.Visibility.Show();
        host.Step();
        Time.TimeScale = 0f;

        // Alpha stays at the 0.25 reached before time stopped, and the fade remains pending
        // instead of being dropped.
        host.Step(20);
        Assert.Equal(0.25f, screen.Alpha);
        Assert.True(screen.Visibility.IsFading);

        screen.Visibility.HideImmediately();
        Assert.Equal(0f, screen.Alpha);
        screen.Visibility.ShowImmediately();
        Assert.Equal(1f, screen.Alpha);
        Assert.True(screen.Interactive);
    }

    [Fact]
    public void Showing_at_once_during_a_fade_out_stays_shown_and_raises_no_late_hide()
    {
        var screen = new FadingScreen(shownByDefault: true);
        screen.Visibility.Hide();
        host.Step(2);
        // Throws away "start hide", so the final list holds only what came after the interruption.
        screen.TakeEvents();

        screen.Visibility.ShowImmediately();
        // Long enough for the interrupted fade to have landed; if it were still running, it would
        // lower alpha and raise "end hide".
        host.Step(10);

        Assert.Equal(1f, screen.Alpha);
        Assert.True(screen.ContainerActive);
        Assert.True(screen.Interactive);
        Assert.Equal(["start show", "end show"], screen.Events);
    }

    [Fact]
    public void Hiding_at_once_during_a_fade_in_stays_hidden()
    {
        var screen = new FadingScreen();
        screen.Visibility.Show();
        host.Step(2);

        screen.Visibility.HideImmediately();
        host.Step(10);

        Assert.Equal(0f, screen.Alpha);
        Assert.False(screen.ContainerActive);
        // There is no "end show" because the fade in never landed, while the immediate hide still
        // raises its own pair.
        Assert.Equal(["start show", "start hide", "end hide"], screen.Events);
    }

    [Fact]
    public void A_screen_whose_object_is_inactive_is_shown_at_once_and_takes_input()
    {
        var screen = new FadingScreen();
        screen.Root.SetActive(false);

        // On an inactive object Show acts like ShowImmediately: state and both events are complete
        // on return, with no frame stepped.
        screen.Visibility.Show();

        Assert.Equal(1f, screen.Alpha);
        Assert.True(screen.ContainerActive);
        Assert.True(screen.Interactive);
        Assert.Equal(["start show", "end show"], screen.Events);
    }

    [Fact]
    public void A_fade_cut_short_by_deactivation_does_not_block_the_next_show()
    {
        var screen = new FadingScreen();
        screen.Visibility.Show();
        host.Step();
        // Switching the object off and on again cuts the fade short. The events are then cleared
        // so that only those of the following Hide are compared.
        screen.Root.SetActive(false);
        screen.Root.SetActive(true);
        screen.TakeEvents();

        screen.Visibility.Hide();
        host.Step();
        Assert.Equal(0f, screen.Alpha);

        // Hide raises its end but no start here, since the screen had never finished showing.
        Assert.Equal(["end hide"], screen.Events);
    }

    [Fact]
    public void A_failing_listener_reaches_the_caller_and_the_state_reached_so_far_stays()
    {
        var screen = new FadingScreen();
        // The exception comes out of ShowImmediately itself. Alpha and container are already set
        // when the end event is raised, so they keep their shown values.
        screen.Visibility.onEndShow.Subscribe(() => throw new InvalidOperationException("listener"));

        Assert.Throws<InvalidOperationException>(() => screen.Visibility.ShowImmediately());

        Assert.Equal(1f, screen.Alpha);
        Assert.True(screen.ContainerActive);
    }

    /// <summary>
    /// Maps the operation names in the test data to calls. An unknown name throws, so a misspelt
    /// row can't pass without running anything.
    /// </summary>
    static void Run(FadingScreen screen, string operation)
    {
        var visibility = screen.Visibility;
        switch (operation)
        {
            case "Show": visibility.Show(); break;
            case "Hide": visibility.Hide(); break;
            case "ShowImmediately": visibility.ShowImmediately(); break;
            case "HideImmediately": visibility.HideImmediately(); break;
            default: throw new ArgumentOutOfRangeException(nameof(operation), operation, null);
        }
    }
}
