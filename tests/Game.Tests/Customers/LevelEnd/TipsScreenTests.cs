/*
 * Covers the end-of-day tips screen, which pays its tips for a watched ad or lets the player skip
 * them, and then opens the renovation. The money is read straight from the preference store that
 * the host was built on, and the Renovation component counts the hand-overs. PrepareOnShow must
 * come first in a test, because it sets the amount and starts the delay after which the skip
 * button appears. Waits are taken relative to that delay, so changing its length does not by
 * itself break them.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Tests.Customers.LevelEnd;

public sealed class TipsScreenTests : IDisposable
{
    readonly MemoryPreferences store = new();
    readonly HeadlessHost host;
    readonly ScriptedPublisher publisher = new();
    readonly EndDayTipsUI screen;
    readonly Renovation renovation;

    sealed class Renovation : Component, IRenovationEntry
    {
        public int Opened;

        public void OpenRenovation() => Opened++;
    }

    public TipsScreenTests()
    {
        // Built here and not in a field initialiser, because it needs the store field, which an
        // initialiser may not refer to.
        host = new HeadlessHost(new HostOptions { Preferences = store });
        PublisherServices.Current = publisher;
        new GameObject("Ads").AddComponent<AdsManager>();
        renovation = new GameObject("Renovation").AddComponent<Renovation>();
        screen = TipsScreenTemplate.Build(ScreensCanvas.Create().Transform);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    bool SkipShown => screen.skipTipsButton!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(0)]
    [InlineData(160)]
    public void The_tips_are_paid_only_after_a_watched_ad_and_the_screen_then_hands_over_once(int tips)
    {
        screen.PrepareOnShow(tips);
        Assert.Equal(tips.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.tipsAmountText!.Value);
        Assert.Equal("DAY 0", screen.dayText!.Value);

        screen.collectTipsButton!.OnClick.Invoke();
        Assert.Contains("rewarded EndofDayTipReward", publisher.Requests);
        // Asking for the ad pays nothing yet; the store changes only once the ad has finished as
        // watched.
        Assert.Equal(0, store.GetInt(StoredMoney.Key));
        publisher.FinishAd(true);
        host.Step(2);

        Assert.Equal(tips, store.GetInt(StoredMoney.Key));
        Assert.Equal(1, renovation.Opened);
        // Waits past the skip delay to show that the button stays away after the hand-over. The
        // direct call then goes round the hidden button and still must not open the renovation
        // twice.
        host.Wait(screen.delayToShowSkipTips.Get() + 0.5f);
        Assert.False(SkipShown);
        screen.OnSkipTips();
        Assert.Equal(1, renovation.Opened);
    }

    [Fact]
    public void Skip_shows_only_after_its_delay_and_pays_nothing()
    {
        screen.PrepareOnShow(80);
        // The two waits land 0.2 seconds before and 0.2 seconds after the delay, which pins the
        // moment from both sides.
        host.Wait(screen.delayToShowSkipTips.Get() - 0.2f);
        Assert.False(SkipShown);
        host.Wait(0.4f);
        Assert.True(SkipShown);

        screen.skipTipsButton!.OnClick.Invoke();
        Assert.Equal(1, renovation.Opened);
        Assert.Equal(0, store.GetInt(StoredMoney.Key));
    }

    [Fact]
    public void An_ad_closed_early_before_the_skip_delay_brings_the_skip_at_once_so_the_player_is_never_trapped()
    {
        screen.PrepareOnShow(80);
        // Only half a second has passed, so the skip seen below comes from the failed ad and not
        // from the delay.
        host.Wait(0.5f);
        screen.collectTipsButton!.OnClick.Invoke();
        publisher.FinishAd(false);
        host.Step();

        Assert.True(SkipShown);
        Assert.True(screen.collectTipsButton.Interactable);
        Assert.True(screen.skipTipsButton!.Interactable);
        Assert.Equal(0, renovation.Opened);
    }

    [Fact]
    public void An_ad_that_is_not_ready_keeps_the_skip_delay_running()
    {
        publisher.RewardedReady = false;
        screen.PrepareOnShow(80);
        // No ad starts, so there is none to finish: the button stays usable and the delay counts
        // on from PrepareOnShow.
        screen.collectTipsButton!.OnClick.Invoke();
        Assert.False(SkipShown);
        Assert.True(screen.collectTipsButton.Interactable);
        host.Wait(screen.delayToShowSkipTips.Get() + 0.2f);
        Assert.True(SkipShown);
    }
}
