using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Tests.Meta.Daily;

/// <summary>
/// A headless host over a store and a hand-set clock in a zone of its own with summer time (UTC+1, +2 from the last
/// Sunday of March 02:00 to the last Sunday of October 03:00), so days and clock changes can be walked through.
/// </summary>
internal sealed class DailyFixture : IDisposable
{
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test/Summer", TimeSpan.FromHours(1), "Test summer zone",
        "Test standard", "Test summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    public DailyFixture(MemoryPreferences? store = null, DateTime? localStart = null)
    {
        Store = store ?? new MemoryPreferences();
        Clock = new ManualClock(ToUtc(localStart ?? new DateTime(2026, 6, 10, 12, 0, 0)));
        Host = new HeadlessHost(new HostOptions { Preferences = Store, Clock = Clock });
        Days = new DayClock(Clock, Zone, Store);
        Money = StoredMoney.Create();
        Ledger = new IncomeLedger(Money);
        Payer = new LedgerRewardPayer(Ledger, coinValue: 10);
    }

    public MemoryPreferences Store { get; }

    public ManualClock Clock { get; }

    public HeadlessHost Host { get; }

    public DayClock Days { get; }

    public PPrefInt Money { get; }

    public IncomeLedger Ledger { get; }

    public LedgerRewardPayer Payer { get; }

    public static DateTime ToUtc(DateTime local) => TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), Zone);

    /// <summary>Sets the clock to a local time of the test zone.</summary>
    public void At(DateTime local) => Clock.UtcNow = ToUtc(local);

    /// <summary>Lands every coin in flight (and ends coinless payments), as the frames after a payment would.</summary>
    public void LandCoins()
    {
        while (Ledger.LiveCoins > 0) Ledger.CoinRemoved();
        Ledger.Tick();
    }

    public static T Item<T>(string name, bool unlocked = true, bool bought = false) where T : ItemInfo, new() =>
        new() { Name = name, itemName = name, defaultHasUnlocked = unlocked, defaultHasPurchased = bought };

    public void Dispose()
    {
        UserActionTracking.Instance?.Dispose();
        Host.Dispose();
    }
}
