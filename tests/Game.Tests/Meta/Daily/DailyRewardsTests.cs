/*
 * Checks the daily reward calendar: claim order, the one-a-day limit, payment, and when it opens
 * by itself. The nested Calendar wires a DailyRewardsManager to a three-day list, a fixture clock
 * and store, and a popup recorder. ClaimItem writes money and item flags straight away, and the
 * visible part follows through LandCoins and the recorded close action. Tests move the local clock
 * with At and reuse a store to imitate a restart.
 */
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Tests.Meta.Daily;

public class DailyRewardsTests
{
    /// <summary>
    /// Keeps each close action instead of calling it, so a test decides when the player dismisses
    /// the popup and can look at the state before that.
    /// </summary>
    sealed class Popups : IItemRewardPresenter
    {
        public readonly List<(DailyRewardsSteakItem Reward, Action Close)> Open = new();

        public void Present(DailyRewardsSteakItem reward, Action onClosed) => Open.Add((reward, onClosed));
    }

    sealed class Calendar : IDisposable
    {
        /// <summary>
        /// Passing the same store to a second Calendar continues the saved progress with fresh item
        /// objects. Both items start locked and unbought, so any flag found set later comes from a
        /// claim.
        /// </summary>
        public Calendar(MemoryPreferences? store = null, DateTime? localStart = null)
        {
            Daily = new DailyFixture(store, localStart);
            Pepper = DailyFixture.Item<SeasonJarInfo>("Pepper", unlocked: false, bought: false);
            Ribeye = DailyFixture.Item<MeatInfo>("Ribeye", unlocked: false, bought: false);
            // The reward names double as preference keys: a stored 1 under "Day1" marks that day
            // as claimed. Names must therefore stay unique, also inside the bundle.
            Days =
            [
                new DailyRewardsMoney { Name = "Day1", rewardMoney = 50, rewardMoneyMultiplier = 2 },
                new DailyRewardsSteakItem { Name = "Day2", itemInfo = Pepper },
                new DailyRewardsBundle
                {
                    Name = "Day3",
                    dailyRewardsItems = [new DailyRewardsMoney { Name = "Day3Money", rewardMoney = 30 }, new DailyRewardsSteakItem { Name = "Day3Meat", itemInfo = Ribeye }],
                },
            ];
            Manager = new DailyRewardsManager(Daily.Store, Daily.Days, Days, Daily.Payer, Popups);
        }

        public DailyFixture Daily { get; }

        public SeasonJarInfo Pepper { get; }

        public MeatInfo Ribeye { get; }

        public List<DailyRewardsItem> Days { get; }

        public Popups Popups { get; } = new();

        public DailyRewardsManager Manager { get; }

        public void Dispose() => Daily.Dispose();
    }

    [Fact]
    public void One_reward_per_local_day_in_order_doubled_after_the_ad()
    {
        using var calendar = new Calendar(localStart: new DateTime(2026, 6, 10, 22, 0, 0));
        Assert.True(calendar.Manager.CanGetDailyRewards());
        // Index 1 is refused while index 0 is still unclaimed; rewards cannot be skipped.
        Assert.False(calendar.Manager.ClaimItem(1, watchedAds: false));
        // 50 coins times the multiplier of 2 gives 100.
        Assert.True(calendar.Manager.ClaimItem(0, watchedAds: true));
        Assert.Equal(100, calendar.Daily.Money.Get());
        Assert.Equal(1, calendar.Manager.dailyRewardsProgress);

        // The next day's reward is refused until midnight, however the calendar was opened.
        calendar.Daily.At(new DateTime(2026, 6, 10, 23, 59, 0));
        Assert.False(calendar.Manager.ClaimItem(1, watchedAds: false));
        calendar.Daily.At(new DateTime(2026, 6, 11, 0, 0, 1));
        Assert.True(calendar.Manager.ClaimItem(1, watchedAds: false));
        Assert.True(calendar.Pepper.hasUnlocked && calendar.Pepper.hasPurchased);
    }

    [Fact]
    public void A_bundle_pays_its_coins_then_opens_the_item_and_a_meat_is_bought_but_not_unlocked()
    {
        using var calendar = new Calendar();
        // Marks the first two days as claimed directly in the store. No claim date is written, so
        // the third day can be taken without moving the clock.
        calendar.Daily.Store.SetInt("Day1", 1);
        calendar.Daily.Store.SetInt("Day2", 1);
        bool done = false;
        Assert.True(calendar.Manager.ClaimItem(2, watchedAds: false, () => done = true));
        // Money and purchase are already in place before anything is shown, so a quit from here on
        // would lose neither.
        Assert.Equal(30, calendar.Daily.Money.Get());
        Assert.True(calendar.Ribeye.hasPurchased);
        Assert.False(calendar.Ribeye.hasUnlocked);
        Assert.Empty(calendar.Popups.Open);
        // The popup waits for the coins, and the callback waits for the popup to close.
        calendar.Daily.LandCoins();
        Assert.Single(calendar.Popups.Open);
        Assert.False(done);
        calendar.Popups.Open[0].Close();
        Assert.True(done);
        Assert.True(calendar.Manager.IsAllClaimed);
        // The bundle and both of its parts each get their own claimed key.
        Assert.All(new[] { "Day3", "Day3Money", "Day3Meat" }, key => Assert.Equal(1, calendar.Daily.Store.GetInt(key)));
        // Five finished levels would be enough to open the calendar, but with every day claimed it
        // stays shut.
        Assert.False(calendar.Manager.ShouldOpenOnLevelStart(5));
    }

    [Fact]
    public void A_quit_during_the_coin_flight_neither_loses_the_reward_nor_offers_it_again()
    {
        var store = new MemoryPreferences();
        // Disposed right after the claim with the coins still in flight, which plays the quit.
        using (var calendar = new Calendar(store)) calendar.Manager.ClaimItem(0, watchedAds: false);
        using var again = new Calendar(store, localStart: new DateTime(2026, 6, 11, 9, 0, 0));
        Assert.Equal(50, again.Daily.Money.Get());
        Assert.Equal(1, again.Manager.dailyRewardsProgress);
    }

    [Fact]
    public void Clock_jumps_neither_pay_twice_nor_lock_the_calendar()
    {
        using var calendar = new Calendar(localStart: new DateTime(2026, 6, 10, 12, 0, 0));
        calendar.Manager.ClaimItem(0, watchedAds: false);
        calendar.Daily.At(new DateTime(2026, 6, 12, 12, 0, 0));
        // Two days ahead of the start, the second reward is paid on the 12th.
        Assert.True(calendar.Manager.ClaimItem(1, watchedAds: false));
        // Back to the true date: today counts as claimed, and tomorrow opens as usual.
        calendar.Daily.At(new DateTime(2026, 6, 10, 13, 0, 0));
        Assert.False(calendar.Manager.CanGetDailyRewards());
        // The 11th is enough. Had the stored 12th been taken literally, the calendar would stay
        // locked until the 13th.
        calendar.Daily.At(new DateTime(2026, 6, 11, 0, 0, 1));
        Assert.True(calendar.Manager.CanGetDailyRewards());
    }

    /// <summary>
    /// Both cases use an untouched calendar with a reward ready, so the achieved level alone
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_calendar_opens_by_itself_only_from_the_first_finished_level(int achieved, bool opens)
    {
        using var calendar = new Calendar();
        Assert.Equal(opens, calendar.Manager.ShouldOpenOnLevelStart(achieved));
    }
}
