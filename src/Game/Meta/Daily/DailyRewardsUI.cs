using Jexmoor;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// The calendar screen: the days with today's lit, a claim button and one that claims with the ad's multiplier. The
/// buttons claim today's reward, whichever cell it is, and only while the calendar's rule allows a claim.
/// </summary>
public class DailyRewardsUI : DailyScreen
{
    public const string Title = "DAILY REWARDS";

    public readonly List<DailyRewardsCell> cells = new();
    public Button? claimButton;
    public Button? watchAdButton;

    DailyRewardsManager? manager;
    bool claiming;

    public void Initialize(DailyRewardsManager rewards)
    {
        manager = rewards;
        claimButton?.OnClick.AddListener(() => Claim(watchedAds: false));
        watchAdButton?.OnClick.AddListener(ClaimWithAd);
        foreach (var cell in cells) cell.button?.OnClick.AddListener(() => Claim(watchedAds: false));
        Refresh();
    }

    public override void Refresh()
    {
        if (manager is null) return;
        int today = manager.dailyRewardsProgress;
        bool open = !claiming && !manager.IsAllClaimed && manager.CanGetDailyRewards();
        for (int i = 0; i < cells.Count && i < manager.dailyRewardsItems.Count; i++)
            cells[i].Set(i, manager.dailyRewardsItems[i], manager.IsClaimed(i), open && i == today);
        if (claimButton is not null) claimButton.Interactable = open;
        if (watchAdButton is not null) watchAdButton.Interactable = open;
    }

    void ClaimWithAd()
    {
        if (AdsManager.Instance is not { } ads) return;
        ads.ShowRewardedAds(Locations.DailyRewardsDoubleMoney, RVType.CanGetOneTime, () => Claim(watchedAds: true), null, null);
    }

    /// <summary>Today's reward; the screen closes once its coins have landed and its pop-ups were closed.</summary>
    public bool Claim(bool watchedAds)
    {
        if (manager is null || claiming) return false;
        claiming = true;
        int today = manager.dailyRewardsProgress;
        var from = today < cells.Count ? cells[today].Transform.Position : Vector3.Zero;
        bool claimed = manager.ClaimItem(today, watchedAds, () =>
        {
            claiming = false;
            Refresh();
            Hide();
        }, new Vector2(from.X, from.Y));
        if (!claimed) claiming = false;
        Refresh();
        return claimed;
    }
}
