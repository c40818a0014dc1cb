/*
 * Builds the shared setting for the ad tests and takes it down again. The publisher, analytics and
 * haptics are reached through static Current properties, so the constructor puts its own instances
 * there before it adds the ad manager. It then subscribes to the bus and runs one frame, after
 * which the manager has started and has already asked for its banner. A test owns its scene and
 * must dispose it, since the event bus is static too.
 */
using Orvantis.Events;
using Sizzle.Engine.Haptics;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Tests.Core.StandIns;

namespace Sizzle.Game.Tests.Framework.Ads;

/// <summary>
/// A main scene with the ad manager, the cover controller, a cover and a pop-up, over the scripted publisher and
/// analytics. Everything the ad pause touches is written to one journal.
/// </summary>
public sealed class AdScene : IDisposable
{
    public AdScene()
    {
        // Listeners left on the static bus by an earlier scene would otherwise go on writing to
        // that scene's journal.
        LevelEventHandler.RemoveAllAction();
        Host = new HeadlessHost();
        PublisherServices.Current = Publisher;
        PublisherAnalytics.Current = Analytics;
        HapticsDevice.Current = Haptics;
        MainCamera = NewCamera("Main Camera");
        Cover = new GameObject("Loading Cover").AddComponent<StandInAdCover>();
        Cover.Journal = Journal;
        Popup = new GameObject("Popup").AddComponent<StandInAdPopup>();
        Popup.Journal = Journal;
        var services = new GameObject("Ads");
        Ads = services.AddComponent<AdsManager>();
        services.AddComponent<AdsStateController>();
        // Puts the bus events into the same journal as the cover and the pop-up, so tests can
        // compare their order.
        LevelEventHandler.AddNewActionEvent(AdvertisementEventCode.OnAdShowed, () => Journal.Add("bus OnAdShowed"));
        LevelEventHandler.AddNewActionEvent(AdvertisementEventCode.OnAdCompleted, () => Journal.Add("bus OnAdCompleted"));
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ScriptedPublisher Publisher { get; } = new();

    public ScriptedAnalyticsLog Analytics { get; } = new();

    public HapticsDevice Haptics { get; } = new();

    public Journal Journal { get; } = new();

    public Camera MainCamera { get; }

    public StandInAdCover Cover { get; }

    public StandInAdPopup Popup { get; }

    public AdsManager Ads { get; }

    public Camera NewCamera(string name, bool enabled = true)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Enabled = enabled;
        return camera;
    }

    /// <summary>A rewarded request at the placement whose three callbacks write to the journal.</summary>
    public void AskForReward(Jexmoor.Locations location, Jexmoor.RVType type = Jexmoor.RVType.CanGetManyTimes) =>
        Ads.ShowRewardedAds(location, type, () => Journal.Add("watched"), () => Journal.Add("failed"),
            available => Journal.Add("available " + available));

    public void Dispose()
    {
        // Drops the listeners before the host goes, as they hold on to this scene's journal.
        LevelEventHandler.RemoveAllAction();
        Host.Dispose();
    }
}
