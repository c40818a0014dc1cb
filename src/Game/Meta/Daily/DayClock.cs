using Sizzle.Engine.Storage;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// The calendar the daily loops live by: instants are UTC, days are the player's local calendar dates, so a
/// daylight-saving change neither shortens nor stretches a day. It remembers the last instant it saw, so that a
/// clock set back is noticed even when no stored instant lies in the new future.
/// </summary>
public sealed class DayClock
{
    public const string LastSeenKey = "DAILY_LAST_SEEN_UTC";

    static readonly TimeSpan SeenResolution = TimeSpan.FromMinutes(1);

    readonly IClock clock;
    readonly IPreferences store;

    public DayClock(IClock clock, TimeZoneInfo zone, IPreferences store)
    {
        this.clock = clock;
        Zone = zone;
        this.store = store;
    }

    public TimeZoneInfo Zone { get; }

    public DateTime UtcNow => DateTime.SpecifyKind(clock.UtcNow, DateTimeKind.Utc);

    public DateOnly Today => LocalDate(UtcNow);

    public DateOnly LocalDate(DateTime utc) => DateOnly.FromDateTime(TimeZoneInfo.ConvertTimeFromUtc(utc, Zone));

    /// <summary>The instant the local date begins; where a spring-forward skips midnight, the first local time that exists.</summary>
    public DateTime StartOfDayUtc(DateOnly date)
    {
        var local = date.ToDateTime(TimeOnly.MinValue, DateTimeKind.Unspecified);
        while (Zone.IsInvalidTime(local)) local = local.AddMinutes(1);
        return TimeZoneInfo.ConvertTimeToUtc(local, Zone);
    }

    /// <summary>
    /// Notes the current instant as seen and tells whether the clock went back since the last look. The new reading is
    /// taken as the truth from then on, so one step back is reported once.
    /// </summary>
    public bool Observe()
    {
        var now = UtcNow;
        bool seen = StoredInstant.TryRead(store, LastSeenKey, out var lastSeen);
        bool wentBack = seen && now < lastSeen;
        if (wentBack) Log.Warning($"[DAILY] the clock went back from {lastSeen:u} to {now:u}; daily periods keep their day");
        // Looked at every frame: the store is written only as the minutes pass, or when the clock went back.
        if (!seen || wentBack || now - lastSeen >= SeenResolution) StoredInstant.Write(store, LastSeenKey, now);
        return wentBack;
    }

    public IPreferences Store => store;
}
