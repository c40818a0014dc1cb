/*
 * Tests a ProgressBar in three respects: how it colours, prints and judges a fill value, where it
 * places its marks, and how it slides in and out of view. The constructor sets a perfect zone of
 * 0.6 to 0.8 inside an acceptable zone of 0.5 to 0.9 and runs one frame. Slide tests call Display,
 * step the host a counted number of frames and compare the position, the shown flag and the calls
 * list, which records the callbacks in order. The frame counts depend on the frame time, the
 * default display speed and the distance between the scene's two positions, so changing one of
 * these changes the expected numbers.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Gauges;

namespace Sizzle.Game.Tests.Core.Gauges;

public sealed class ProgressBarTests : IDisposable
{
    // A 64th of a second makes each step of a slide at speed 4 an exact sixteenth of the way.
    readonly HeadlessHost host = new(frameTime: 1f / 64f);
    readonly GaugeScene scene = new();
    readonly List<string> calls = new();

    public ProgressBarTests()
    {
        scene.Gauge.SetTargetImage(new Vector2(0.6f, 0.8f), new Vector2(0.5f, 0.9f));
        host.Step();
    }

    public void Dispose() => host.Dispose();

    Vector2 Position => scene.Gauge.rectTransform.AnchoredPosition;

    /// <summary>
    /// A zone includes its lower edge and excludes its upper one: 0.6 is OK, 0.8 is Late. NotEnough
    /// and Early share the low colour and differ only in state, with the border at 0.5. The
    /// percentage is rounded, so 0.795 prints 80% while still being OK, and values outside 0 to 1
    /// are clamped before they are shown.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "low", "30%", ProgressState.NotEnough)]
    [InlineData(0.45f, "low", "45%", ProgressState.NotEnough)]
    [InlineData(0.5f, "low", "50%", ProgressState.Early)]
    [InlineData(0.574f, "low", "57%", ProgressState.Early)]
    [InlineData(0.6f, "acceptable", "60%", ProgressState.OK)]
    [InlineData(0.795f, "acceptable", "80%", ProgressState.OK)]
    [InlineData(0.8f, "over", "80%", ProgressState.Late)]
    [InlineData(0.85f, "over", "85%", ProgressState.Late)]
    [InlineData(1.3f, "over", "100%", ProgressState.Late)]
    [InlineData(-0.2f, "low", "0%", ProgressState.NotEnough)]
    public void The_fill_is_coloured_printed_and_judged_by_its_zone(float value, string colour, string percent, ProgressState state)
    {
        var gauge = scene.Gauge;
        gauge.SetProgress(value);

        var expected = colour switch { "low" => gauge.lowProgressColor, "acceptable" => gauge.acceptableColor, _ => gauge.overredColor };
        Assert.Equal(expected, gauge.coreImage.Color);
        Assert.Equal(Math.Clamp(value, 0f, 1f), gauge.coreImage.FillAmount);
        Assert.Equal(percent, gauge.progressText.Value);
        Assert.Equal(state, gauge.currentState);
    }

    [Fact]
    public void The_parameterless_form_shows_the_stored_value()
    {
        // Writing the field alone is not the update; the call without arguments reads it and
        // refreshes the text and the state.
        scene.Gauge.progressValue = 0.7f;
        scene.Gauge.SetProgress();

        Assert.Equal("70%", scene.Gauge.progressText.Value);
        Assert.Equal(ProgressState.OK, scene.Gauge.currentState);
    }

    /// <summary>
    /// The third component places the perfect mark within the perfect zone, not along the whole
    /// bar: 0.25 means 0.6 + 0.25 * 0.2 = 0.65, and -390 + 0.65 * 800 = 130.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 170f)]
    [InlineData(0.25f, 130f)]
    [InlineData(1f, 250f)]
    public void The_marks_stand_along_the_inner_area_at_the_zones(float perfectMark, float perfectX)
    {
        var gauge = scene.Gauge;
        gauge.SetTargetImage(new Vector3(0.6f, 0.8f, perfectMark), new Vector2(0.25f, 0.9f));

        AssertAt(-190f, gauge.lowestThreshold);
        AssertAt(330f, gauge.highestThreshold);
        AssertAt(90f, gauge.lowPerfectLine);
        AssertAt(250f, gauge.highPerfectLine);
        AssertAt(perfectX, gauge.perfectThreshold);
        // The acceptable zone's fill is its width as a share of the bar: 0.9 - 0.25 = 0.65.
        Assert.Equal(0.65f, gauge.acceptableZoneImage.FillAmount, 5);

        // Halving the width moves the left edge to -190, so the low mark at 0.25 lands on -190 +
        // 100 = -90. The perfect mark is expected at 90, the middle of its zone (0.7), in every
        // row: the call without arguments does not reuse the third component given before.
        gauge.insideRT.SizeDelta = new Vector2(400f, 60f);
        gauge.SetTargetImage();
        AssertAt(-90f, gauge.lowestThreshold);
        AssertAt(90f, gauge.perfectThreshold);
    }

    static void AssertAt(float x, RectTransform mark)
    {
        Assert.Equal(x, mark.AnchoredPosition.X, 3);
        Assert.Equal(5f, mark.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Showing_slides_in_at_its_speed_and_calls_back_once_in_view_and_showing_again_does_nothing()
    {
        scene.Gauge.Display(true, () => calls.Add("shown"));
        // Display makes the first move itself, so seven frames give eight moves of 31.25, which is
        // 250 of the 500 and leaves y at 150.
        host.Step(7);
        Assert.Equal(new Vector2(0f, 150f), Position);
        Assert.False(scene.Gauge.shown);

        host.Step(8);
        Assert.Equal(GaugeScene.Shown, Position);
        // The sixteenth move brings the gauge into place, but the flag and the callback follow
        // only on the next frame.
        Assert.Empty(calls);
        host.Step();
        Assert.True(scene.Gauge.shown);
        Assert.Equal(["shown"], calls);

        // The gauge is already shown, so this request is dropped along with its callback.
        scene.Gauge.Display(true, () => calls.Add("again"));
        host.Wait(1f);
        Assert.Equal(["shown"], calls);
    }

    [Fact]
    public void Hiding_waits_before_it_moves_and_then_takes_a_quarter_second_at_speed_four()
    {
        scene.Gauge.Display(true);
        host.Wait(0.5f);

        scene.Gauge.Display(false, () => calls.Add("hidden"));
        // Twelve frames are 0.1875 seconds, still within the wait before a hide. By frame 20 the
        // gauge is on its way, and by frame 30 the sixteen moves of the slide are done.
        host.Step(12);
        Assert.Equal(GaugeScene.Shown, Position);
        host.Step(8);
        Assert.InRange(Position.Y, GaugeScene.Shown.Y + 1f, GaugeScene.Hidden.Y - 1f);
        host.Step(10);
        Assert.Equal(GaugeScene.Hidden, Position);
        Assert.False(scene.Gauge.shown);
        Assert.Equal(["hidden"], calls);
    }

    [Fact]
    public void A_hide_asked_for_during_the_slide_in_turns_the_gauge_back_and_ends_hidden()
    {
        scene.Gauge.Display(true, () => calls.Add("shown"));
        host.Step(5);
        // Five frames and the move made by Display itself come to six moves: 400 - 6 * 31.25 =
        // 212.5.
        Assert.Equal(new Vector2(0f, 212.5f), Position);
        scene.Gauge.Display(false, () => calls.Add("hidden"));
        host.Step(12);
        // The slide in stops at once, yet the hide still keeps its wait, so the gauge rests
        // halfway. The callback of the abandoned show is never called.
        Assert.Equal(new Vector2(0f, 212.5f), Position);
        host.Wait(0.4f);

        Assert.Equal(GaugeScene.Hidden, Position);
        Assert.False(scene.Gauge.shown);
        Assert.Equal(["hidden"], calls);
    }

    [Fact]
    public void The_same_request_during_a_slide_is_answered_when_that_slide_ends()
    {
        scene.Gauge.Display(true, () => calls.Add("first"));
        host.Step(5);
        // A repeated request neither restarts the slide nor replaces the first callback: the end
        // still comes after 5 + 10 + 1 frames, and both callbacks run in the order they were asked
        // for.
        scene.Gauge.Display(true, () => calls.Add("second"));
        host.Step(10);
        Assert.Empty(calls);
        host.Step();

        Assert.Equal(GaugeScene.Shown, Position);
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void The_slide_stands_still_while_the_game_is_paused()
    {
        scene.Gauge.Display(true, () => calls.Add("shown"));
        host.Step(7);
        Time.TimeScale = 0f;
        host.Wait(1f);
        Assert.Equal(new Vector2(0f, 150f), Position);
        Assert.Empty(calls);

        Time.TimeScale = 1f;
        // Seven frames before the pause and nine after it make the usual sixteen, so the paused
        // second added nothing to the slide.
        host.Step(9);
        Assert.Equal(GaugeScene.Shown, Position);
        Assert.Equal(["shown"], calls);
    }

    [Fact]
    public void A_gauge_without_speed_arrives_on_the_next_frame_instead_of_never()
    {
        scene.Gauge.displaySpeed = 0f;
        scene.Gauge.Display(true, () => calls.Add("shown"));
        // With speed 0 the gauge jumps to its place inside Display, but the flag and the callback
        // still wait for the next frame.
        Assert.Equal(GaugeScene.Shown, Position);
        host.Step();

        Assert.True(scene.Gauge.shown);
        Assert.Equal(["shown"], calls);
    }
}
