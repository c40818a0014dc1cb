using Jexmoor;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Physics;
using Sizzle.Engine.SoftBodies;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Tests.Framework.Ads;

public sealed class AdPauseTests : IDisposable
{
    readonly AdScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_rewarded_ad_freezes_the_whole_game_and_gives_it_back_in_order()
    {
        var sideCamera = scene.NewCamera("Side Camera");
        // Disabled from the start, so that a resume which simply enabled all cameras would be
        // caught.
        var snapshotCamera = scene.NewCamera("Snapshot Camera", enabled: false);
        var source = new GameObject("Music").AddComponent<AudioSource>();
        // One second of sound. The two-second wait during the ad would play it to its end if the
        // pause failed, yet it is long enough to be still playing at the last check.
        source.Clip = AudioClip.Create("tone", new float[48000], 1, 48000);
        source.Play();
        scene.Haptics.PlayConstant(1f, 1f, 10f);
        // Differs from 1 on purpose: the checks below show that the ad ends with a scale of 1 and
        // not with the value from before.
        Time.TimeScale = 0.5f;
        scene.Host.Step();
        float gameTime = Time.TimeSinceStart;
        float heard = source.Time;

        scene.AskForReward(Locations.DoubleMoneyReward);
        // The cover is up before the bus announces the ad, and the caller hears of availability
        // last.
        Assert.Equal(["bar off", "cover shown", "bus OnAdShowed", "popup hidden", "available True"], Stripped());
        scene.Host.Wait(2f);

        Assert.True(scene.Ads.isWatchingAd);
        Assert.False(scene.MainCamera.Enabled);
        Assert.False(sideCamera.Enabled);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(gameTime, Time.TimeSinceStart);
        Assert.True(AudioListener.Pause);
        Assert.Equal(heard, source.Time);
        Assert.False(Physics.AutoSimulation);
        Assert.False(scene.Haptics.IsInitialized);
        Assert.False(scene.Haptics.IsPlaying);
        Assert.True(scene.Cover.Shown);
        Assert.False(scene.Cover.BarShown);

        // Cleared so that the lists below hold only what the end of the ad writes.
        scene.Journal.Lines.Clear();
        // Unscaled time, because it runs on while the time scale is 0 and can be compared with the
        // stamps in the journal.
        float end = Time.UnscaledTime;
        scene.Publisher.FinishAd(watchedToEnd: true);

        Assert.False(scene.Ads.isWatchingAd);
        Assert.True(scene.MainCamera.Enabled);
        Assert.True(sideCamera.Enabled);
        Assert.False(snapshotCamera.Enabled);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(Physics.AutoSimulation);
        Assert.True(scene.Haptics.IsInitialized);
        Assert.Equal(["bus OnAdCompleted", "watched"], Stripped());
        // The game already runs again here, but the cover stays up for about another tenth of a
        // second.
        Assert.True(scene.Cover.Shown);

        scene.Host.Wait(0.3f);
        Assert.Equal(["bus OnAdCompleted", "watched", "cover hidden", "bar on"], Stripped());
        // The cover goes about 0.1 seconds after the ad, and the bar returns about 0.1 seconds
        // after that. An event can fall only on a frame, so each gap may be up to one frame
        // longer.
        Assert.InRange(RealTimeOf("cover hidden") - end, 0.099f, 0.101f + scene.Host.FrameTime);
        Assert.InRange(RealTimeOf("bar on") - RealTimeOf("cover hidden"), 0.099f, 0.101f + scene.Host.FrameTime);
        Assert.False(scene.Cover.Shown);
        Assert.True(scene.Cover.BarShown);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time > heard);
    }

    [Fact]
    public void Every_ad_switches_off_the_cameras_enabled_when_it_starts_and_only_those_come_back()
    {
        using var log = new LogCapture();
        scene.Ads.ShowInterstitialAds(Locations.postStep, null);
        scene.Publisher.FinishAd(true);

        var later = scene.NewCamera("Later Camera");
        // The enabled cameras change between the two ads, so a list remembered from the first
        // would switch off the wrong one and bring back a camera the game had disabled.
        scene.MainCamera.Enabled = false;
        scene.Ads.ShowInterstitialAds(Locations.postLevel, null);
        Assert.False(later.Enabled);
        scene.Publisher.FinishAd(true);

        Assert.True(later.Enabled);
        Assert.False(scene.MainCamera.Enabled);
        // Each ad logs its cameras twice, giving two entries for Main Camera and then two for
        // Later Camera.
        Assert.Equal(["Total cameras: 1", "Camera: Main Camera", "Total cameras: 1", "Camera: Main Camera",
            "Total cameras: 1", "Camera: Later Camera", "Total cameras: 1", "Camera: Later Camera"],
            log.Infos.FindAll(line => line.StartsWith("Total cameras", StringComparison.Ordinal) || line.StartsWith("Camera: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Cameras_listed_in_the_content_are_the_only_ones_an_ad_switches_off()
    {
        var overlay = scene.NewCamera("Overlay Camera");
        // A filled list replaces the search for enabled cameras, which is why the main camera
        // stays on.
        scene.Ads.cameras.Add(overlay);

        scene.Ads.ShowInterstitialAds(Locations.postStep, null);
        Assert.False(overlay.Enabled);
        Assert.True(scene.MainCamera.Enabled);
        scene.Publisher.FinishAd(true);

        Assert.True(overlay.Enabled);
    }

    [Fact]
    public void An_interstitial_pauses_the_game_and_the_level_goes_on_when_it_closes()
    {
        using var log = new LogCapture();
        scene.Ads.ShowPostStepInterstitial(() => scene.Journal.Add("go on"));
        Assert.Equal(0f, Time.TimeScale);
        // The callback is held back until the ad closes; running it earlier would let the level go
        // on behind the ad.
        Assert.DoesNotContain("go on", scene.Journal.Lines);

        scene.Publisher.FinishAd(true);

        Assert.Equal(["bar off", "cover shown", "bus OnAdShowed", "bus OnAdCompleted", "go on"], Stripped());
        Assert.Equal(["interstitial postStep"], scene.Publisher.Requests.FindAll(r => r.StartsWith("interstitial", StringComparison.Ordinal)));
        Assert.Contains(log.Infos, line => line.StartsWith("Ad showed at time ", StringComparison.Ordinal));
        Assert.Contains(log.Infos, line => line.StartsWith("Ad completed at time ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_ad_that_starts_again_before_the_cover_went_keeps_the_cover_up()
    {
        scene.Ads.ShowInterstitialAds(Locations.postStep, null);
        scene.Publisher.FinishAd(true);
        // One frame is too short for the cover to go, so its hiding is still pending when the
        // second ad starts. The wait then runs well past that moment, and a hide left over from
        // the first ad would show in the journal.
        scene.Host.Step();
        scene.Ads.ShowInterstitialAds(Locations.postLevel, null);
        scene.Host.Wait(0.5f);

        Assert.True(scene.Cover.Shown);
        Assert.False(scene.Cover.BarShown);
        Assert.DoesNotContain("cover hidden", Stripped());
    }

    [Fact]
    public void A_frozen_soft_body_goes_back_to_what_it_was_before_the_ad()
    {
        var piece = new GameObject("Steak");
        var body = piece.AddComponent<Rigidbody>();
        var soft = piece.AddComponent<SoftBody>();
        var freeze = piece.AddComponent<FreezeSoftbodyWhilePausing>();
        var kinematicPiece = new GameObject("Held Steak");
        // Kinematic before the ad and without a soft body: it must stay kinematic afterwards, so
        // the earlier state has to be remembered and not just cleared.
        kinematicPiece.AddComponent<Rigidbody>().IsKinematic = true;
        kinematicPiece.AddComponent<FreezeSoftbodyWhilePausing>();

        scene.Ads.ShowInterstitialAds(Locations.postStep, null);
        Assert.False(soft.Enabled);
        Assert.True(body.IsKinematic);
        scene.Publisher.FinishAd(true);

        // The test never assigns this field; the component finds the soft body on its own object.
        Assert.Same(soft, freeze.softbody);
        Assert.True(soft.Enabled);
        Assert.False(body.IsKinematic);
        Assert.True(kinematicPiece.GetComponent<Rigidbody>()!.IsKinematic);
    }

    [Fact]
    public void The_fake_time_scale_stops_game_time_for_three_seconds_of_real_time()
    {
        var fake = new GameObject("Fake Time Scale").AddComponent<FakeTimeScale>();
        fake.SetTimeScale();
        // The waits end at 2.9 and 3.1 seconds, on either side of the three-second mark, and they
        // pass although game time stands still.
        scene.Host.Wait(2.9f);
        Assert.Equal(0f, Time.TimeScale);
        scene.Host.Wait(0.2f);
        Assert.Equal(1f, Time.TimeScale);
    }

    List<string> Stripped() => scene.Journal.Lines.ConvertAll(line => line.Split(" @")[0]);

    /// <summary>
    /// Reads the stamp of the first line with this text, and throws if no such line was written.
    /// The invariant culture keeps the decimal point readable on any machine.
    /// </summary>
    float RealTimeOf(string line) =>
        float.Parse(scene.Journal.Lines.Find(l => l.StartsWith(line + " @", StringComparison.Ordinal))!.Split(" @")[1], System.Globalization.CultureInfo.InvariantCulture);
}
