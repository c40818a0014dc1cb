/*
 * Checks MinMaxCurve and MinMaxGradient, which give one value, or a mix of two, depending on their
 * mode. Evaluate takes a time and an optional blend between the low and high side; without a blend
 * the midpoint is used. Two shared curves, one rising from 0 to 1 and one fixed at 2, feed the
 * curve cases and are only read.
 */
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Curves;

public class MinMaxTests
{
    static readonly AnimationCurve Rising = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    static readonly AnimationCurve Flat = AnimationCurve.Constant(0f, 1f, 2f);

    public static TheoryData<string, float, float, float> Curves => new()
    {
        // mode, time, blend, expected
        { "constant", 0.3f, 0.9f, 4f },
        { "two constants", 0.3f, 0.25f, 1.5f },     // 1 + (3 - 1) * 0.25
        { "curve", 0.25f, 0.9f, 0.75f },            // multiplier 3
        { "two curves", 0.5f, 0.5f, 3.75f },        // (2 + 0.5) / 2 * 3
    };

    /// <summary>
    /// The plain float becomes a MinMaxCurve through an implicit conversion. A name that is not
    /// listed falls through to the two-curve form.
    /// </summary>
    static MinMaxCurve Build(string mode) => mode switch
    {
        "constant" => 4f,
        "two constants" => new MinMaxCurve(1f, 3f),
        "curve" => new MinMaxCurve(3f, Rising),
        _ => new MinMaxCurve(3f, Flat, Rising),
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Min_max_curve_modes(string mode, float time, float blend, float expected)
    {
        MathAssert.Close(expected, Build(mode).Evaluate(time, blend), 1e-5f);
    }

    [Fact]
    public void Without_a_blend_the_two_value_modes_take_the_midpoint()
    {
        MathAssert.Close(2f, new MinMaxCurve(1f, 3f).Evaluate(0.7f), 1e-6f);
        // At time 0 the curves give 2 and 0, so the midpoint is 1.
        MathAssert.Close(1f, new MinMaxCurve(1f, Flat, Rising).Evaluate(0f), 1e-6f);
        Assert.Equal(1f, new MinMaxCurve().CurveMultiplier);
        Assert.Equal(0f, new MinMaxCurve { Mode = MinMaxCurveMode.Curve }.Evaluate(0.5f)); // no curve reads 0
    }

    [Fact]
    public void Min_max_gradient_modes()
    {
        var redToBlue = new Gradient();
        redToBlue.ColorKeys = [new(Color.Red, 0f), new(Color.Blue, 1f)];
        var black = new Gradient();
        black.ColorKeys = [new(Color.Black, 0f)];

        Assert.True(Color.Green == ((MinMaxGradient)Color.Green).Evaluate(0.3f));
        Assert.True(new Color(0.5f, 0f, 0.5f) == new MinMaxGradient(Color.Red, Color.Blue).Evaluate(0f));
        Assert.True(new Color(0.75f, 0f, 0.25f) == new MinMaxGradient(redToBlue).Evaluate(0.25f, 0.9f));
        // At 0.25 redToBlue gives (0.75, 0, 0.25), and the midpoint with black halves each
        // channel.
        Assert.True(new Color(0.375f, 0f, 0.125f) == new MinMaxGradient(black, redToBlue).Evaluate(0.25f));
        // Here the blend, not the time, is the position in the gradient: 0.9 gives 0.1 red and 0.9
        // blue, and 0.3 has no effect.
        Assert.True(new Color(0.1f, 0f, 0.9f) == new MinMaxGradient(redToBlue) { Mode = MinMaxGradientMode.RandomColor }.Evaluate(0.3f, 0.9f));
    }

    [Fact]
    public void Evaluating_gradients_and_min_max_values_allocates_nothing()
    {
        var gradient = new Gradient();
        gradient.SetKeys([new(Color.Red, 0f), new(Color.Blue, 0.4f), new(Color.Green, 1f)], [new(0f, 0f), new(1f, 1f)]);
        var colors = new MinMaxGradient(gradient, gradient);
        var curve = new MinMaxCurve(2f, Flat, Rising);
        // A first call to both before the counter is read keeps one-time costs out of the count.
        float sum = colors.Evaluate(0f).R + curve.Evaluate(0f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) sum += colors.Evaluate(i * 0.001f, 0.3f).G + curve.Evaluate(i * 0.001f, 0.7f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(float.IsFinite(sum));
    }
}
