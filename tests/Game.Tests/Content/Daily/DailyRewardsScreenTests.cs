/*
 * Follows the calendar screen through two claims on different dates, over a DailyFixture whose
 * clock the test sets. It checks that the due day moves on by claims made, not by days passed, and
 * that a claimed day cannot be taken twice.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Daily;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Meta.Daily;
using Sizzle.Game.Tests.Meta.Daily;

namespace Sizzle.Game.Tests.Content.Daily;

public class DailyRewardsScreenTests
{
    [Fact]
    public void The_screen_claims_todays_day_on_any_later_day_lights_it_and_refuses_a_second_claim()
    {
        using var daily = new DailyFixture(localStart: new DateTime(2026, 6, 10, 20, 0, 0));
        // Day i pays 10 * i, so the balance alone tells which day was paid: day 7 shows "+70".
        List<DailyRewardsItem> days = [.. Enumerable.Range(1, 28).Select(i => (DailyRewardsItem)new DailyRewardsMoney { Name = "Day" + i, rewardMoney = 10 * i })];
        var rewards = new DailyRewardsManager(daily.Store, daily.Days, days, daily.Payer);
        var screen = DailyRewardsScreenTemplate.Build(ScreensCanvas.Create().Transform, days.Count);
        screen.Initialize(rewards);
        screen.Show();
        Assert.Equal("DAY 7", screen.cells[6].dayText!.Value);
        Assert.Equal("+70", screen.cells[6].simpleCells[0].GetComponent<Text>()!.Value);

        // Claiming with the ad watched doubles day 1's 10 to 20.
        Assert.True(screen.Claim(watchedAds: true));
        Assert.Equal(20, daily.Money.Get());
        Assert.False(screen.claimButton!.Interactable);
        daily.LandCoins();
        Assert.False(screen.IsShowing);
        Assert.True(screen.cells[0].claimedMark!.ActiveSelf);
        Assert.False(screen.Claim(watchedAds: false));

        // Days later the screen still claims the day that is due, not the one lit when it was built.
        daily.At(new DateTime(2026, 6, 14, 9, 0, 0));
        // Four days have gone by with one claim made, so the due cell is index 1 and not index 4.
        screen.Show();
        Assert.Equal(screen.cells[1].activeColor, screen.cells[1].background!.Color);
        Assert.True(screen.claimButton.Interactable);
        // Today's cell takes the tap as the claim button would; the other days take none.
        Assert.False(screen.cells[2].button!.Interactable);
        Assert.True(screen.cells[1].button!.Interactable);
        screen.cells[1].button!.OnClick.Invoke();
        Assert.True(rewards.IsClaimed(1));
        // The tap on the cell pays day 2 plainly: 20 held + 20 = 40.
        Assert.Equal(40, daily.Money.Get());
        Assert.False(screen.cells[1].button!.Interactable);
    }
}
