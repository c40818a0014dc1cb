/*
 * Checks the cool-down of DailyRewardTimer and the button updater that displays it. The host runs
 * on a ManualClock that the tests move with Advance, so waits of many hours take no real time.
 * GetReward stores the current time in lastRewardTime, and canGetReward and remainingTime are
 * worked out from that, the interval and the clock. The updater copies this state to its text, box
 * and badge when the host steps.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Framework.Timing;

namespace Sizzle.Game.Tests.Framework.Timing;

public sealed class DailyRewardTimerTests : IDisposable
{
    readonly ManualClock clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
    readonly HeadlessHost host;

    public DailyRewardTimerTests() => host = new HeadlessHost(new HostOptions { Clock = clock });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The interval is in seconds. It must be set before the timer is asked anything, as every
    /// result depends on it.
    /// </summary>
    DailyRewardTimer Timer(int interval)
    {
        var timer = new GameObject("Timer").AddComponent<DailyRewardTimer>();
        timer.coolDownInterval.Set(interval);
        return timer;
    }

    /// <summary>
    /// The limit itself is not enough: after exactly 600 seconds nothing remains, yet the reward is
    /// ready only at 601. Hours run past 24 instead of turning into days: 180000 - 3599 = 176401
    /// seconds, which is 49 hours and 1 second.
    /// </summary>
    [Theory]
    [InlineData(600, 599, false, "00:00:01")]
    [InlineData(600, 600, false, "00:00:00")]
    [InlineData(600, 601, true, "00:00:00")]
    [InlineData(5400, 0, false, "01:30:00")]
    [InlineData(90000, 0, false, "25:00:00")]
    [InlineData(180000, 3599, false, "49:00:01")]
    public void Ready_only_after_the_interval_and_the_remaining_time_counts_whole_days_in_hours(int interval, int ago, bool ready, string remaining)
    {
        var timer = Timer(interval);
        timer.GetReward();
        clock.Advance(TimeSpan.FromSeconds(ago));
        Assert.Equal(ready, timer.canGetReward);
        Assert.Equal(remaining, timer.remainingTime);
    }

    /// <summary>
    /// The long number is too big for a 64-bit integer, and -5 does parse but is no valid time;
    /// both give a ready reward instead of an exception. GetReward then overwrites the bad text,
    /// and the cool-down works again.
    /// </summary>
    [Theory]
    [InlineData("not a number")]
    [InlineData("")]
    [InlineData("99999999999999999999999")]
    [InlineData("-5")]
    public void A_stored_time_that_is_no_tick_count_counts_as_long_ago(string stored)
    {
        var timer = Timer(600);
        timer.lastRewardTime.Set(stored);
        Assert.True(timer.canGetReward);
        Assert.Equal("00:00:00", timer.remainingTime);
        timer.GetReward();
        Assert.False(timer.canGetReward);
    }

    [Fact]
    public void Reset_stores_zero_and_two_timers_over_the_same_settings_share_the_cool_down()
    {
        var first = Timer(60);
        var second = new GameObject("Other").AddComponent<DailyRewardTimer>();
        // Both timers now hold the same variable objects, not copies, so what one writes the other
        // reads at once.
        second.coolDownInterval = first.coolDownInterval;
        second.lastRewardTime = first.lastRewardTime;

        first.GetReward();
        Assert.False(second.canGetReward);
        // The time is stored as its tick count in culture-free text. The clock has not moved since
        // GetReward, so the two agree exactly.
        Assert.Equal(clock.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), first.lastRewardTime.Get());

        second.ResetTime();
        Assert.Equal("0", first.lastRewardTime.Get());
        Assert.True(first.canGetReward);
    }

    [Fact]
    public void The_button_shows_the_time_left_in_its_box_and_the_badge_once_the_cool_down_is_over()
    {
        var timer = Timer(90);
        var button = new GameObject("Competition Button");
        var updater = button.AddComponent<RewardTimerBasedCompetitionButtonUpdater>();
        updater.preContent = "IN ";
        updater.timerText = new GameObject("Timer Text").AddComponent<Sizzle.Engine.UI.RectTransform>().AddComponent<Sizzle.Engine.UI.Text>();
        updater.box = new GameObject("Box");
        updater.notifier = new GameObject("Badge");
        updater.dailyRewardTimer = timer;
        timer.GetReward();

        host.Step();
        Assert.Equal("IN 00:01:30", updater.timerText.Value);
        Assert.True(updater.box.ActiveSelf);
        Assert.False(updater.notifier.ActiveSelf);

        clock.Advance(TimeSpan.FromSeconds(30));
        host.Step();
        Assert.Equal("IN 00:01:00", updater.timerText.Value);

        // This makes 91 seconds in all, one past the interval, since at exactly 90 the reward
        // would not be ready yet.
        clock.Advance(TimeSpan.FromSeconds(61));
        host.Step();
        Assert.False(updater.timerText.GameObject.ActiveSelf);
        Assert.False(updater.box.ActiveSelf);
        Assert.True(updater.notifier.ActiveSelf);

        // A new cool-down has to bring the hidden text back. The updater sits on the button, not
        // on the objects it hides, so it still runs.
        timer.GetReward();
        host.Step();
        Assert.True(updater.timerText.GameObject.ActiveSelf);
        Assert.Equal("IN 00:01:30", updater.timerText.Value);
        Assert.False(updater.notifier.ActiveSelf);
    }
}
