/*
 * Checks the scalar helpers in Mathf: damping, angles, stepping, interpolation, wrapping, rounding
 * and powers of two. Most tests are tables in which a row holds the arguments and the expected
 * result, with rows for limits such as zero time, empty ranges and negative input. Exact results
 * use Assert.Equal, and results that pick up rounding use MathAssert.Close. The damping helpers
 * keep their speed in a ref argument that the caller must hold from one call to the next.
 */
namespace Sizzle.Engine.Tests.Mathematics;

public class MathfTests
{
    /// <summary>
    /// First row: the rate is 2 / smoothTime = 2, so x = 2 * 0.1 = 0.2, and the decay 1 / (1 + x +
    /// 0.48x² + 0.235x³) is 0.818947. The position is 10 - 12 * 0.818947 = 0.172634 and the
    /// velocity 4 * 0.818947 = 3.275789. An exact exponential would give slightly different digits
    /// and fail the tolerance.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 1f, float.PositiveInfinity, 0.1f, 0.172634f, 3.275789f)]
    [InlineData(0f, 10f, 0f, 1f, 5f, 0.1f, 0.086317f, 1.637894f)] // the speed limit halves the pull
    [InlineData(0f, 10f, 3f, 0.5f, float.PositiveInfinity, 1f / 60f, 0.067389f, 5.114437f)]
    [InlineData(10f, 0f, -2f, 0.3f, float.PositiveInfinity, 0.05f, 9.483743f, -16.881221f)]
    [InlineData(9.99f, 10f, 50f, 1f, float.PositiveInfinity, 0.1f, 10f, 0f)] // would overshoot: lands and stops
    [InlineData(10f, 10f, 0f, 1f, float.PositiveInfinity, 0f, 10f, 0f)] // no time at the target: no NaN
    [InlineData(0f, 10f, 0f, 0f, float.PositiveInfinity, 0.1f, 9.999989f, 0.212549f)] // zero smooth time is floored, not divided by
    public void SmoothDamp_follows_the_critically_damped_spring(
        float current, float target, float velocity, float smoothTime, float maxSpeed, float deltaTime, float expected, float expectedVelocity)
    {
        // The call overwrites velocity, here the test's own parameter, so it holds the new speed
        // when it is checked below.
        float result = Mathf.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, deltaTime);

        MathAssert.Close(expected, result, 2e-4f);
        MathAssert.Close(expectedVelocity, velocity, 2e-3f);
    }

    [Fact]
    public void SmoothDamp_approaches_without_passing_and_settles()
    {
        float position = 0f, velocity = 0f, previous = 0f;
        for (int frame = 0; frame < 600; frame++)
        {
            // 600 frames are 10 seconds, about 33 smoothing times, which is ample time to settle.
            // The same velocity goes into each call; resetting it would make every frame start
            // from rest.
            position = Mathf.SmoothDamp(position, 5f, ref velocity, 0.3f, deltaTime: 1f / 60f);
            // Using the last position as the lower bound means that it may not move back, and the
            // upper bound of 5 means that it may not overshoot.
            Assert.InRange(position, previous, 5f);
            previous = position;
        }
        MathAssert.Close(5f, position, 1e-3f);
    }

    /// <summary>
    /// The difference is wrapped to the short way, but the lerp result is not wrapped: 350 + 20 *
    /// 0.5 stays 360 instead of becoming 0. In the last row 540 is the same angle as 180, so
    /// halfway is 90. Exactly half a turn counts as +180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f, 0.5f, 360f)] // the short way round through 0
    [InlineData(10f, 350f, -20f, 0.5f, 0f)]
    [InlineData(0f, 180f, 180f, 1f, 180f)]
    [InlineData(0f, 540f, 180f, 0.5f, 90f)]
    public void Angle_helpers_go_the_short_way(float from, float to, float expectedDelta, float t, float expectedLerp)
    {
        MathAssert.Close(expectedDelta, Mathf.DeltaAngle(from, to));
        MathAssert.Close(expectedLerp, Mathf.LerpAngle(from, to, t));
    }

    [Fact]
    public void SmoothDampAngle_crosses_zero_instead_of_spinning_back()
    {
        float velocity = 0f;
        float angle = Mathf.SmoothDampAngle(350f, 10f, ref velocity, 0.2f, deltaTime: 0.05f);
        // Going the long way would lower the angle from 350 and make the velocity negative.
        Assert.True(angle > 350f && velocity > 0f, $"angle {angle}, velocity {velocity}");
    }

    /// <summary>
    /// maxDelta is a distance, and the direction comes from the target, so 10 towards 0 by 3 gives
    /// 7. A step longer than the gap returns the target.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 20f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(5f, 5f, 1f, 5f)]
    [InlineData(0f, 10f, -3f, -3f)] // a negative step moves away
    public void MoveTowards_steps_without_passing(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta));
    }

    /// <summary>
    /// In the second row the gap is 20 and the step 30, so the result is the target as given, 10,
    /// not 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    public void MoveTowardsAngle_steps_the_short_way(float current, float target, float maxDelta, float expected)
    {
        MathAssert.Close(expected, Mathf.MoveTowardsAngle(current, target, maxDelta));
    }

    /// <summary>
    /// At t = 2 the clamped form stops at 10, while the other goes on to 0 + 10 * 2 = 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.5f, 5f, 5f)]
    [InlineData(0f, 10f, -1f, 0f, -10f)]
    [InlineData(0f, 10f, 2f, 10f, 20f)]
    [InlineData(10f, 0f, 0.25f, 7.5f, 7.5f)]
    [InlineData(5f, 5f, 0.3f, 5f, 5f)]
    public void Lerp_clamps_t_and_LerpUnclamped_does_not(float a, float b, float t, float expected, float expectedUnclamped)
    {
        Assert.Equal(expected, Mathf.Lerp(a, b, t));
        Assert.Equal(expectedUnclamped, Mathf.LerpUnclamped(a, b, t));
    }

    /// <summary>
    /// A range may run downwards: (2.5 - 10) / (0 - 10) = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(0f, 10f, 15f, 1f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(3f, 3f, 3f, 0f)] // an empty range does not divide by zero
    public void InverseLerp_is_clamped(float a, float b, float value, float expected)
    {
        Assert.Equal(expected, Mathf.InverseLerp(a, b, value));
    }

    /// <summary>
    /// The pattern repeats every two lengths. For 5.5 with length 2, taking off a period of 4
    /// leaves 1.5, still on the way up. -1 wraps to 3, which is on the way down and gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-1f, 2f, 1f)]
    [InlineData(2.5f, 1f, 0.5f)]
    public void PingPong_bounces_between_zero_and_length(float t, float length, float expected)
    {
        MathAssert.Close(expected, Mathf.PingPong(t, length), 1e-6f);
    }

    /// <summary>
    /// The result is t - floor(t / length) * length, so -1 with length 3 gives -1 + 3 = 2, where
    /// the % operator would give -1. The length itself is not reached: 3 gives 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 2f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(0f, 3f, 0f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(-6f, 3f, 0f)]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    public void Repeat_wraps_like_a_modulo_that_is_never_negative(float t, float length, float expected)
    {
        MathAssert.Close(expected, Mathf.Repeat(t, length), 1e-5f);
    }

    /// <summary>
    /// The weight is t * t * (3 - 2t): at 0.25 it is 0.0625 * 2.5 = 0.15625, so 0 to 10 gives
    /// 1.5625 and 10 to 0 gives 8.4375.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0f)]
    [InlineData(0f, 10f, 1f, 10f)]
    [InlineData(0f, 10f, 0.5f, 5f)]
    [InlineData(0f, 10f, 0.25f, 1.5625f)]
    [InlineData(0f, 10f, 0.75f, 8.4375f)]
    [InlineData(10f, 0f, 0.25f, 8.4375f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 2f, 10f)]
    public void SmoothStep_eases_with_clamped_t(float from, float to, float t, float expected)
    {
        MathAssert.Close(expected, Mathf.SmoothStep(from, to, t), 1e-5f);
    }

    /// <summary>
    /// At a million, a gap of 0.5 passes and 2 fails, which fits a tolerance near one millionth of
    /// the larger number. Next to zero that would shrink to nothing, so a floor between 1e-44 and
    /// 2e-44 takes over.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-45f, true)] // the smallest float, not 1e-7, is the floor near zero
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 2e-44f, false)]
    [InlineData(0f, 1e-7f, false)]
    [InlineData(1000000f, 1000000.5f, true)] // relative to the size of the numbers
    [InlineData(1000000f, 1000002f, false)]
    [InlineData(-1f, 1f, false)]
    public void Approximately_is_relative_with_a_tiny_floor(float a, float b, bool expected)
    {
        Assert.Equal(expected, Mathf.Approximately(a, b));
        // Swapping the arguments must not change the answer, so the tolerance cannot depend on the
        // first number alone.
        Assert.Equal(expected, Mathf.Approximately(b, a));
    }

    /// <summary>
    /// Halves go to the even neighbour on both sides of zero, so 2.5 gives 2, 3.5 gives 4 and -2.5
    /// gives -2.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.4f, 2)]
    [InlineData(2.6f, 3)]
    public void Rounding_goes_half_to_even(float value, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToInt(value));
        Assert.Equal(expected, Mathf.Round(value));
    }

    /// <summary>
    /// Zero counts as positive, unlike MathF.Sign, which returns 0 for it. Code that multiplies by
    /// the sign therefore keeps its value.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(-0.001f, -1f)]
    public void Sign_of_zero_is_one(float value, float expected)
    {
        Assert.Equal(expected, Mathf.Sign(value));
    }

    /// <summary>
    /// The negative row tells floor from a plain int cast, which cuts towards zero and would give
    /// -1 for -1.5.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, -2, -1)]
    [InlineData(1.5f, 1, 2)]
    [InlineData(2f, 2, 2)]
    public void Floor_and_ceil_to_int(float value, int floor, int ceil)
    {
        Assert.Equal(floor, Mathf.FloorToInt(value));
        Assert.Equal(ceil, Mathf.CeilToInt(value));
    }

    /// <summary>
    /// Zero is not a power of two, and both searches return 0 for it. 5 is one away from 4 and
    /// three from 8, so next is 8 but closest is 4. An exact power returns itself.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(1, true, 1, 1)]
    [InlineData(3, false, 4, 4)] // midway goes up
    [InlineData(5, false, 8, 4)]
    [InlineData(6, false, 8, 8)]
    [InlineData(64, true, 64, 64)]
    [InlineData(1025, false, 2048, 1024)]
    public void Powers_of_two(int value, bool isPower, int next, int closest)
    {
        Assert.Equal(isPower, Mathf.IsPowerOfTwo(value));
        Assert.Equal(next, Mathf.NextPowerOfTwo(value));
        Assert.Equal(closest, Mathf.ClosestPowerOfTwo(value));
    }

    [Fact]
    public void Min_and_max_of_many_values()
    {
        Assert.Equal(-3f, Mathf.Min(2f, -3f, 7f));
        Assert.Equal(7, Mathf.Max(2, -3, 7));
        // An empty array gives 0 instead of throwing, so a caller cannot tell it from a real
        // maximum of 0.
        Assert.Equal(0f, Mathf.Max(Array.Empty<float>()));
    }
}
