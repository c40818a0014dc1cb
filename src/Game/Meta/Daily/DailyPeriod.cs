namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// A stretch of whole local calendar days that starts at a stored UTC instant. It is over once the local date reaches
/// the start's date plus its length. A start that lies after now means the clock was set back: the period is moved
/// to now and keeps running, so going back neither reopens the day nor locks it until the old date comes round.
/// </summary>
public sealed class DailyPeriod
{
    readonly DayClock clock;

    public DailyPeriod(DayClock clock, string key, int lengthInDays = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(lengthInDays, 1);
        this.clock = clock;
        Key = key;
        LengthInDays = lengthInDays;
    }

    public string Key { get; }

    public int LengthInDays { get; }

    public bool HasStarted => StoredInstant.TryRead(clock.Store, Key, out _);

    /// <summary>The stored start, after moving it back to now when the clock went back past it.</summary>
    public DateTime? Start
    {
        get
        {
            clock.Observe();
            if (!StoredInstant.TryRead(clock.Store, Key, out var start)) return null;
            var now = clock.UtcNow;
            if (start <= now) return start;
            StoredInstant.Write(clock.Store, Key, now);
            return now;
        }
    }

    /// <summary>True when never started, or when its last day has ended by the local calendar.</summary>
    public bool IsOver => Start is not { } start || clock.Today >= EndDate(start);

    /// <summary>Starts a period now.</summary>
    public void Begin() => StoredInstant.Write(clock.Store, Key, clock.UtcNow);

    /// <summary>Forgets the start: the period counts as over.</summary>
    public void Reset() => clock.Store.DeleteKey(Key);

    /// <summary>Time until the period ends; zero once it has.</summary>
    public TimeSpan Remaining
    {
        get
        {
            if (Start is not { } start) return TimeSpan.Zero;
            var left = clock.StartOfDayUtc(EndDate(start)) - clock.UtcNow;
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }

    /// <summary>"{hours:00}:{minutes:00}:{seconds:00}" with hours not wrapped at a day.</summary>
    public static string Format(TimeSpan span) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds);

    public string RemainingText => Format(Remaining);

    DateOnly EndDate(DateTime start) => clock.LocalDate(start).AddDays(LengthInDays);
}
