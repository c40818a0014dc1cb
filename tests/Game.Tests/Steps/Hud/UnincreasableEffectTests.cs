/*
 * Checks the swinging of a full or blocked gauge on the real hammering and gilding gauge. Starting
 * an effect makes the bar sway from its current value as frames pass, and stopping it has to
 * restore that value, and the fill colour for the wrong swing.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Tests.Steps.Hud;

public class UnincreasableEffectTests
{
    /// <summary>The hammering and gilding gauge, with the bar at <paramref name="value"/>.</summary>
    static (UnincreasableEffect Effect, Slider Bar, Image Fill) Gauge(float value)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var gauge = GildingGauge.Build(canvas.Transform, "star");
        var bar = gauge.progressionBar!;
        bar.Value = value;
        return (gauge.GetComponent<UnincreasableEffect>()!, bar, bar.FillRect!.GetComponent<Image>()!);
    }

    [Fact]
    public void The_bar_sways_between_its_value_and_the_offset_and_is_put_back_when_stopped_even_if_started_twice()
    {
        using var host = new HeadlessHost();
        var (effect, bar, _) = Gauge(0.6f);
        // The offset is added to the value, so the bar should move between 0.6 and 0.8.
        effect.offsetValue = 0.2f;
        effect.speed = 2f;
        effect.SetNormalEffectPlaying(true);
        float low = 1f, high = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            // By frame 10 the bar is away from 0.6; an effect that took its base value again here
            // would later put the bar back in the wrong place.
            if (frame == 10) effect.SetNormalEffectPlaying(true);
            low = MathF.Min(low, bar.Value);
            high = MathF.Max(high, bar.Value);
        }
        // Two seconds at two swings a second: it reached both ends, and the second start kept the first value.
        Assert.InRange(low, 0.6f, 0.61f);
        Assert.InRange(high, 0.79f, 0.8f);
        effect.SetNormalEffectPlaying(false);
        Assert.Equal(0.6f, bar.Value);
        // More frames pass to show that nothing goes on moving the bar after the stop.
        host.Step(5);
        Assert.Equal(0.6f, bar.Value);
    }

    [Fact]
    public void The_wrong_swing_turns_the_fill_its_colour_until_it_stops()
    {
        using var host = new HeadlessHost();
        var (effect, bar, fill) = Gauge(1f);
        // The colour is read before the effect starts, since afterwards the fill carries the wrong
        // colour.
        var normal = fill.Color;
        effect.SetWrongEffectPlaying(true);
        Assert.Equal(effect.wrongColor, fill.Color);
        host.Step(3);
        Assert.True(bar.Value < 1f);
        effect.SetWrongEffectPlaying(false);
        Assert.Equal(normal, fill.Color);
        Assert.Equal(1f, bar.Value);
    }
}
