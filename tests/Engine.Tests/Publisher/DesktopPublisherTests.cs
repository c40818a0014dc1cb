/*
 * Exercises the desktop publisher's simulated ads, prompts and web pages on a headless host. The
 * ad tests build a publisher, ask for an ad, move time on with the host's Wait and Step, and
 * compare the strings gathered in the shared list, where order is the point: pause first, then
 * resume, then the ad's own callback. The page tests hand in an opener that records addresses, so
 * no browser starts. The remaining tests check which hosts, paths and URL schemes are refused
 * before anything could be launched.
 */
using Sizzle.Engine.Storage;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;

namespace Sizzle.Engine.Tests.Publisher;

public sealed class DesktopPublisherTests : IDisposable
{
    // The card's close button, in game-area pixels: the card is centred, the button sits in its top-right corner.
    static readonly Vector2 closeButton = new(882f, 1506f);

    /// <summary>
    /// xUnit builds a new instance for each test, so neither the host nor the list carries anything
    /// over from one test to the next.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly List<string> heard = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The waits in the tests are picked just over or under these durations: 2 s to load, 5 s for a
    /// rewarded video, 3 s for an interstitial, 30 s between interstitials. Changing one here means
    /// rechecking those waits.
    /// </summary>
    DesktopPublisher Publisher(AdMode mode = AdMode.Normal, int levelsWithout = 0)
    {
        var publisher = new DesktopPublisher(new DesktopPublisherSettings
        {
            Ads = mode, LoadSeconds = 2f, RewardedSeconds = 5f, InterstitialSeconds = 3f, InterstitialSpacing = 30f,
            LevelsWithoutInterstitials = levelsWithout,
        });
        // Subscribed before the caller gets the publisher, so this listener comes ahead of one a
        // test adds later.
        publisher.AdPauseChanged += paused => heard.Add(paused ? "pause" : "resume");
        return publisher;
    }

    [Fact]
    public void A_rewarded_video_counts_down_in_real_time_and_pays_once_the_game_is_back()
    {
        var publisher = Publisher();
        Assert.False(publisher.IsRewardedVideoReady);
        // A rewarded video needs its 2 s load first; 2.1 s leaves a margin over frame rounding.
        host.Wait(2.1f);
        Assert.True(publisher.IsRewardedVideoReady);

        // With the time scale at zero, the countdown can move only if it runs on unscaled time.
        Time.TimeScale = 0f;
        Assert.True(publisher.ShowRewardedVideo("SpiceItemDock", watched => heard.Add("watched " + watched)));
        // The pause is raised inside the show call itself, before a frame has run.
        Assert.Equal(["pause"], heard);
        Assert.False(publisher.IsRewardedVideoReady);
        host.Step();
        Assert.Equal("Reward in 5", publisher.ShowingCard!.CountdownText);

        // The text rounds the remaining time up: after 4.5 s and one frame a little under 0.5 s is
        // left, which reads as 1. The next 0.6 s takes it past the end.
        host.Wait(4.5f);
        Assert.Equal("Reward in 1", publisher.ShowingCard!.CountdownText);
        host.Wait(0.6f);

        // The game resumes before the reward callback runs, so reward code finds it already going
        // again.
        Assert.Equal(["pause", "resume", "watched True"], heard);
        Assert.Null(publisher.ShowingCard);
        Assert.Null(EngineObject.FindObjectOfType<AdCard>());
        // Loading starts afresh once an ad has ended, so the next video takes another 2 s.
        Assert.False(publisher.IsRewardedVideoReady);
        host.Wait(2.1f);
        Assert.True(publisher.IsRewardedVideoReady);
    }

    [Fact]
    public void Tapping_the_close_button_ends_a_rewarded_video_early_without_the_reward()
    {
        var publisher = Publisher();
        host.Wait(2.1f);
        Time.TimeScale = 0f;
        publisher.ShowRewardedVideo("DoubleMoneyReward", watched => heard.Add("watched " + watched));
        host.Wait(1f);

        // About 4 of the 5 seconds are still to run here, so the ending must come from the tap.
        // The callback still runs, with False.
        host.Tap(closeButton);
        host.Step(2);

        Assert.Equal(["pause", "resume", "watched False"], heard);
        Assert.Null(publisher.ShowingCard);
    }

    [Fact]
    public void A_new_save_plays_its_first_three_levels_without_an_interstitial_and_the_count_is_kept_in_the_save()
    {
        var publisher = Publisher(levelsWithout: 3);
        // Lets the 30 s spacing pass, so the refusals below can come only from the count of
        // levels.
        host.Wait(30f);
        for (int level = 1; level <= 3; level++)
        {
            Assert.False(publisher.ShowInterstitial("postStep", () => { }));
            Assert.False(publisher.ShowInterstitial("postLevel", () => { }));
        }
        // Six requests were refused but the count is 3: it follows levels, not requests.
        Assert.Equal(3, Preferences.Current.GetInt(DesktopPublisher.LevelsEndedKey, 0));

        // A second publisher on the same host stands for a restart: it shares nothing with the
        // first but the saved preferences. Its own spacing starts at its creation, hence the
        // second wait.
        var afterRestart = Publisher(levelsWithout: 3);
        host.Wait(30f);
        Assert.True(afterRestart.ShowInterstitial("postStep", () => { }));
    }

    [Fact]
    public void Interstitials_come_no_sooner_than_their_spacing_and_otherwise_let_the_game_go_on_at_once()
    {
        var publisher = Publisher();
        // Spacing is measured from the publisher's creation too, so a request at time zero is
        // refused. A refusal runs the callback before returning, and the caller can continue the
        // same way in both cases.
        Assert.False(publisher.ShowInterstitial("postStep", () => heard.Add("go on")));
        Assert.Equal(["go on"], heard);

        host.Wait(30f);
        heard.Clear();
        Assert.True(publisher.ShowInterstitial("postStep", () => heard.Add("go on")));
        Assert.Equal("Closes in 3", publisher.ShowingCard!.CountdownText);
        // One ad at a time: this request is refused while the card is up, and its callback runs at
        // once. That is why its entry falls between pause and resume.
        Assert.False(publisher.ShowInterstitial("postLevel", () => heard.Add("second goes on")));
        host.Wait(3.1f);
        Assert.Equal(["pause", "second goes on", "resume", "go on"], heard);

        heard.Clear();
        // Even measured from when the ad was shown, only about 23.1 s have gone by, short of the
        // 30 s spacing.
        host.Wait(20f);
        Assert.False(publisher.ShowInterstitial("postLevel", () => heard.Add("go on")));
        Assert.Equal(["go on"], heard);
    }

    [Fact]
    public void With_ads_off_nothing_shows_and_every_request_answers_at_once()
    {
        var publisher = Publisher(AdMode.Off);
        // Longer than both the load time and the spacing, which leaves the mode as the reason for
        // refusing.
        host.Wait(60f);

        Assert.False(publisher.IsRewardedVideoReady);
        Assert.False(publisher.ShowRewardedVideo("ShopItemUnlock", watched => heard.Add("watched " + watched)));
        Assert.False(publisher.ShowInterstitial("postStep", () => heard.Add("go on")));

        Assert.Equal(["watched False", "go on"], heard);
        Assert.Null(EngineObject.FindObjectOfType<AdCard>());
    }

    [Fact]
    public void Instant_ads_are_always_ready_and_close_on_the_next_frame_as_watched()
    {
        var publisher = Publisher(AdMode.Instant);
        Assert.True(publisher.IsRewardedVideoReady);
        publisher.ShowRewardedVideo("VIPLevelStart", watched => heard.Add("watched " + watched));
        // The first ad is still up, so this one is answered False immediately; the first ends on
        // the step below.
        publisher.ShowRewardedVideo("VIPLevelStart", watched => heard.Add("second watched " + watched));
        host.Step();

        Assert.Equal(["pause", "second watched False", "resume", "watched True"], heard);
        // Granted right after another ad with no wait, so the 30 s spacing does not hold in
        // instant mode.
        Assert.True(publisher.ShowInterstitial("postStep", () => heard.Add("go on")));
    }

    [Fact]
    public void A_card_taken_away_by_something_else_still_ends_the_ad_so_the_game_never_stays_paused()
    {
        var publisher = Publisher(AdMode.Instant);
        publisher.ShowInterstitial("postLevel", () => heard.Add("go on"));

        // No step follows: destroying the card must itself raise the resume and run the callback,
        // or the game would stay paused. The last assertion shows the publisher is free for
        // another ad.
        EngineObject.DestroyImmediate(publisher.ShowingCard!.GameObject);

        Assert.Equal(["pause", "resume", "go on"], heard);
        Assert.True(publisher.ShowInterstitial("postLevel", () => { }));
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_ad_still_runs_its_course()
    {
        using var log = new LogCapture();
        var publisher = Publisher(AdMode.Instant);
        // This listener throws on the pause and again on the resume, and the reward callback
        // throws once, which makes the three logged errors. The recording listener still hears
        // both changes.
        publisher.AdPauseChanged += _ => throw new InvalidOperationException("listener broke");
        publisher.ShowRewardedVideo("FFItemDock", _ => throw new InvalidOperationException("reward broke"));
        host.Step();

        Assert.Equal(["pause", "resume"], heard);
        Assert.Equal(3, log.Errors.Count(line => line.Contains("broke", StringComparison.Ordinal)));
        Assert.True(publisher.IsRewardedVideoReady);
    }

    [Fact]
    public void Prompts_are_raised_for_the_game_and_the_banner_and_consent_answer_from_settings()
    {
        using var log = new LogCapture();
        var publisher = new DesktopPublisher(new DesktopPublisherSettings { Consent = ConsentType.PA });
        publisher.RateUsRequested += () => heard.Add("rate us");
        publisher.PrivacySettingsRequested += () => heard.Add("privacy");

        // Both rate-us calls raise the same event, hence two equal entries in the list.
        publisher.ShowRateUsPopup();
        publisher.RateUsButtonAction();
        publisher.ShowPrivacySettings();
        publisher.ShowBanner();

        Assert.Equal(["rate us", "rate us", "privacy"], heard);
        Assert.Equal(ConsentType.PA, publisher.Consent);
        Assert.Contains(log.Lines, line => line.Message == "[Publisher] banner asked for; the desktop shows none");
    }

    [Fact]
    public void Pages_open_at_their_fixed_paths_on_the_host_of_the_settings()
    {
        var opener = new RecordingOpener();
        var publisher = new DesktopPublisher(new DesktopPublisherSettings { PagesHost = "games.example.org" }, opener);

        publisher.OpenPage(PublisherPages.PrivacyPolicyPath);
        publisher.OpenPage(PublisherPages.TermsOfUsePath);

        Assert.Equal(["https://games.example.org/apps-privacy-policy/", "https://games.example.org/terms-of-use/"], opener.Opened);
    }

    [Fact]
    public void A_page_no_browser_could_open_is_reported_with_its_address_on_the_game_thread_at_the_next_frame()
    {
        var opener = new RecordingOpener { FailsOnAnotherThread = true };
        var publisher = new DesktopPublisher(new DesktopPublisherSettings { PagesHost = "games.example.org" }, opener);
        var reported = new List<(string Address, int Thread)>();
        publisher.PageNotOpened += address => reported.Add((address.AbsoluteUri, Environment.CurrentManagedThreadId));

        publisher.OpenPage(PublisherPages.TermsOfUsePath);
        // Waits for the failure callback to finish on its pool thread while no frame runs. The
        // empty list then proves the report is queued instead of raised from that thread.
        Assert.True(SpinWait.SpinUntil(() => opener.Failure!.IsCompleted, 5000));
        Assert.Empty(reported);
        host.Step();

        // Step runs frames on the calling thread, so the handler must see this test's thread id.
        // The second step shows that the report is delivered once.
        Assert.Equal([("https://games.example.org/terms-of-use/", Environment.CurrentManagedThreadId)], reported);
        host.Step();
        Assert.Single(reported);
    }

    /// <summary>
    /// The host ends up in an address given to another program, so it is checked both when the
    /// address is built and when the publisher is constructed. A name without a dot, such as
    /// localhost, is refused as well.
    /// </summary>
    [Theory]
    [InlineData("example.com; rm -rf ~")]
    [InlineData("$(reboot).example.com")]
    [InlineData("example.com/evil")]
    [InlineData("user@example.com")]
    [InlineData("localhost")]
    [InlineData("")]
    public void A_host_that_is_not_a_plain_host_name_is_refused_before_anything_opens(string host)
    {
        Assert.Throws<ArgumentException>(() => PublisherPages.Address(host, PublisherPages.TermsOfUsePath));
        Assert.Throws<ArgumentException>(() => new DesktopPublisher(new DesktopPublisherSettings { PagesHost = host }));
    }

    /// <summary>
    /// A path must start with one slash and have no parent segment, space or query. A leading
    /// double slash would name another host if read as a relative reference.
    /// </summary>
    [Theory]
    [InlineData("terms-of-use/")]
    [InlineData("/../secret")]
    [InlineData("/a b")]
    [InlineData("/x?y=1")]
    [InlineData("//other.example.com/")]
    public void A_path_that_is_not_plain_is_refused(string path) =>
        Assert.Throws<ArgumentException>(() => PublisherPages.Address("www.example.com", path));

    [Fact]
    public void The_url_opener_is_started_directly_with_the_address_as_its_one_argument()
    {
        var start = DesktopUrlOpener.StartInfo(PublisherPages.Address("www.example.com", PublisherPages.TermsOfUsePath));

        // Without a shell, and with the address in ArgumentList, no character in it is interpreted
        // as a command. Schemes other than https, here http and file, throw.
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        Assert.Equal(["https://www.example.com/terms-of-use/"], start.ArgumentList);
        Assert.Throws<ArgumentException>(() => DesktopUrlOpener.StartInfo(new Uri("http://www.example.com/")));
        Assert.Throws<ArgumentException>(() => DesktopUrlOpener.StartInfo(new Uri("file:///etc/passwd")));
    }

    sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool FailsOnAnotherThread { get; init; }

        /// <summary>
        /// Null until Open has run with the failing flag set; the test reads it after OpenPage, so
        /// Open must be called before OpenPage returns.
        /// </summary>
        public Task? Failure { get; private set; }

        public void Open(Uri address, Action onFailed)
        {
            Opened.Add(address.AbsoluteUri);
            // Runs the failure callback on a pool thread, as a late failure of a started process
            // might arrive.
            if (FailsOnAnotherThread) Failure = Task.Run(onFailed);
        }
    }
}
