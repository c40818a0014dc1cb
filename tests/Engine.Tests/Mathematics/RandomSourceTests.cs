/*
 * Checks RandomSource, a seeded generator whose State can be saved and restored, and the global
 * Random that must follow the same sequence. Some tests pin exact draws, so a change to the
 * generator, its seeding or the number of draws per call shows up here. The range tests load
 * hand-made states to force the smallest and largest draw, and the spread tests count many draws
 * from fixed seeds, so their outcome does not vary between runs.
 */
namespace Sizzle.Engine.Tests.Mathematics;

public class RandomSourceTests
{
    /// <summary>A state whose next draw is all ones (the largest possible draw).</summary>
    static readonly RandomState NextDrawIsMaximal = new(0u, 1u, 0u, 0xFFFFFFFFu ^ (0xFFFFFFFFu >> 19));

    /// <summary>A state whose next draw is zero.</summary>
    static readonly RandomState NextDrawIsZero = new(0u, 1u, 0u, 0u);

    /// <summary>
    /// Anything that relies on a seed to rebuild the same content depends on these values. Changing
    /// the seeding or the mixing steps breaks them.
    /// </summary>
    [Fact]
    public void The_sequence_for_a_seed_is_fixed()
    {
        var source = new RandomSource(1);

        Assert.Equal(new[] { 0xDBFFF5AAu, 0x8BE31B0Au, 0xACD72A7Au, 0x883AF03Au },
            new[] { source.NextBits(), source.NextBits(), source.NextBits(), source.NextBits() });
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-3, -1)]
    [InlineData(10, 11)]
    [InlineData(-5, 5)]
    public void Integer_ranges_exclude_the_maximum_and_reach_everything_else(int min, int max)
    {
        var source = new RandomSource(7);
        // One flag per allowed value, indexed by its offset from min: for the range -3 to -1, the
        // value -3 is slot 0 and -2 is slot 1.
        var seen = new bool[max - min];
        for (int i = 0; i < 5000; i++)
        {
            int value = source.Range(min, max);
            // The range is checked before the value is used as an index, so a bad draw fails as a
            // range error and not as an array error.
            Assert.InRange(value, min, max - 1);
            seen[value - min] = true;
        }
        Assert.All(seen, Assert.True);
    }

    /// <summary>
    /// Equal or reversed bounds return min and do not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
    {
        Assert.Equal(min, new RandomSource(1).Range(min, max));
    }

    /// <summary>
    /// The span is 4294967295, which does not fit in an int and would wrap to -1, so the width has
    /// to be handled as unsigned or in a wider type.
    /// </summary>
    [Fact]
    public void The_widest_integer_range_stays_in_range()
    {
        var source = new RandomSource(11);
        for (int i = 0; i < 1000; i++) Assert.True(source.Range(int.MinValue, int.MaxValue) < int.MaxValue);
    }

    /// <summary>
    /// The maximum is included here, unlike in the integer ranges. With bounds 5 and 2 the largest
    /// draw gives 2. Scaling the span and adding min can round away from max, so the ends are
    /// compared exactly.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 5f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-7.3f, 1e-3f)]
    [InlineData(5f, 2f)] // ends in either order
    public void Float_ranges_include_both_ends_exactly(float min, float max)
    {
        // The last word of this state is 0xFFFFE000; xored with itself shifted right by 19, which
        // is 0x1FFF, it gives all ones.
        var source = new RandomSource(1) { State = NextDrawIsMaximal };
        Assert.Equal(max, source.Range(min, max));

        source.State = NextDrawIsZero;
        Assert.Equal(min, source.Range(min, max));

        for (int i = 0; i < 2000; i++) Assert.InRange(source.Range(min, max), MathF.Min(min, max), MathF.Max(min, max));
    }

    [Fact]
    public void Value_reaches_zero_and_one_exactly()
    {
        var source = new RandomSource(1) { State = NextDrawIsMaximal };
        Assert.Equal(1f, source.Value);

        source.State = NextDrawIsZero;
        Assert.Equal(0f, source.Value);
    }

    [Fact]
    public void Shuffle_is_fixed_for_a_seed_and_spends_one_draw_per_swap()
    {
        var items = new List<int> { 0, 1, 2, 3, 4, 5, 6, 7 };
        var source = new RandomSource(42);
        source.Shuffle(items);

        // Eight items take seven swaps. Pinning the order also fixes the direction of the walk and
        // how each partner is picked.
        Assert.Equal(new[] { 0, 5, 6, 1, 3, 2, 4, 7 }, items);

        var counter = new RandomSource(42);
        // Seven plain draws from the same seed must leave the same state, which shows that the
        // shuffle used exactly seven.
        for (int i = 0; i < 7; i++) counter.NextBits();
        Assert.Equal(counter.State, source.State);
    }

    /// <summary>
    /// Lists of one or zero items need no swap, so the state must not move and later draws stay the
    /// same.
    /// </summary>
    [Fact]
    public void Shuffle_of_one_item_draws_nothing()
    {
        var source = new RandomSource(5);
        RandomState before = source.State;
        var single = new[] { "only" };
        source.Shuffle(single);
        source.Shuffle(Array.Empty<string>());

        Assert.Equal(before, source.State);
        Assert.Equal("only", single[0]);
    }

    [Fact]
    public void Saved_state_replays_the_same_draws()
    {
        var source = new RandomSource(99);
        // This moves the generator off its seeded start, so the saved state differs from a fresh
        // one.
        source.Range(0, 10);
        RandomState saved = source.State;
        float first = source.Range(0f, 100f);
        source.State = saved;

        Assert.Equal(first, source.Range(0f, 100f));
        // Setting the seed restarts the sequence, whatever was drawn before.
        source.Seed = 99;
        Assert.Equal(new RandomSource(99).NextBits(), source.NextBits());
        // The default state is all zeros, from which a shift and xor generator would yield zeros
        // for ever, so it is refused.
        Assert.Throws<ArgumentException>(() => source.State = default);
    }

    /// <summary>
    /// Drawing the radius evenly would put half of the points within half the radius and crowd the
    /// centre. Even cover gives 0.5 squared = 0.25 for the disc and 0.5 cubed = 0.125 for the ball.
    /// </summary>
    [Fact]
    public void Geometric_draws_are_spread_evenly_over_their_shapes()
    {
        var source = new RandomSource(2024);
        const int draws = 20000;
        int innerDisc = 0, innerBall = 0;
        Vector3 sphereSum = Vector3.Zero;
        for (int i = 0; i < draws; i++)
        {
            Vector2 disc = source.InsideUnitCircle;
            Vector3 ball = source.InsideUnitSphere;
            Vector3 surface = source.OnUnitSphere;
            Quaternion rotation = source.Rotation;
            Assert.True(disc.Magnitude <= 1.00001f && ball.Magnitude <= 1.00001f);
            Assert.Equal(1f, surface.Magnitude, 4);
            Assert.Equal(1f, MathF.Sqrt(Quaternion.Dot(rotation, rotation)), 4);
            if (disc.Magnitude < 0.5f) innerDisc++;
            if (ball.Magnitude < 0.5f) innerBall++;
            sphereSum += surface;
        }

        // Area and volume inside half the radius: a quarter of the disc, an eighth of the ball.
        Assert.InRange(innerDisc / (float)draws, 0.23f, 0.27f);
        Assert.InRange(innerBall / (float)draws, 0.11f, 0.14f);
        // Evenly spread directions cancel out. The mean of 20000 unit vectors is typically about
        // 0.007 long, well under the limit.
        Assert.True((sphereSum / draws).Magnitude < 0.03f);
    }

    [Fact]
    public void Random_rotations_point_forward_everywhere()
    {
        var source = new RandomSource(8);
        int upperHalf = 0;
        for (int i = 0; i < 10000; i++) if ((source.Rotation * Vector3.Forward).Y > 0f) upperHalf++;

        // Half of 10000 is expected, with a standard deviation of about 50, so the band is six
        // deviations wide on either side.
        Assert.InRange(upperHalf, 4700, 5300);
    }

    [Fact]
    public void ColorHSV_stays_inside_the_given_ranges()
    {
        var source = new RandomSource(4);
        for (int i = 0; i < 500; i++)
        {
            // Equal lower and upper bounds pin saturation at 0.5 and value at 0.8, while hue runs
            // free and alpha stays between 0.2 and 0.4.
            Color c = source.ColorHSV(0f, 1f, 0.5f, 0.5f, 0.8f, 0.8f, 0.2f, 0.4f);
            Color.RGBToHSV(c, out _, out float s, out float v);
            Assert.Equal(0.5f, s, 4);
            Assert.Equal(0.8f, v, 4);
            Assert.InRange(c.A, 0.2f, 0.4f);
        }
    }

    [Fact]
    public void The_global_generator_follows_InitState()
    {
        Random.InitState(1234);
        var reference = new RandomSource(1234);

        // Both sides must make the same calls in the same order. The state check at the end shows
        // that they also used up the same number of draws.
        Assert.Equal(reference.Range(0, 1000), Random.Range(0, 1000));
        Assert.Equal(reference.Range(-1f, 1f), Random.Range(-1f, 1f));
        Assert.Equal(reference.Value, Random.Value);
        Assert.Equal(reference.OnUnitSphere, Random.OnUnitSphere);
        Assert.Equal(reference.State, Random.State);
    }
}
