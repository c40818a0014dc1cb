/*
 * Checks AnimationCurve against values worked out by hand. Each test builds a small curve from
 * Keyframe values, given as time, value, in tangent and out tangent, reads it with Evaluate and
 * compares within a tolerance. The weighted cases are the hard ones, since there time is itself a
 * cubic that must be solved before the value is known. The tests share no curve, so their order
 * does not matter.
 */
using Sizzle.Engine.Tests.Mathematics;

namespace Sizzle.Engine.Tests.Curves;

public class AnimationCurveTests
{
    [Theory]
    // From (0, 0) leaving with slope 2 to (2, 1) arriving flat. s = t / 2; value = 4 h10(s) + h01(s).
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.71875f)]   // s = 0.25: 4 * 0.140625 + 0.15625
    [InlineData(1f, 1f)]           // s = 0.5: 4 * 0.125 + 0.5
    [InlineData(1.5f, 1.03125f)]   // s = 0.75: 4 * 0.046875 + 0.84375 (the slope overshoots)
    [InlineData(2f, 1f)]
    public void Unweighted_segments_are_cubic_hermite(float time, float expected)
    {
        // The span is 2, so the out slope of 2 becomes 4 in the unit parameter s, which is the 4
        // in front of h10.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 1f, 0f, 0f));
        MathAssert.Close(expected, curve.Evaluate(time), 1e-6f);
    }

    [Fact]
    public void Presets_match_their_shapes()
    {
        // The slope is (6 - 2) / (3 - 1) = 2, so time 2.75 gives 2 + 1.75 * 2 = 5.5.
        var line = AnimationCurve.Linear(1f, 2f, 3f, 6f);
        MathAssert.Close(2f, line[0].OutTangent);
        MathAssert.Close(3f, line.Evaluate(1.5f), 1e-6f);
        MathAssert.Close(5.5f, line.Evaluate(2.75f), 1e-6f);

        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        MathAssert.Close(0.15625f, ease.Evaluate(0.25f), 1e-6f); // 3s^2 - 2s^3
        MathAssert.Close(0.5f, ease.Evaluate(0.5f), 1e-6f);

        var flat = AnimationCurve.Constant(0f, 1f, 7f);
        Assert.Equal(7f, flat.Evaluate(0.3f));
        // Start and end share time 1, and two keys cannot hold the same time, so one key is left.
        Assert.Equal(1, AnimationCurve.Linear(1f, 2f, 1f, 5f).Length);
    }

    [Fact]
    public void Empty_single_key_and_stepped_curves()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(1f, 4f)).Evaluate(-10f));

        // An infinite out tangent makes the segment hold its first value up to the next key, which
        // takes over exactly at its own time. The segment after it has flat tangents, so its
        // middle is (3 + 5) / 2 = 4.
        var stepped = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f), new Keyframe(2f, 5f));
        Assert.Equal(1f, stepped.Evaluate(0.999f));
        Assert.Equal(3f, stepped.Evaluate(1f));
        MathAssert.Close(4f, stepped.Evaluate(1.5f), 1e-6f);
    }

    [Theory]
    // The line from (1, 0) to (3, 1) has span 2.
    [InlineData(WrapMode.Clamp, WrapMode.Clamp, -10f, 0f)]
    [InlineData(WrapMode.Clamp, WrapMode.Clamp, 10f, 1f)]
    [InlineData(WrapMode.ClampForever, WrapMode.ClampForever, 10f, 1f)]
    [InlineData(WrapMode.Loop, WrapMode.Loop, 4f, 0.5f)]
    [InlineData(WrapMode.Loop, WrapMode.Loop, 5f, 0f)]         // a whole number of spans past: back at the start
    [InlineData(WrapMode.Loop, WrapMode.Loop, -0.5f, 0.25f)]
    [InlineData(WrapMode.PingPong, WrapMode.PingPong, 3.5f, 0.75f)]
    [InlineData(WrapMode.PingPong, WrapMode.PingPong, 4.5f, 0.25f)]
    [InlineData(WrapMode.PingPong, WrapMode.PingPong, 0.5f, 0.25f)]
    [InlineData(WrapMode.Clamp, WrapMode.Loop, -0.5f, 0f)]     // pre and post are set apart
    [InlineData(WrapMode.Clamp, WrapMode.Loop, 3.5f, 0.25f)]
    [InlineData(WrapMode.PingPong, WrapMode.Clamp, 3.5f, 1f)]
    [InlineData(WrapMode.PingPong, WrapMode.Clamp, 0.5f, 0.25f)]
    public void Wrap_modes_before_and_after_the_keys(WrapMode pre, WrapMode post, float time, float expected)
    {
        // Both tangents equal the line's slope of 1 / 2, so the cubic is straight and expected is
        // (t - 1) / 2 for the wrapped time t. Loop takes 4 to 2, giving 0.5; PingPong reflects 3.5
        // about the end to 2.5, giving 0.75.
        var curve = new AnimationCurve(new Keyframe(1f, 0f, 0.5f, 0.5f), new Keyframe(3f, 1f, 0.5f, 0.5f))
        {
            PreWrapMode = pre,
            PostWrapMode = post,
        };
        MathAssert.Close(expected, curve.Evaluate(time), 1e-5f);
    }

    [Fact]
    public void A_weighted_out_tangent_bends_the_segment_as_a_bezier()
    {
        // Flat tangents; the first key's out weight is 1, the second's in weight neutral. At Bézier parameter 1/2
        // time = 3/8 + 2/8 + 1/8 = 0.75 and value = 3/8 + 1/8 = 0.5, where the unweighted curve gives 0.84375.
        var from = new Keyframe(0f, 0f, 0f, 0f, Keyframe.NeutralWeight, 1f) { WeightedMode = WeightedMode.Out };
        var weighted = new AnimationCurve(from, new Keyframe(1f, 1f));
        MathAssert.Close(0.5f, weighted.Evaluate(0.75f), 1e-5f);
        MathAssert.Close(0.84375f, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f)).Evaluate(0.75f), 1e-6f);

        // The weight on the second key's in side: mirrored, by symmetry of the curve about (0.5, 0.5).
        var to = new Keyframe(1f, 1f, 0f, 0f, 1f, Keyframe.NeutralWeight) { WeightedMode = WeightedMode.In };
        MathAssert.Close(0.5f, new AnimationCurve(new Keyframe(0f, 0f), to).Evaluate(0.25f), 1e-5f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.37f)]
    [InlineData(0.8f)]
    public void Neutral_weights_give_the_unweighted_curve(float time)
    {
        var plain = new AnimationCurve(new Keyframe(0f, 1f, 0f, 3f), new Keyframe(1f, -2f, 1f, 0f));
        // Only the mode is changed, so this also pins the weights set by the four-argument
        // constructor as neutral. The array is a copy, so a second curve has to be built from it.
        var weightedKeys = plain.Keys;
        for (int i = 0; i < weightedKeys.Length; i++) weightedKeys[i].WeightedMode = WeightedMode.Both;
        MathAssert.Close(plain.Evaluate(time), new AnimationCurve(weightedKeys).Evaluate(time), 1e-5f);
    }

    [Theory]
    // Both weights 1 and steep tangents: control points (0, 0), (1, 5), (0, -4), (1, 1). The time coordinate is
    // 3(1-u)^2 u + u^3, whose slope vanishes at u = 1/2, where a bare Newton step would shoot off.
    [InlineData(0.4375f, 1.5625f)]   // u = 1/4
    [InlineData(0.5f, 0.5f)]         // u = 1/2
    [InlineData(0.5625f, -0.5625f)]  // u = 3/4
    public void A_weighted_segment_whose_time_stalls_still_solves_exactly(float time, float expected)
    {
        // At u = 1/4 time is 27/64 + 1/64 = 0.4375 and value is 5 * 27/64 - 4 * 9/64 + 1/64 =
        // 1.5625.
        var from = new Keyframe(0f, 0f, 0f, 5f, 1f, 1f) { WeightedMode = WeightedMode.Both };
        var to = new Keyframe(1f, 1f, 5f, 0f, 1f, 1f) { WeightedMode = WeightedMode.Both };
        MathAssert.Close(expected, new AnimationCurve(from, to).Evaluate(time), 1e-4f);
    }

    [Fact]
    public void Keys_stay_sorted_through_adds_moves_and_removes()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 20f), new Keyframe(0f, 0f));
        Assert.Equal(0f, curve[0].Time);
        // AddKey returns the index the key landed on, or -1 when its time is already taken.
        Assert.Equal(1, curve.AddKey(1f, 5f));
        Assert.Equal(-1, curve.AddKey(new Keyframe(1f, 99f)));
        // (20 - 0) / (2 - 0) = 10, whatever the added value is.
        MathAssert.Close(10f, curve[1].InTangent);     // smooth: the slope between its neighbours
        MathAssert.Close(10f, curve[1].OutTangent);

        // The key at time 0 passes the one at 1, so its index goes from 0 to 1; a caller must
        // carry on with the returned index.
        Assert.Equal(1, curve.MoveKey(0, new Keyframe(1.5f, 7f)));
        Assert.Equal([1f, 1.5f, 2f], Times(curve));
        Assert.Equal(1, curve.MoveKey(1, new Keyframe(2f, 8f))); // 2 is taken: the key keeps its old time
        Assert.Equal([1f, 1.5f, 2f], Times(curve));
        // A refused time does not refuse the rest of the key: the new value 8 is stored.
        Assert.Equal(8f, curve[1].Value);

        curve.RemoveKey(0);
        Assert.Equal([1.5f, 2f], Times(curve));
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(5));

        // Keys hands out a copy, so writing to it cannot disturb the curve.
        var copy = curve.Keys;
        copy[0].Value = -1f;
        Assert.Equal(8f, curve[0].Value);
    }

    static float[] Times(AnimationCurve curve)
    {
        var times = new float[curve.Length];
        for (int i = 0; i < times.Length; i++) times[i] = curve[i].Time;
        return times;
    }

    [Fact]
    public void Evaluating_allocates_nothing()
    {
        var from = new Keyframe(0f, 0f, 0f, 1f, 0.5f, 0.7f) { WeightedMode = WeightedMode.Both };
        var curve = new AnimationCurve(from, new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)) { PostWrapMode = WrapMode.PingPong };
        // This call comes before the counter is read, so one-time costs of running the code are
        // not counted.
        float sum = curve.Evaluate(0.1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Times run from 0 to 2.997, so the loop goes through the weighted segment, the plain one
        // and the ping-pong wrap past 1.
        for (int i = 0; i < 1000; i++) sum += curve.Evaluate(i * 0.003f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(float.IsFinite(sum));
    }
}
