/*
 * Tests the ad manager's answers to reward offers, interstitials and the banner, and what it
 * reports to analytics. A reward request ends in the scene's journal as watched, failed or
 * available, while the publisher's Requests show whether an ad was really asked for; comparing the
 * two separates a refusal by the manager from a failure of the video. CheckRewardedAdsCanShow is
 * more than a question: it reports an impression and lets a once-only reward be earned again. The
 * last tests cover the mini-level logger and the tool for trying out ads.
 */
using Jexmoor;
using Sizzle.Engine.Publisher;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Tests.Framework.Ads;

public sealed class AdsManagerTests : IDisposable
{
    readonly AdScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Keeps only the three reward callbacks and drops the lines of the bar, the cover, the pop-up
    /// and the bus. The "or" belongs to the pattern, so the text is compared with both words before
    /// StartsWith is tried.
    /// </summary>
    List<string> Funnel() => scene.Journal.Lines.FindAll(line => line is "watched" or "failed" || line.StartsWith("available", StringComparison.Ordinal));

    [Fact]
    public void A_once_only_reward_is_earned_once_until_its_offer_asks_again_and_a_refusal_says_so()
    {
        scene.AskForReward(Locations.SpiceItemDock, RVType.CanGetOneTime);
        scene.Publisher.FinishAd(watchedToEnd: true);
        // The reward here is already earned, so this request fails without reaching the publisher.
        // The next one succeeds because earning is remembered per location.
        scene.AskForReward(Locations.SpiceItemDock, RVType.CanGetOneTime);
        scene.AskForReward(Locations.DecorItemDock, RVType.CanGetOneTime);
        scene.Publisher.FinishAd(watchedToEnd: true);

        // Showing the offer anew clears the earned mark, and the same location can pay once more.
        Assert.True(scene.Ads.CheckRewardedAdsCanShow(Locations.SpiceItemDock));
        scene.AskForReward(Locations.SpiceItemDock, RVType.CanGetOneTime);
        scene.Publisher.FinishAd(watchedToEnd: true);

        // In pairs: the first video, the refusal, the other location, and the first location again
        // after its offer was shown. Only the refusal has no matching entry among the publisher's
        // requests.
        Assert.Equal(["available True", "watched", "failed", "available False", "available True", "watched", "available True", "watched"], Funnel());
        Assert.Equal(["rewarded SpiceItemDock", "rewarded DecorItemDock", "rewarded SpiceItemDock"],
            scene.Publisher.Requests.FindAll(r => r.StartsWith("rewarded", StringComparison.Ordinal)));
    }

    [Fact]
    public void Rewards_that_pay_every_time_show_a_video_for_every_request()
    {
        // Counts the event that is raised for a watched reward whatever its location; it must keep
        // pace with the count per location and with analytics.
        int general = 0;
        scene.Ads.OnGeneralRewardedAdsWatched += () => general++;
        for (int i = 0; i < 3; i++)
        {
            scene.AskForReward(Locations.ResRevItemUpgrade);
            scene.Publisher.FinishAd(watchedToEnd: true);
        }

        Assert.Equal(3, general);
        Assert.Equal(3, scene.Ads.amountOfRVDictionary[Locations.ResRevItemUpgrade]);
        Assert.Equal(3, scene.Analytics.Events("rvWatched").Count);
    }

    [Fact]
    public void A_video_closed_early_fails_and_leaves_the_once_only_reward_to_be_earned()
    {
        scene.AskForReward(Locations.VsItemDock, RVType.CanGetOneTime);
        scene.Publisher.FinishAd(watchedToEnd: false);
        // A refusal would give "failed" and "available False" here. The video starts instead,
        // because closing the first one early did not count as earning the reward.
        scene.AskForReward(Locations.VsItemDock, RVType.CanGetOneTime);

        Assert.Equal(["available True", "failed", "available True"], Funnel());
        Assert.Empty(scene.Analytics.Events("rvWatched"));
    }

    [Fact]
    public void Without_a_video_ready_the_player_is_told_the_offer_fails_then_reports_it_unavailable()
    {
        scene.Publisher.RewardedReady = false;
        scene.Ads.SetCurrentLevel(7);

        scene.AskForReward(Locations.DailyTaskRefresh, RVType.CanGetOneTime);

        // Compares the whole journal, so it also proves that no cover was shown and no ad event
        // was sent on the bus.
        Assert.Equal(["popup shows Failed to load ads", "failed", "available False"], scene.Journal.Lines);
        var clicked = Assert.Single(scene.Analytics.Events("rvClicked"));
        Assert.Equal(4, clicked.Target);
        Assert.Equal("DailyTaskRefresh", clicked.Parameters["location"]);
        // The click is reported even though no video was ready, with readiness given as 0 or 1.
        Assert.Equal(0, clicked.Parameters["adReady"]);
        Assert.Equal(7, clicked.Parameters["lastMissionID"]);
        Assert.False(AdsPausedGame());
    }

    [Fact]
    public void A_video_reported_ready_that_fails_to_show_is_reported_unavailable()
    {
        // The publisher still claims to be ready, so adReady is reported as 1 and the failure
        // shows only when the video is asked for. The caller gets the same two answers as when no
        // video is ready.
        scene.Publisher.RefusesToShow = true;

        scene.AskForReward(Locations.EndofDayTipReward);

        Assert.Equal(["failed", "available False"], Funnel());
        Assert.Equal(1, scene.Analytics.Events("rvClicked")[0].Parameters["adReady"]);
    }

    [Fact]
    public void While_an_ad_plays_offers_are_unavailable_requests_fail_and_interstitials_go_on_at_once()
    {
        // Left unfinished on purpose, so that the ad is still playing during the calls below.
        scene.AskForReward(Locations.ShopItemUnlock);
        scene.Journal.Lines.Clear();

        Assert.False(scene.Ads.CheckRewardedAdsCanShow(Locations.ShopItemDock));
        scene.AskForReward(Locations.ShopItemDock);
        // The callback must run at once: the level waits for it, and no second ad will come to
        // call it.
        scene.Ads.ShowInterstitialAds(Locations.postStep, () => scene.Journal.Add("go on"));

        Assert.Equal(["failed", "available False", "go on"], scene.Journal.Lines);
        // An offer checked during an ad counts as neither shown nor clicked; the one click belongs
        // to the first request.
        Assert.Empty(scene.Analytics.Events("rvImpression"));
        Assert.Single(scene.Analytics.Events("rvClicked"));
        Assert.Equal(["banner", "rewarded ShopItemUnlock"], scene.Publisher.Requests);
    }

    [Fact]
    public void An_offer_shown_reports_an_impression_with_the_readiness_and_mission()
    {
        scene.Ads.SetCurrentLevel(12);
        Assert.True(scene.Ads.CheckRewardedAdsCanShow(Locations.RollingItemDock));
        scene.Publisher.RewardedReady = false;
        Assert.False(scene.Ads.CheckRewardedAdsCanShow(Locations.RollingItemDock));
        // This check reports no impression, which is why only two are found after three calls.
        Assert.False(scene.Ads.CheckAdsCanShow());

        var impressions = scene.Analytics.Events("rvImpression");
        Assert.Equal([1, 0], impressions.ConvertAll(e => (int)e.Parameters["adReady"]!));
        Assert.All(impressions, e => Assert.Equal("RollingItemDock", e.Parameters["location"]));
        Assert.All(impressions, e => Assert.Equal(12, e.Parameters["lastMissionID"]));
    }

    [Fact]
    public void A_new_manager_replaces_the_old_one_whose_object_is_gone_at_once()
    {
        // The scene's Ads property goes on pointing to this manager after it is replaced, so the
        // rest of the test has to use the newer one.
        var old = scene.Ads;
        var newer = new GameObject("Ads 2").AddComponent<AdsManager>();

        // No frame is run in between, so the old object is gone as soon as the new manager is
        // added.
        Assert.False(old.IsAlive);
        Assert.False(old.GameObject.IsAlive);
        Assert.Same(newer, AdsManager.Instance);

        newer.ShowInterstitialAds(Locations.postLevel, null);
        Assert.True(newer.isWatchingAd);
        scene.Publisher.FinishAd(true);
        Assert.False(newer.isWatchingAd);
    }

    [Fact]
    public void The_banner_is_asked_for_when_the_manager_starts()
    {
        // Nothing is called here: the frame run by the scene's constructor was enough for the
        // manager to ask.
        Assert.Equal(["banner"], scene.Publisher.Requests);
    }

    [Fact]
    public void A_step_reports_its_start_and_end_as_a_mini_level_with_the_strip_index()
    {
        using var log = new LogCapture();
        scene.Ads.SetCurrentLevel(5);
        // The index 2 comes back as miniMissionID, next to the mission 5 set on the manager and
        // the name set on the logger.
        new GameObject("Step Progress").AddComponent<StandInStepProgress>().CurrentStepIndex = 2;
        var logger = new GameObject("Frying").AddComponent<MiniLevelLogger>();
        logger.miniLevelName = "Frying";

        logger.LogMiniLevelStarted();
        logger.LogMiniLevelCompleted();

        Assert.Equal(["*****LEVEL Frying STARTED*****", "*****LEVEL Frying COMPLETED*****"], log.Infos);
        var started = Assert.Single(scene.Analytics.Events("miniLevelStarted"));
        Assert.Equal(4, started.Target);
        Assert.Equal(new Dictionary<string, object?> { ["missionID"] = 5, ["miniMissionID"] = 2, ["miniMissionName"] = "Frying" }, started.Parameters);
        Assert.Single(scene.Analytics.Events("miniLevelCompleted"));
    }

    [Fact]
    public void The_test_tool_asks_the_publisher_directly_and_logs_the_result()
    {
        using var log = new LogCapture();
        new GameObject("Test Ads").AddComponent<TestAds>().PlayRV();
        // The result is logged only once the ad has finished, so this must come before the checks.
        scene.Publisher.FinishAd(true);

        Assert.Contains("isSuccess:True", log.Infos);
        Assert.Contains("rewarded testRV", scene.Publisher.Requests);
    }

    /// <summary>
    /// Either sign is enough, so a pause that was only half begun is noticed as well.
    /// </summary>
    bool AdsPausedGame() => Time.TimeScale == 0f || scene.Ads.isWatchingAd;

    sealed class StandInStepProgress : Component, IStepProgressRow
    {
        public int CurrentStepIndex { get; set; }

        public void Init() { }

        public void DisplayContainer(bool visible) { }
    }
}
