/*
 * Claims milestones through DailyTaskFixture and checks the money, the claim marks and the
 * completion callback separately. Claim credits the money immediately, while the callback waits
 * for the coins to land or, when no coin flies, for a ledger tick. Two fixtures sharing one
 * preference store stand for a quit and a restart.
 */
using Sizzle.Engine.Storage;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Tests.Meta.Daily;

public class DailyMilestoneTests
{
    [Fact]
    public void A_milestone_pays_once_when_reached_and_twice_the_money_after_an_ad()
    {
        using var tasks = new DailyTaskFixture();
        var half = tasks.Milestones.Milestones[0];
        var full = tasks.Milestones.Milestones[1];
        // The first milestone is reached at exactly 50: 49 is refused and pays nothing.
        Assert.False(tasks.Milestones.Claim(half, progress: 49f, watchedAd: false));
        Assert.Equal(0, tasks.Daily.Money.Get());

        bool landed = false;
        Assert.True(tasks.Milestones.Claim(half, progress: 50f, watchedAd: false, () => landed = true));
        Assert.Equal(100, tasks.Daily.Money.Get());
        Assert.False(landed);
        tasks.Daily.LandCoins();
        Assert.True(landed);
        // Neither more progress nor an ad reopens a claimed milestone, so the balance stays at
        // 100.
        Assert.False(tasks.Milestones.Claim(half, progress: 100f, watchedAd: true));
        Assert.Equal(100, tasks.Daily.Money.Get());

        // The second milestone is worth 5, doubled by the ad to 10: 100 + 10 = 110.
        Assert.True(tasks.Milestones.Claim(full, progress: 100f, watchedAd: true));
        Assert.Equal(110, tasks.Daily.Money.Get());
        Assert.True(tasks.Milestones.AllClaimed());
    }

    [Fact]
    public void A_reward_too_small_for_a_coin_still_completes()
    {
        using var tasks = new DailyTaskFixture();
        bool landed = false;
        // 5 is below one coin's worth of 10: the ledger ends the payment on its next tick.
        Assert.True(tasks.Milestones.Claim(tasks.Milestones.Milestones[1], 100f, watchedAd: false, () => landed = true));
        Assert.Empty(tasks.Daily.Payer.LastCoins);
        tasks.Daily.Ledger.Tick();
        Assert.True(landed);
    }

    [Fact]
    public void A_quit_during_the_coin_flight_keeps_the_money_and_the_claim_and_a_new_day_resets_the_marks()
    {
        Random.InitState(9);
        var store = new MemoryPreferences();
        // Leaving this block without landing the coins is the quit in mid-flight; the store
        // outlives it.
        using (var tasks = new DailyTaskFixture(store))
        {
            tasks.Manager.StartUp();
            tasks.Milestones.Claim(tasks.Milestones.Milestones[0], 60f, watchedAd: false);
        }
        using var again = new DailyTaskFixture(store);
        again.Manager.StartUp();
        Assert.Equal(100, again.Daily.Money.Get());
        Assert.True(again.Milestones.IsClaimed(again.Milestones.Milestones[0]));
        Assert.False(again.Milestones.Claim(again.Milestones.Milestones[0], 60f, watchedAd: false));

        again.Daily.At(new DateTime(2026, 6, 11, 8, 0, 0));
        // The marks are cleared by the manager's tick once the local date has moved on, so the
        // tick must come before the check.
        again.Manager.Tick();
        Assert.False(again.Milestones.IsClaimed(again.Milestones.Milestones[0]));
    }
}
