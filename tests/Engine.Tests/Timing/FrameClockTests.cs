/*
 * These tests drive a HeadlessHost by hand to check how frame lengths become game time. They cover
 * the number of fixed steps, the clamp on long frames, the time scale and a clock that is separate
 * from the frames. The host is created first in each test, and disposed at its end.
 */
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Timing;

public class FrameClockTests
{
    sealed class FixedCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(1f / 60f, 60, 1f, 50)]  // one second of frames: fifty 0.02 s steps
    [InlineData(0.25f, 1, 1f, 5)]       // a long frame is capped at five steps, the rest dropped
    [InlineData(1f / 60f, 60, 0f, 0)]   // frozen time: none
    public void Fixed_steps_follow_scaled_time_with_a_cap(float frameTime, int frames, float timeScale, int expected)
    {
        using var host = new HeadlessHost(frameTime: frameTime);
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        Time.TimeScale = timeScale;
        host.Step(frames);
        // Adding up 1/60 in floating point can land just short of a step's boundary, so one step
        // fewer is accepted. For frozen time the range is -1 to 0, which still allows only 0.
        Assert.InRange(counter.Steps, expected - 1, expected);
    }

    [Fact]
    public void A_huge_frame_is_clamped_and_scaled_time_follows_the_scale()
    {
        using var host = new HeadlessHost();
        host.RunFrame(600f);
        Assert.Equal(Time.MaximumDeltaTime, Time.UnscaledDeltaTime, 5);
        Time.TimeScale = 0.5f;
        host.RunFrame(0.1f);
        // The scale applies to DeltaTime alone: 0.1 * 0.5 = 0.05, while the unscaled time keeps
        // the full 0.1.
        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(2, Time.FrameCount);
    }

    [Fact]
    public void Manual_clock_moves_only_when_told()
    {
        var clock = new ManualClock(new DateTime(2026, 12, 27, 10, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
        using var host = new HeadlessHost(new HostOptions { Clock = clock });
        // The clock starts at 10:00 UTC with an offset of two hours, so local time reads 12. The
        // 100 frames that follow must not move it; only Advance does, taking the day from 27 to
        // 28.
        Assert.Equal(12, Clock.Now.Hour);
        host.Step(100);
        Assert.Equal(new DateTime(2026, 12, 27, 10, 0, 0), Clock.UtcNow);
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(28, Clock.Today.Day);
    }
}
