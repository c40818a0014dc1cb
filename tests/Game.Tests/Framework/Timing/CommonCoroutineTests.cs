/*
 * Drives the CommonCoroutine routines frame by frame and records when their callbacks run and with
 * what values. Start gives each test a host with a fixed frame time and a component to run
 * routines on; the test disposes the host at its end. StartRoutine runs a routine up to its first
 * yield inside the call, so some results are there before any Step. After that Step, Wait and
 * RunUntil move time on, and Time.TimeScale separates scaled from real seconds.
 */
using System.Collections;
using Cindervale;
using Sizzle.Engine.Hosting;

namespace Sizzle.Game.Tests.Framework.Timing;

public class CommonCoroutineTests
{
    /// <summary>
    /// The host is made before the owner, which lives in it. The caller takes over the host and has
    /// to dispose it, which the tests do with a using variable.
    /// </summary>
    static (HeadlessHost Host, RoutineOwner Owner) Start(float frameTime = 1f / 60f)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        return (host, new GameObject("owner").AddComponent<RoutineOwner>());
    }

    [Fact]
    public void Lerp_factor_ends_with_the_overshoot_and_then_exactly_one_in_the_same_frame()
    {
        var (host, owner) = Start(frameTime: 0.2f);
        using var _ = host;
        var calls = new List<(int Frame, float Factor)>();

        // Each factor is elapsed time over duration: 0 at the start, then 0.2 / 0.5 = 0.4, 0.8 and
        // 0.6 / 0.5 = 1.2. The overshoot is passed on unclamped, and the closing 1 follows in the
        // same frame 3. The two spare steps show that nothing comes after it.
        owner.StartRoutine(CommonCoroutine.LerpFactor(0.5f, factor => calls.Add((Time.FrameCount, factor))));
        host.Step(5);

        Assert.Equal([0, 1, 2, 3, 3], calls.ConvertAll(c => c.Frame));
        float[] expected = [0f, 0.4f, 0.8f, 1.2f, 1f];
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], calls[i].Factor, 4);
        // The steps before are compared to four decimals because they are sums of float frame
        // times; the last factor must be exactly 1, so that callers end on their target value.
        Assert.Equal(1f, calls[^1].Factor);
    }

    [Fact]
    public void Lerp_animation_passes_every_factor_through_its_curve()
    {
        var (host, owner) = Start(frameTime: 0.2f);
        using var _ = host;
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 10f), new Keyframe(1f, 20f));
        var values = new List<float>();

        owner.StartRoutine(CommonCoroutine.LerpAnimation(0.5f, curve, values.Add));
        host.Step(5);

        // These are the factors of the test above. The expected values come from the curve itself,
        // so the check holds whatever the curve gives for 1.2, which lies past its last key.
        float[] factors = [0f, 0.4f, 0.8f, 1.2f, 1f];
        Assert.Equal(factors.Length, values.Count);
        for (int i = 0; i < factors.Length; i++) Assert.Equal(curve.Evaluate(factors[i]), values[i], 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Lerp_factor_without_a_duration_gives_zero_and_one_inside_the_start_call(float duration)
    {
        var (host, owner) = Start();
        using var _ = host;
        var factors = new List<float>();

        // No Step follows, so both callbacks must have run inside this call. A negative duration
        // takes the same course as zero.
        var routine = owner.StartRoutine(CommonCoroutine.LerpFactor(duration, factors.Add));

        Assert.Equal([0f, 1f], factors);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Lerp_factor_repeats_its_fraction_while_time_stands_still_and_goes_on_afterwards()
    {
        var (host, owner) = Start(frameTime: 0.1f);
        using var _ = host;
        var factors = new List<float>();
        var routine = owner.StartRoutine(CommonCoroutine.LerpFactor(1f, factors.Add));
        host.Step(2);

        Time.TimeScale = 0f;
        host.Step(30);
        Assert.True(routine.IsRunning);
        // Indexes 0 to 2 hold the start and two moving frames, so 3 to 32 are the frozen ones. No
        // time is added in them, so each repeats the factor of about 0.2 exactly.
        Assert.All(factors.GetRange(3, 30), f => Assert.Equal(factors[2], f));

        Time.TimeScale = 1f;
        host.RunUntil(() => !routine.IsRunning);
        Assert.Equal(1f, factors[^1]);
        // The start, two frames, the frozen frames, the rest of the second, then the final 1.
        Assert.Equal(1 + 2 + 30 + 8 + 1, factors.Count);
    }

    /// <summary>
    /// Time stands still for the first 5 real seconds. A scaled delay of 2 starts counting only
    /// afterwards and ends at 5 + 2 = 7, while a real-time delay ends at 2, during the wait.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 7f)]
    [InlineData(true, 2f, 2f)]
    public void A_delay_counts_scaled_or_real_seconds(bool realTime, float delay, float expectedRealSeconds)
    {
        var (host, owner) = Start(frameTime: 0.1f);
        using var _ = host;
        float? calledAt = null;

        owner.StartRoutine(CommonCoroutine.Delay(delay, realTime, () => calledAt = Time.UnscaledTime));
        Time.TimeScale = 0f;
        host.Wait(5f);
        Time.TimeScale = 1f;
        host.RunUntil(() => calledAt is not null, maxFrames: 200);

        Assert.Equal(expectedRealSeconds, calledAt!.Value, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_zero_delay_calls_back_on_the_next_frame_even_when_time_stands_still(float timeScale)
    {
        var (host, owner) = Start();
        using var _ = host;
        Time.TimeScale = timeScale;
        int calls = 0;

        owner.StartRoutine(CommonCoroutine.Delay(0f, false, () => calls++));
        // Even a zero delay yields once, so the callback never runs inside the start call.
        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Interval_calls_back_at_once_and_after_each_interval_until_the_stop_condition_holds()
    {
        var (host, owner) = Start(frameTime: 0.25f);
        using var _ = host;
        var calls = new List<(int Count, float At)>();

        // Four frames of 0.25 make one interval. The fourth call, at 3 seconds, brings the list to
        // 4 entries and so meets the stop condition; the 20 steps cover 5 seconds, enough for a
        // further call if the routine went on. Since 0.25 is exact in binary, the times can be
        // compared without a tolerance.
        var routine = owner.StartRoutine(CommonCoroutine.Interval(1f, false, () => calls.Count > 3, count => calls.Add((count, Time.TimeSinceStart))));
        host.Step(20);

        Assert.Equal([0, 1, 2, 3], calls.ConvertAll(c => c.Count));
        Assert.Equal([0f, 1f, 2f, 3f], calls.ConvertAll(c => c.At));
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Interval_whose_stop_condition_holds_at_once_calls_back_once()
    {
        var (host, owner) = Start();
        using var _ = host;
        var counts = new List<int>();

        // The condition is asked after the callback, not before it, which is why one call is made
        // and the routine ends without a frame passing.
        var routine = owner.StartRoutine(CommonCoroutine.Interval(1f, true, () => true, counts.Add));

        Assert.Equal([0], counts);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Wait_runs_the_inner_routine_to_its_end_first_and_wait_until_may_have_no_callback()
    {
        var (host, owner) = Start();
        using var _ = host;
        var journal = new List<string>();
        bool ready = false;

        owner.StartRoutine(CommonCoroutine.Wait(Frames(journal, 2), () => journal.Add("after")));
        var waiting = owner.StartRoutine(CommonCoroutine.WaitUntil(() => ready));
        // The inner routine writes its first entry at the start and its second a frame later, and
        // needs one more move to end. Only then may "after" be written.
        host.Step(3);
        Assert.Equal(["inner 0", "inner 1", "after"], journal);

        Assert.True(waiting.IsRunning);
        ready = true;
        host.Step();
        Assert.False(waiting.IsRunning);
    }

    [Fact]
    public void A_missing_callback_fails_only_its_own_routine_when_it_is_first_needed()
    {
        var (host, owner) = Start();
        using var _ = host;
        using var log = new LogCapture();
        int calls = 0;

        var broken = owner.StartRoutine(CommonCoroutine.Delay(0f, false, null!));
        var healthy = owner.StartRoutine(CommonCoroutine.Delay(0.1f, false, () => calls++));
        // The null is not noticed when the routine is made or started, only when the delay is over
        // and the callback is due. The failure is then logged and ends this routine, while the
        // other one on the same owner goes on.
        Assert.True(broken.IsRunning);
        host.Step();
        Assert.False(broken.IsRunning);
        Assert.Single(log.Errors);

        host.Wait(0.2f);
        Assert.Equal(1, calls);
        Assert.False(healthy.IsRunning);
    }

    /// <summary>
    /// Writes one entry per move and yields after each, so the routine ends on move count + 1, not
    /// with its last entry.
    /// </summary>
    static IEnumerator Frames(List<string> journal, int count)
    {
        for (int i = 0; i < count; i++)
        {
            journal.Add("inner " + i);
            yield return null;
        }
    }
}
