using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Tests.Meta.Daily;

public class DailyPeriodTests
{
    [Theory]
    [InlineData("2026-06-10 22:00", "2026-06-10 23:59:59", false)]
    [InlineData("2026-06-10 22:00", "2026-06-11 00:00:01", true)]
    [InlineData("2026-06-10 00:00", "2026-06-10 23:59", false)]
    [InlineData("2026-06-10 00:01", "2026-06-11 00:00", true)]
    // Summer time begins on 29 March (a 23-hour day) and ends on 25 October (25 hours): the day still ends at midnight.
    [InlineData("2026-03-29 00:30", "2026-03-29 23:59", false)]
    [InlineData("2026-03-29 00:30", "2026-03-30 00:00", true)]
    [InlineData("2026-10-25 00:30", "2026-10-25 23:30", false)]
    [InlineData("2026-10-24 23:30", "2026-10-25 00:00", true)]
    public void A_day_ends_at_the_next_local_midnight_whatever_its_length(string started, string now, bool over)
    {
        using var daily = new DailyFixture(localStart: DateTime.Parse(started));
        var period = new DailyPeriod(daily.Days, "P");
        period.Begin();
        daily.At(DateTime.Parse(now));
        Assert.Equal(over, period.IsOver);
    }

    [Fact]
    public void The_time_left_runs_to_local_midnight_also_across_a_summer_time_change()
    {
        using var daily = new DailyFixture(localStart: new DateTime(2026, 3, 28, 23, 0, 0));
        var period = new DailyPeriod(daily.Days, "P");
        period.Begin();
        Assert.Equal("01:00:00", period.RemainingText);
        daily.At(new DateTime(2026, 3, 29, 1, 0, 0));
        period.Begin();
        // 01:00 to midnight on the day the clocks skip an hour is 22 hours.
        Assert.Equal("22:00:00", period.RemainingText);
        Assert.Equal("25:00:00", DailyPeriod.Format(TimeSpan.FromSeconds(90_000)));
        Assert.Equal("01:02:05", DailyPeriod.Format(TimeSpan.FromSeconds(3_725)));
    }

    [Fact]
    public void A_clock_set_forward_ends_the_day_but_set_back_neither_reopens_nor_locks_it()
    {
        using var daily = new DailyFixture(localStart: new DateTime(2026, 6, 10, 12, 0, 0));
        var period = new DailyPeriod(daily.Days, "P");
        period.Begin();
        daily.At(new DateTime(2026, 6, 15, 12, 0, 0));
        Assert.True(period.IsOver);
        period.Begin();
        // Back to the true date: the period taken "in the future" counts as taken now, so the same day stays used...
        daily.At(new DateTime(2026, 6, 10, 13, 0, 0));
        Assert.False(period.IsOver);
        // ...and the next real midnight opens the next one, rather than the fifteenth.
        daily.At(new DateTime(2026, 6, 11, 0, 0, 1));
        Assert.True(period.IsOver);
    }

    [Fact]
    public void A_clock_set_back_is_noticed_once_against_the_last_seen_time()
    {
        using var daily = new DailyFixture();
        Assert.False(daily.Days.Observe());
        daily.Clock.Advance(TimeSpan.FromHours(-3));
        Assert.True(daily.Days.Observe());
        Assert.False(daily.Days.Observe());
    }

    [Theory]
    [InlineData("not a number")]
    [InlineData("-5")]
    [InlineData("99999999999999999999")]
    public void A_damaged_stored_start_counts_as_never_started(string stored)
    {
        using var daily = new DailyFixture();
        daily.Store.SetString("P", stored);
        var period = new DailyPeriod(daily.Days, "P");
        Assert.True(period.IsOver);
        period.Begin();
        Assert.False(period.IsOver);
    }
}
