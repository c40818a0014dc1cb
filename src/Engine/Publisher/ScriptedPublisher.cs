namespace Sizzle.Engine.Publisher;

/// <summary>
/// The publisher for tests: it records every request, shows an ad the moment one is asked for (the pause goes true in
/// the call) and ends it only when the test says how (<see cref="FinishAd"/>).
/// </summary>
public sealed class ScriptedPublisher : IPublisher
{
    Action<bool>? pendingRewarded;
    Action? pendingInterstitial;

    public event Action<bool>? AdPauseChanged;

    public event Action? RateUsRequested;

    public event Action? PrivacySettingsRequested;

    /// <summary>Whether a rewarded video is ready (true unless set).</summary>
    public bool RewardedReady { get; set; } = true;

    /// <summary>Whether interstitial requests show an ad (true unless set).</summary>
    public bool ShowsInterstitials { get; set; } = true;

    /// <summary>When set, a rewarded video reported ready still fails to show, as a real network's sometimes does.</summary>
    public bool RefusesToShow { get; set; }

    public bool IsRewardedVideoReady => RewardedReady && !IsShowingAd;

    public ConsentType Consent { get; set; } = ConsentType.NE;

    public string PagesHost { get; set; } = "www.example.com";

    public bool IsShowingAd => pendingRewarded is not null || pendingInterstitial is not null;

    /// <summary>Every request in order, as "rewarded PLACEMENT", "interstitial PLACEMENT", "banner", "rate-us",
    /// "rate-us button", "privacy settings" or "page ADDRESS"; a request that showed nothing ends in " (none)".</summary>
    public List<string> Requests { get; } = new();

    public bool ShowRewardedVideo(string placement, Action<bool> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        if (!IsRewardedVideoReady || RefusesToShow)
        {
            Requests.Add("rewarded " + placement + " (none)");
            onResult(false);
            return false;
        }
        Requests.Add("rewarded " + placement);
        pendingRewarded = onResult;
        AdPauseChanged?.Invoke(true);
        return true;
    }

    public bool ShowInterstitial(string placement, Action onContinue)
    {
        ArgumentNullException.ThrowIfNull(onContinue);
        if (!ShowsInterstitials || IsShowingAd)
        {
            Requests.Add("interstitial " + placement + " (none)");
            onContinue();
            return false;
        }
        Requests.Add("interstitial " + placement);
        pendingInterstitial = onContinue;
        AdPauseChanged?.Invoke(true);
        return true;
    }

    /// <summary>Ends the ad on screen: the pause goes false, then a rewarded ad reports <paramref name="watchedToEnd"/>.</summary>
    public void FinishAd(bool watchedToEnd)
    {
        if (!IsShowingAd) throw new InvalidOperationException("no ad is showing");
        var rewarded = pendingRewarded;
        var interstitial = pendingInterstitial;
        pendingRewarded = null;
        pendingInterstitial = null;
        AdPauseChanged?.Invoke(false);
        rewarded?.Invoke(watchedToEnd);
        interstitial?.Invoke();
    }

    public void ShowBanner() => Requests.Add("banner");

    public void ShowRateUsPopup()
    {
        Requests.Add("rate-us");
        RateUsRequested?.Invoke();
    }

    public void RateUsButtonAction()
    {
        Requests.Add("rate-us button");
        RateUsRequested?.Invoke();
    }

    public void ShowPrivacySettings()
    {
        Requests.Add("privacy settings");
        PrivacySettingsRequested?.Invoke();
    }

    public event Action<Uri>? PageNotOpened;

    /// <summary>Pages fail to open, as on a machine without a browser.</summary>
    public bool NoBrowser { get; set; }

    public void OpenPage(string path)
    {
        var address = PublisherPages.Address(PagesHost, path);
        Requests.Add("page " + address.AbsoluteUri);
        if (NoBrowser) PageNotOpened?.Invoke(address);
    }
}
