/*
 * Pins down how `RandomHelper` draws values, retries rejected ones and keeps to its ranges. Tests
 * that need exact values seed the shared `Random` state, draw directly, then seed again with the
 * same number so the helper meets the same sequence. Others count the calls to the acceptance
 * callback or sample many times and check bounds.
 */
using Orvantis.Helpers;

namespace Sizzle.Game.Tests.Framework.Helpers;

public class RandomHelperTests
{
    [Fact]
    public void A_test_that_rejects_everything_is_asked_102_times_and_the_last_draw_is_returned()
    {
        Random.InitState(1234);
        var expected = new List<float>();
        for (int i = 0; i < 102; i++) expected.Add(Random.Range(0f, 10f));
        // Seeding again rewinds the sequence, so the helper has to reproduce the recorded draws
        // one for one.
        Random.InitState(1234);
        var tested = new List<float>();

        float result = RandomHelper.RandomRange(0f, 10f, value => { tested.Add(value); return false; });

        Assert.Equal(expected, tested);
        // When no draw is accepted the caller still gets a value, the last one tested, and no
        // exception.
        Assert.Equal(expected[^1], result);
    }

    [Fact]
    public void An_accepted_draw_ends_the_retries_and_no_test_means_one_draw()
    {
        Random.InitState(99);
        int asked = 0;
        // The callback rejects two candidates and accepts the third, so the count must stop at 3.
        int value = RandomHelper.RandomRange(0, 1000, candidate => ++asked == 3);
        Assert.Equal(3, asked);
        Assert.InRange(value, 0, 999);

        Random.InitState(99);
        float first = Random.Range(-2f, 2f);
        Random.InitState(99);
        // The argument is a half width: 2 gives the same draw as a range from -2 to 2. An extra
        // draw before it would change the value.
        Assert.Equal(first, RandomHelper.RandomOpposite(2f));
    }

    /// <summary>
    /// The mask is a set of bits: 1 for x, 2 for y and 4 for z. So 5 fills x and z, and 7 fills all
    /// three.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(5, true, false, true)]
    [InlineData(7, true, true, true)]
    public void A_random_direction_fills_only_the_axes_of_its_mask(int mask, bool x, bool y, bool z)
    {
        Random.InitState(mask + 7);
        for (int i = 0; i < 50; i++)
        {
            var direction = RandomHelper.RandomDirection(mask);
            Check(direction.X, x);
            Check(direction.Y, y);
            Check(direction.Z, z);
        }

        static void Check(float component, bool drawn)
        {
            if (drawn) Assert.InRange(component, -1f, 1f);
            else Assert.Equal(0f, component);
        }
    }

    [Fact]
    public void Integer_draws_never_reach_their_maximum_and_curve_draws_stay_within_its_constants()
    {
        Random.InitState(5);
        var curve = new MinMaxCurve(2f, 3f);
        for (int i = 0; i < 200; i++)
        {
            Assert.InRange(RandomHelper.RandomRange(0, 3), 0, 2);
            Assert.InRange(RandomHelper.RandomRange(curve), 2f, 3f);
        }
    }

    [Fact]
    public void Bounds_draws_retry_one_time_fewer()
    {
        int boxTests = 0;
        int sphereTests = 0;
        // The counter is never below zero, so each candidate is rejected and the count shows the
        // retry limit: 101 here, against 102 for the plain ranges.
        RandomHelper.RandonPositionByBounds(new Bounds(Vector3.Zero, Vector3.One), _ => ++boxTests < 0);
        RandomHelper.RandomPositionByBounds(Vector3.Zero, 1f, _ => ++sphereTests < 0);
        Assert.Equal(101, boxTests);
        Assert.Equal(101, sphereTests);
    }

    [Fact]
    public void Sphere_points_lie_on_the_surface_and_box_points_inside()
    {
        Random.InitState(3);
        var center = new Vector3(1f, 2f, 3f);
        var box = new Bounds(center, new Vector3(2f, 4f, 6f));
        for (int i = 0; i < 100; i++)
        {
            // The distance from the centre equals the radius, so sphere points lie on the shell
            // rather than inside it.
            Assert.Equal(2f, (RandomHelper.RandomPositionByBounds(center, 2f) - center).Magnitude, 4);
            Assert.True(box.Contains(RandomHelper.RandonPositionByBounds(box)));
        }
    }
}
