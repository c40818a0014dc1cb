using Sizzle.Engine.Storage;

namespace Sizzle.Engine.Publisher;

/// <summary>
/// The publisher on the desktop. A rewarded or interstitial ad is an <see cref="AdCard"/> drawn over the game: the ad
/// pause goes true when it appears and false when it is gone, and then a rewarded ad reports whether it was watched to
/// the end. Readiness follows a simulated load time, and interstitials a spacing and a new save's first levels
/// (<see cref="DesktopPublisherSettings"/>). The banner, rate-us and
/// privacy requests are logged under "[Publisher]"; the prompts are raised for the game's own dialogs to show.
/// </summary>
public sealed class DesktopPublisher : IPublisher
{
    const string Tag = "[Publisher] ";

    /// <summary>The placement the game asks at when a level ends, which the stand-in counts levels by.</summary>
    public const string LevelEndPlacement = "postLevel";

    /// <summary>The save's count of levels ended, kept by the stand-in as a publisher's library keeps its own.</summary>
    public const string LevelsEndedKey = "Publisher.LevelsEnded";

    readonly DesktopPublisherSettings settings;
    readonly IUrlOpener urlOpener;
    float rewardedReadyAt;
    float interstitialReadyAt;
    AdCard? showing;

    public DesktopPublisher(DesktopPublisherSettings? settings = null, IUrlOpener? urlOpener = null)
    {
        this.settings = settings ?? new DesktopPublisherSettings();
        this.urlOpener = urlOpener ?? new DesktopUrlOpener();
        PublisherPages.Address(this.settings.PagesHost, "/");
        rewardedReadyAt = Now + this.settings.LoadSeconds;
        interstitialReadyAt = Now + this.settings.InterstitialSpacing;
    }

    public event Action<bool>? AdPauseChanged;

    public event Action? RateUsRequested;

    public event Action? PrivacySettingsRequested;

    public event Action<Uri>? PageNotOpened;

    public DesktopPublisherSettings Settings => settings;

    /// <summary>The card on screen, or null.</summary>
    public AdCard? ShowingCard => showing is { IsAlive: true } ? showing : null;

    public bool IsRewardedVideoReady => showing is null && settings.Ads switch
    {
        AdMode.Instant => true,
        AdMode.Normal => Now >= rewardedReadyAt,
        _ => false,
    };

    public ConsentType Consent => settings.Consent;

    public bool ShowRewardedVideo(string placement, Action<bool> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        if (!IsRewardedVideoReady)
        {
            Log.Info($"{Tag}no rewarded video ready at {placement}");
            Call(onResult, false);
            return false;
        }
        Begin(AdKind.Rewarded, placement, settings.RewardedSeconds, watched =>
        {
            rewardedReadyAt = Now + settings.LoadSeconds;
            Call(onResult, watched);
        });
        return true;
    }

    public bool ShowInterstitial(string placement, Action onContinue)
    {
        ArgumentNullException.ThrowIfNull(onContinue);
        int levelsEnded = Preferences.Current.GetInt(LevelsEndedKey, 0);
        if (placement == LevelEndPlacement) Preferences.Current.SetInt(LevelsEndedKey, levelsEnded + 1);
        bool due = settings.Ads switch
        {
            AdMode.Instant => true,
            AdMode.Normal => Now >= interstitialReadyAt && levelsEnded >= settings.LevelsWithoutInterstitials,
            _ => false,
        };
        if (showing is not null || !due)
        {
            Log.Info($"{Tag}no interstitial at {placement}");
            Call(onContinue);
            return false;
        }
        Begin(AdKind.Interstitial, placement, settings.InterstitialSeconds, _ =>
        {
            interstitialReadyAt = Now + settings.InterstitialSpacing;
            Call(onContinue);
        });
        return true;
    }

    public void ShowBanner() => Log.Info(Tag + "banner asked for; the desktop shows none");

    public void ShowRateUsPopup()
    {
        Log.Info(Tag + "rate-us prompt asked for");
        Raise(RateUsRequested);
    }

    public void RateUsButtonAction()
    {
        Log.Info(Tag + "rate-us button pressed");
        Raise(RateUsRequested);
    }

    public void ShowPrivacySettings()
    {
        Log.Info(Tag + "privacy settings asked for");
        Raise(PrivacySettingsRequested);
    }

    public void OpenPage(string path)
    {
        var address = PublisherPages.Address(settings.PagesHost, path);
        // The opener may fail on a thread of its own; the game hears of it on its thread, at the next frame.
        var runtime = EngineRuntime.Current;
        urlOpener.Open(address, () => runtime.Post(() => Raise(PageNotOpened, address)));
    }

    void Begin(AdKind kind, string placement, float seconds, Action<bool> onClosed)
    {
        if (settings.Ads == AdMode.Instant) seconds = 0f;
        Log.Info($"{Tag}{Describe(kind)} at {placement} for {seconds:0.#} s");
        showing = AdCard.Open(kind, seconds, watched =>
        {
            showing = null;
            Log.Info($"{Tag}{Describe(kind)} at {placement} {(watched ? "watched to the end" : "closed early")}");
            RaisePause(false);
            onClosed(watched);
        });
        RaisePause(true);
    }

    void RaisePause(bool paused)
    {
        if (AdPauseChanged is not { } listeners) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<bool>)listener)(paused);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    static void Raise(Action<Uri>? handler, Uri address)
    {
        if (handler is null) return;
        foreach (var listener in handler.GetInvocationList()) Call(() => ((Action<Uri>)listener)(address));
    }

    static void Raise(Action? handler)
    {
        if (handler is null) return;
        foreach (var listener in handler.GetInvocationList()) Call((Action)listener);
    }

    // The publisher's callbacks must not be able to stop it: the next ad would never come.
    static void Call(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    static void Call(Action<bool> callback, bool value)
    {
        try
        {
            callback(value);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    static string Describe(AdKind kind) => kind == AdKind.Rewarded ? "rewarded video" : "interstitial";

    static float Now => Time.UnscaledTime;
}
