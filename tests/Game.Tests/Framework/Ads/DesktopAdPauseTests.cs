/*
 * Plays rewarded ads end to end on a headless host: the desktop publisher shows its card,
 * AdsManager pauses the game behind the shared loading cover, and the test moves real time on or
 * taps the card. The constructor installs the publisher, analytics and haptics services before it
 * adds the components that rely on them. Each test asks for one ad and reads the outcome from the
 * heard list, the time scale and the cover.
 */
using Cindervale;
using Jexmoor;
using Orvantis.Events;
using Sizzle.Engine.Haptics;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Tests.Framework.Ads;

/// <summary>The desktop's own chain: the ad card over the shared screens' loading cover, played by real time and taps.</summary>
public sealed class DesktopAdPauseTests : IDisposable
{
    // The card's close button, in game-area pixels.
    static readonly Vector2 closeButton = new(882f, 1506f);

    readonly HeadlessHost host = new();
    readonly DesktopPublisher publisher;
    readonly SharedScreens screens;
    readonly AdsManager ads;
    readonly Camera camera;
    readonly List<string> heard = new();

    public DesktopAdPauseTests()
    {
        // Level handlers are held statically and would outlive a host, so they are cleared both
        // before and after a test.
        LevelEventHandler.RemoveAllAction();
        publisher = new DesktopPublisher(new DesktopPublisherSettings { LoadSeconds = 1f, RewardedSeconds = 4f });
        PublisherServices.Current = publisher;
        PublisherAnalytics.Current = new ScriptedAnalyticsLog();
        HapticsDevice.Current = new HapticsDevice();
        camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        screens = SharedScreens.Build(new MixerVolumeControl());
        var services = new GameObject("Ads");
        ads = services.AddComponent<AdsManager>();
        services.AddComponent<AdsStateController>();
        // Loading is set to 1 s, so after 1.1 s a rewarded ad is ready when the test body starts.
        host.Wait(1.1f);
    }

    public void Dispose()
    {
        LevelEventHandler.RemoveAllAction();
        host.Dispose();
    }

    /// <summary>
    /// A cover that is still fading counts as not shown.
    /// </summary>
    bool CoverShown => screens.LoadingCover.canvasGroupVisibility._CanvasGroup.Alpha > 0.99f;

    bool BarShown => screens.LoadingCover.loadingBarContainer.GameObject.ActiveSelf;

    void Ask() => ads.ShowRewardedAds(Locations.DoubleMoneyReward, RVType.CanGetManyTimes, () => heard.Add("watched"),
        () => heard.Add("failed"), available => heard.Add("available " + available));

    [Fact]
    public void A_watched_card_pauses_behind_the_bare_cover_and_pays_after_its_countdown()
    {
        Assert.True(ads.CheckRewardedAdsCanShow(Locations.DoubleMoneyReward));
        Ask();
        host.Step();

        Assert.Equal(["available True"], heard);
        Assert.True(CoverShown);
        Assert.False(BarShown);
        Assert.False(camera.Enabled);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(publisher.ShowingCard!.GetComponent<Sizzle.Engine.UI.Canvas>()!.SortingOrder > ScreensCanvas.SortingOrder);

        // The time scale is 0 here, so the card's 4 s countdown has to run on unscaled time.
        host.Wait(4f);
        Assert.Equal(["available True", "watched"], heard);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(camera.Enabled);
        host.Wait(0.25f);
        Assert.False(CoverShown);
        Assert.True(BarShown);
    }

    [Fact]
    public void Closing_the_card_early_gives_no_reward_and_the_game_back()
    {
        Ask();
        host.Wait(1f);

        host.Tap(closeButton);
        host.Wait(0.25f);

        Assert.Equal(["available True", "failed"], heard);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(CoverShown);
        Assert.True(BarShown);
        // Even an ad closed without a reward leaves CheckAdsCanShow answering false shortly
        // afterwards.
        Assert.False(ads.CheckAdsCanShow());
    }
}
