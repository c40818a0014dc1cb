/*
 * Checks ranges with a minimum and maximum, and the progress trackers that hold a value within
 * such a range together with its fraction. A write to a tracker stores the value, recomputes the
 * fraction from the range's current bounds and then notifies listeners if the value changed.
 * Bounds are read live from the range, but the fraction is cached until the next write. Float,
 * integer and vector ranges differ in how they round and in what counts as outside.
 */
using Orvantis.Events;
using Orvantis.Helpers;
using Sizzle.Engine.Hosting;
using Sizzle.Game.Framework.Ranges;

namespace Sizzle.Game.Tests.Framework.Ranges;

public class RangeTests
{
    static T Range<T, TValue>(TValue min, TValue max) where T : RangeVariable<TValue>, new() =>
        new() { minValue = min, maxValue = max };

    [Fact]
    public void A_tracker_keeps_values_outside_the_range_and_clamps_only_its_fraction()
    {
        var range = Range<RangeFloatVariable, float>(0f, 10f);
        var progress = range.CreateRangeProgress(0f);
        var changes = new List<ValueDataChanged<float>>();
        progress.onValueChanged += changes.Add;

        progress.value = 5f;
        Assert.Equal(0.5f, progress.inverseLerpValue);
        // Values beyond the bounds are stored as given; only the fraction is held between 0 and 1.
        progress.value = 15f;
        Assert.Equal(15f, progress.value);
        Assert.Equal(1f, progress.inverseLerpValue);
        progress.value = -3f;
        Assert.Equal(0f, progress.inverseLerpValue);

        // Each change carries the old and the new value, unclamped, in the order written.
        Assert.Equal([new(0f, 5f), new(5f, 15f), new(15f, -3f)], changes);
    }

    [Fact]
    public void Moved_bounds_show_at_once_but_the_fraction_waits_for_the_next_write()
    {
        var range = Range<RangeFloatVariable, float>(0f, 10f);
        var progress = range.CreateRangeProgress(5f);
        int notified = 0;
        progress.onValueChanged += _ => notified++;

        range.maxValue = 20f;
        // Still 5 / 10, as nothing has been written since the maximum moved.
        Assert.Equal(0.5f, progress.inverseLerpValue);
        Assert.Equal(20f, progress.maxValue);

        // Writing the same value recomputes the fraction as 5 / 20, but notifies nobody because
        // the value did not change.
        progress.value = 5f;
        Assert.Equal(0.25f, progress.inverseLerpValue);
        Assert.Equal(0, notified);
    }

    [Theory]
    [InlineData(3f, 3f, 3f)]
    [InlineData(3f, 3f, 100f)]
    public void A_range_without_width_gives_fraction_zero(float min, float max, float value)
    {
        // Dividing by a width of zero has no meaningful result, so the fraction is zero even for a
        // value far above the bounds.
        Assert.Equal(0f, Range<RangeFloatVariable, float>(min, max).CalcInverseLerpValue(value));
        Assert.Equal(0f, Range<RangeIntVariable, int>((int)min, (int)max).CalcInverseLerpValue((int)value));
    }

    /// <summary>
    /// On 0 to 3, a weight of 0.9 gives 2.7 and so 2, and 0.34 gives 1.02 and so 1; weights outside
    /// 0 to 1 are clamped first, so 1.5 ends at the maximum.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 2)]
    [InlineData(1.5f, 3)]
    [InlineData(-1f, 0)]
    [InlineData(0.34f, 1)]
    public void Integer_interpolation_truncates_toward_zero(float weight, int expected) =>
        Assert.Equal(expected, Range<RangeIntVariable, int>(0, 3).CalcInterpolatedValue(weight));

    [Fact]
    public void Integer_fractions_are_computed_in_floating_point()
    {
        var range = Range<RangeIntVariable, int>(0, 3);
        // Integer division would give 0 here.
        Assert.Equal(2f / 3f, range.CalcInverseLerpValue(2));
        Assert.True(range.IsOutOfRange(4));
        // The bounds themselves belong to the range.
        Assert.False(range.IsOutOfRange(3));
    }

    /// <summary>
    /// The segment runs from the origin to (0, 0, 2). A point beyond an end or beside the line is
    /// out of range and gets fraction 0, so z = 3 yields 0 and not the clamped 1 that a float range
    /// would give.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, false, 0.5f)]
    [InlineData(0f, 0f, 3f, true, 0f)]
    [InlineData(0.001f, 0f, 1f, true, 0f)]
    [InlineData(0f, 0f, 0f, false, 0f)]
    [InlineData(0f, 0f, 2f, false, 1f)]
    [InlineData(0f, 0f, -1f, true, 0f)]
    public void Vector_ranges_hold_only_points_on_their_segment(float x, float y, float z, bool outOfRange, float fraction)
    {
        var range = Range<RangeVector3Variable, Vector3>(Vector3.Zero, new Vector3(0f, 0f, 2f));
        var point = new Vector3(x, y, z);
        Assert.Equal(outOfRange, range.IsOutOfRange(point));
        Assert.Equal(fraction, range.CalcInverseLerpValue(point));
    }

    [Fact]
    public void A_reference_shares_one_tracker_made_at_the_run_time_minimum_of_the_loaded_range()
    {
        const string rangePath = "RangeTests/Cooking";
        const string referencePath = "RangeTests/CookingProgress";
        Resources.Register<RangeFloatVariable>(rangePath);
        Resources.SetContent(rangePath, """{ "m_MinValue": 2, "m_MaxValue": 12 }""", rangePath + ".json");
        Resources.Register<RangeFloatVariableReference>(referencePath);
        Resources.SetContent(referencePath, $$"""{ "rangeVariable": "{{rangePath}}" }""", referencePath + ".json");
        using var host = new HeadlessHost();

        var reference = Resources.Load<RangeFloatVariableReference>(referencePath)!;
        var tracker = reference.rangeProgress;
        Assert.Equal(2f, tracker.value);
        Assert.Equal(0f, tracker.inverseLerpValue);

        // Moving the run-time minimum neither replaces the tracker nor touches the loaded
        // m_MinValue.
        reference.rangeVariable.minValue = 5f;
        Assert.Same(tracker, reference.rangeProgress);
        Assert.Equal(2f, reference.rangeVariable.m_MinValue);
        // A fixed seed makes the draw repeatable; the draw uses the run-time bounds, hence 5 and
        // not 2 as the lower limit.
        Random.InitState(1);
        Assert.InRange(RandomHelper.RandomRange(reference.rangeVariable), 5f, 12f);
    }

    [Fact]
    public void A_failing_handler_reaches_the_writer_with_value_and_fraction_kept()
    {
        var progress = Range<RangeIntVariable, int>(0, 4).CreateRangeProgress(0);
        progress.onValueChanged += _ => throw new InvalidOperationException("bar broke");

        Assert.Throws<InvalidOperationException>(() => progress.value = 2);
        // Value and fraction are stored before the handlers run, so the exception leaves both at
        // their new state, 2 and 2 / 4.
        Assert.Equal(2, progress.value);
        Assert.Equal(0.5f, progress.inverseLerpValue);
    }
}
