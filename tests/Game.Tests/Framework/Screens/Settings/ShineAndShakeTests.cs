/*
 * Checks two small decorative animations frame by frame: a shine that sweeps across a button and a
 * shaker that jitters an element. Shine builds a configured button and activates it, and Track
 * then steps the host and notes the shine's position after each frame. The shaker test compares
 * offsets from the resting position, with game time stopped.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Tests.Framework.Screens.Settings;

public sealed class ShineAndShakeTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so positions can be compared without tolerance;
    /// four seconds are 32 frames.
    /// </summary>
    readonly HeadlessHost host = new(frameTime: 0.125f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The holder is inactive while the fields are set, so the sweep begins with these values as
    /// soon as it is activated.
    /// </summary>
    ShineButton Shine(ShineButton.AnimatedEffect effect)
    {
        var holder = new GameObject("Rate Us");
        holder.SetActive(false);
        var shine = holder.AddComponent<ShineButton>();
        shine.shineRect = new GameObject("Shine").AddComponent<RectTransform>();
        shine.startAnchor = new Vector3(-200f, 10f, 0f);
        shine.endAnchor = new Vector3(200f, 10f, 0f);
        shine.animatedSpeed = 2f;
        shine.animatedEffect = effect;
        shine.restTime = 4f;
        host.Step();
        holder.SetActive(true);
        return shine;
    }

    // Where the shine is at each of the next frames.
    List<float> Track(ShineButton shine, int frames)
    {
        var xs = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            xs.Add(shine.shineRect.AnchoredPosition.X);
        }
        return xs;
    }

    [Theory]
    [InlineData(ShineButton.AnimatedEffect.BounceBack, new[] { 100f, 0f, -100f, -200f })]
    [InlineData(ShineButton.AnimatedEffect.Repeat, new[] { -100f, 0f, 100f, 200f })]
    public void A_sweep_takes_half_a_second_at_two_a_second_then_rests_four_seconds(ShineButton.AnimatedEffect effect, float[] nextSweep)
    {
        var shine = Shine(effect);
        // Activation already takes the first quarter: speed 2 * 0.125 s = 0.25, and -200 + 0.25 *
        // 400 = -100.
        Assert.Equal(-100f, shine.shineRect.AnchoredPosition.X);

        // Two frames finish the sweep up to 100, 33 show the arrival plus 32 frames of rest, and
        // four cover the next sweep. BounceBack returns from 200, whereas Repeat starts over from
        // -200.
        var xs = Track(shine, 2 + 33 + 4);

        // A quarter of the way at each of four frames, then still at the end for the 32 frames of four seconds.
        Assert.Equal([0f, 100f], xs.GetRange(0, 2));
        Assert.All(xs.GetRange(2, 33), x => Assert.Equal(200f, x));
        Assert.Equal(nextSweep, xs.GetRange(35, 4));
    }

    [Fact]
    public void A_shaker_strays_by_its_amplitude_even_while_paused_and_stopping_puts_it_back_exactly()
    {
        var element = new GameObject("Claim").AddComponent<RectTransform>();
        element.AnchoredPosition = new Vector2(40f, -25f);
        var shaker = element.GameObject.AddComponent<SimpleShaker>();
        shaker.amplitude = 12f;
        // With game time stopped, the shaker can move only if it does not depend on scaled time.
        Time.TimeScale = 0f;

        shaker.SetShaking(true);
        var offsets = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            offsets.Add((element.AnchoredPosition - new Vector2(40f, -25f)).Magnitude);
        }
        shaker.SetShaking(false);

        // An offset is either the full amplitude or zero, never between. Frames at rest are
        // allowed, so the next check asks for at least one real movement.
        Assert.All(offsets, offset => Assert.True(MathF.Abs(offset - 12f) < 1e-3f || offset == 0f));
        Assert.Contains(offsets, offset => offset > 0f);
        // Compared exactly, so stopping must restore the saved position and not merely undo the
        // last offset approximately.
        Assert.Equal(new Vector2(40f, -25f), element.AnchoredPosition);
    }
}
