using System.Globalization;
using Jexmoor;
using Orvantis.Events;
using Sizzle.Engine.Audio;
using Sizzle.Engine.Haptics;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Framework.Ads;

/// <summary>
/// The one gate between the game and the publisher's ads. Rewarded offers ask it whether a video can be shown and to
/// show one; the level asks it for interstitials. It keeps the once-only rule of rewarded offers, reports the rewarded
/// funnel to analytics, and freezes the whole game while an ad covers it. The newest manager wins: a new one destroys
/// the older one's object at once.
/// </summary>
public class AdsManager : Component, IInterstitialAds
{
    const int AnalyticsTarget = 4;

    static AdsManager? instance;

    public static AdsManager? Instance => instance;

    public string failedLoadingAdsContent = "Failed to load ads";

    /// <summary>The mission number sent with ad and mini-level events.</summary>
    public PPrefInt currentLevel = new() { key = "ADS_CURRENT_LEVEL", defaultValue = 1 };

    /// <summary>Successful rewarded videos per placement since the placement's offer last asked whether one can show.</summary>
    public readonly Dictionary<Locations, int> amountOfRVDictionary = new();

    /// <summary>True while the publisher reports an ad on screen.</summary>
    public bool isWatchingAd;

    public Locations currentLocation = Locations.Unknown;

    /// <summary>The cameras an ad switches off; when empty, every camera enabled when the ad starts.</summary>
    public List<Camera> cameras = new();

    /// <summary>The success and failure callbacks of the last rewarded request that was let through.</summary>
    public Action? OnRewardedAdsWatched;

    public Action? OnRewardedAdsFailed;

    // What the running ad switched off, so that exactly those come back, however often the pause is reported.
    readonly List<Camera> pausedCameras = new();
    IPublisher? publisher;

    /// <summary>Raised after every rewarded video watched to the end, after the request's own callback.</summary>
    public event Action? OnGeneralRewardedAdsWatched;

    public int CurrentLevel => currentLevel.Get();

    public void SetCurrentLevel(int currentLv) => currentLevel.Set(currentLv);

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this, destroyAtOnce: true);
        publisher = PublisherServices.Current;
        publisher.AdPauseChanged += OnAppPause;
    }

    protected override void Start() => Publisher.ShowBanner();

    // The run is over: a later run in this process (a test's next host) starts without this one.
    protected override void OnApplicationQuit()
    {
        NewestInstance.Release(ref instance, this);
    }

    protected override void OnDestroy()
    {
        if (publisher is not null) publisher.AdPauseChanged -= OnAppPause;
        NewestInstance.Release(ref instance, this);
    }

    IPublisher Publisher => publisher ??= PublisherServices.Current;

    /// <summary>
    /// Asks for a rewarded video. A request the once-only rule refuses, or one made while an ad plays, fails at once
    /// (failure callback, then availability false), so an offer waiting for the result never hangs.
    /// </summary>
    public void ShowRewardedAds(Locations location, RVType rvType, Action? OnRewardedAdsWatched, Action? OnRewardedAdsFailed,
        Action<bool>? OnRewardedAdsAvailable)
    {
        amountOfRVDictionary.TryAdd(location, 0);
        if (isWatchingAd || (rvType == RVType.CanGetOneTime && amountOfRVDictionary[location] > 0))
        {
            Log.Info($"Rewarded ad at {location} refused: {(isWatchingAd ? "an ad is playing" : "its reward was already earned")}");
            OnRewardedAdsFailed?.Invoke();
            OnRewardedAdsAvailable?.Invoke(false);
            return;
        }
        this.OnRewardedAdsWatched = OnRewardedAdsWatched;
        this.OnRewardedAdsFailed = OnRewardedAdsFailed;
        currentLocation = location;

        bool ready = Publisher.IsRewardedVideoReady;
        SendFunnelEvent("rvClicked", location, ready);
        bool shown = false;
        if (ready)
        {
            shown = Publisher.ShowRewardedVideo(location.ToString(), OnRewardedAdsResult);
            if (shown)
            {
                FindObjectOfType<IAdMessagePopup>()?.HideImmediately();
                LogAt("Ad showed at time {0}");
            }
        }
        else
        {
            if (FindObjectOfType<IAdMessagePopup>() is { } popup) popup.Show(failedLoadingAdsContent);
            else Log.Warning("PopupUI is null");
            OnRewardedAdsResult(false);
        }
        OnRewardedAdsAvailable?.Invoke(shown);
    }

    /// <summary>Called when an offer at the placement shows: whether a video can be shown now; re-arms the once-only rule.</summary>
    public bool CheckRewardedAdsCanShow(Locations location)
    {
        if (isWatchingAd) return false;
        amountOfRVDictionary[location] = 0;
        bool ready = Publisher.IsRewardedVideoReady;
        SendFunnelEvent("rvImpression", location, ready);
        return ready;
    }

    /// <summary>Whether the publisher has a rewarded video ready.</summary>
    public bool CheckAdsCanShow() => Publisher.IsRewardedVideoReady;

    /// <summary>Asks for an interstitial; <paramref name="onAdCompleted"/> runs when the game may go on.</summary>
    public void ShowInterstitialAds(Locations location, Action? onAdCompleted)
    {
        if (isWatchingAd)
        {
            onAdCompleted?.Invoke();
            return;
        }
        bool shown = Publisher.ShowInterstitial(location.ToString(), () =>
        {
            onAdCompleted?.Invoke();
            LogAt("Ad completed at time {0}");
        });
        if (shown) LogAt("Ad showed at time {0}");
    }

    public void ShowPostStepInterstitial(Action onAdCompleted) => ShowInterstitialAds(Locations.postStep, onAdCompleted);

    public void ShowPostLevelInterstitial() => ShowInterstitialAds(Locations.postLevel, null);

    void OnRewardedAdsResult(bool isSuccess)
    {
        if (isSuccess)
        {
            PublisherAnalytics.Current.LogEvent(AnalyticsTarget, "rvWatched", new Dictionary<string, object?>
            {
                ["location"] = currentLocation.ToString(),
                ["lastMissionID"] = CurrentLevel,
            });
            amountOfRVDictionary[currentLocation] = amountOfRVDictionary.GetValueOrDefault(currentLocation) + 1;
            OnRewardedAdsWatched?.Invoke();
            OnGeneralRewardedAdsWatched?.Invoke();
        }
        else
        {
            OnRewardedAdsFailed?.Invoke();
        }
        LogAt("Ad completed at time {0}");
    }

    /// <summary>The publisher's ad pause: the whole game stops while an ad covers it and comes back when it is gone.</summary>
    void OnAppPause(bool isPause)
    {
        isWatchingAd = isPause;
        if (isPause) CollectCamerasToPause();
        Log.Info("Total cameras: " + pausedCameras.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var camera in pausedCameras)
        {
            if (!camera.IsAlive) continue;
            camera.Enabled = !isPause;
            Log.Info("Camera: " + camera.Name);
        }
        if (!isPause) pausedCameras.Clear();

        var haptics = HapticsDevice.Current;
        haptics.Stop();
        if (isPause) haptics.Release();
        else haptics.Initialize();

        // Back to 1, whatever the game had before: nothing in the game keeps another scale across an ad.
        Time.TimeScale = isPause ? 0f : 1f;
        AudioListener.Pause = isPause;
        Physics.AutoSimulation = !isPause;
        LevelEventHandler.Invoke(isPause ? AdvertisementEventCode.OnAdShowed : AdvertisementEventCode.OnAdCompleted);
    }

    void CollectCamerasToPause()
    {
        if (cameras.Count > 0)
        {
            foreach (var camera in cameras)
                if (camera is { IsAlive: true, Enabled: true } && !pausedCameras.Contains(camera)) pausedCameras.Add(camera);
            return;
        }
        foreach (var camera in Camera.AllCameras)
            if (!pausedCameras.Contains(camera)) pausedCameras.Add(camera);
    }

    void SendFunnelEvent(string eventName, Locations location, bool ready) =>
        PublisherAnalytics.Current.LogEvent(AnalyticsTarget, eventName, new Dictionary<string, object?>
        {
            ["location"] = location.ToString(),
            ["adReady"] = ready ? 1 : 0,
            ["lastMissionID"] = CurrentLevel,
        });

    static void LogAt(string format) => Log.Info(string.Format(CultureInfo.InvariantCulture, format, Clock.Now));
}
