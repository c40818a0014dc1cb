/*
 * Tests the verdict text that pops up over a gauge: its words, its colour and its animation. The
 * constructor gives the gauge its zones and runs one frame, after which the text is hidden. A
 * verdict is then asked for either from the gauge's current state or with an explicit
 * ProgressState, and the host's clock moves the pop along.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Gauges;

namespace Sizzle.Game.Tests.Core.Gauges;

public sealed class ProgressBarBasedTextControllerTests : IDisposable
{
    /// <summary>
    /// The host is declared before the scene because field initialisers run in order, and the
    /// scene's objects are to be created while a host exists.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly GaugeScene scene = new();

    public ProgressBarBasedTextControllerTests()
    {
        scene.Gauge.SetTargetImage(new Vector2(0.6f, 0.8f), new Vector2(0.5f, 0.9f));
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With the zones set in the constructor, 0.55 lies between 0.5 and 0.6 and is early, 0.7 is
    /// inside the perfect zone, and 0.85 is past its end at 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.55f, "TOO EARLY", "bad")]
    [InlineData(0.7f, "PERFECT!", "perfect")]
    [InlineData(0.85f, "TOO MUCH", "bad")]
    public void The_verdict_names_the_gauges_state_in_capitals_and_colours_it(float fill, string words, string colour)
    {
        var verdict = scene.Verdict;
        Assert.False(verdict.text.GameObject.ActiveSelf);
        scene.Gauge.SetProgress(fill);

        verdict.ShowStateText();

        Assert.True(verdict.text.GameObject.ActiveSelf);
        Assert.Equal(words, verdict.text.Value);
        Assert.Equal(colour == "bad" ? verdict.badColor : verdict.perfectColor, verdict.text.Color);
    }

    [Fact]
    public void Keep_going_keeps_the_colour_the_last_verdict_left()
    {
        var verdict = scene.Verdict;
        // The first verdict sets the perfect colour, so the second can show that NotEnough changes
        // only the words.
        verdict.ShowStateText(ProgressState.OK);
        verdict.ShowStateText(ProgressState.NotEnough);

        Assert.Equal("KEEP GOING", verdict.text.Value);
        Assert.Equal(verdict.perfectColor, verdict.text.Color);
    }

    [Fact]
    public void The_pop_runs_along_its_curves_restarts_with_each_verdict_and_stays_up()
    {
        var verdict = scene.Verdict;
        verdict.animationDuration = 0.5f;
        verdict.colorCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        verdict.scaleCurve = AnimationCurve.Linear(0f, 2f, 1f, 1f);
        verdict.ShowStateText(ProgressState.Late);
        Assert.Equal(0f, verdict.textContainer.Alpha);
        // Half of the 0.5 second duration has passed, so the alpha curve from 0 to 1 gives 0.5 and
        // the scale curve from 2 to 1 gives 1.5.
        host.Wait(0.25f);
        Assert.Equal(0.5f, verdict.textContainer.Alpha, 3);
        Assert.Equal(1.5f, verdict.textContainer.Transform.LocalScale.X, 3);

        verdict.ShowStateText(ProgressState.OK);
        host.Wait(0.25f);
        // Had the second verdict continued the first pop, 0.5 seconds would have passed and alpha
        // would be 1; 0.5 shows that the clock was reset.
        Assert.Equal(0.5f, verdict.textContainer.Alpha, 3);
        host.Wait(1f);
        Assert.Equal(1f, verdict.textContainer.Alpha);
        Assert.Equal(Vector3.One, verdict.textContainer.Transform.LocalScale);
        Assert.True(verdict.text.GameObject.ActiveSelf);
    }
}
