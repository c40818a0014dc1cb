namespace Sizzle.Engine.Publisher;

/// <summary>
/// The publisher's services besides analytics: full-screen ads with the pause they put the game in, the banner,
/// the rate-us and privacy prompts, the consent answer and the publisher's web pages. Every callback comes on the
/// game's thread, during a frame.
/// </summary>
public interface IPublisher
{
    /// <summary>Raised with true when an ad starts to cover the game and with false once it is gone.</summary>
    event Action<bool>? AdPauseChanged;

    /// <summary>Raised when the game asks for the rate-us prompt; the game's own dialog shows it.</summary>
    event Action? RateUsRequested;

    /// <summary>Raised when the game asks for the privacy settings; the game's own panel shows them.</summary>
    event Action? PrivacySettingsRequested;

    bool IsRewardedVideoReady { get; }

    /// <summary>The player's consent answer.</summary>
    ConsentType Consent { get; }

    /// <summary>
    /// Shows a rewarded video at the named placement. <paramref name="onResult"/> is called once: true when the video
    /// was watched to the end, false when it was closed early, and false at once when none can be shown (then the
    /// call returns false).
    /// </summary>
    bool ShowRewardedVideo(string placement, Action<bool> onResult);

    /// <summary>
    /// Shows an interstitial at the named placement, if the publisher decides to. <paramref name="onContinue"/> is
    /// called when the ad has closed, or at once when none is shown (then the call returns false).
    /// </summary>
    bool ShowInterstitial(string placement, Action onContinue);

    void ShowBanner();

    /// <summary>The prompt the game asks for at the end of chosen levels.</summary>
    void ShowRateUsPopup();

    /// <summary>What the settings screen's rate-us button does.</summary>
    void RateUsButtonAction();

    void ShowPrivacySettings();

    /// <summary>
    /// Opens the publisher's page at <paramref name="path"/> (see <see cref="PublisherPages"/>) outside the game;
    /// when nothing can show it, <see cref="PageNotOpened"/> follows with its address.
    /// </summary>
    void OpenPage(string path);

    /// <summary>Raised with a page's address when no browser could open it, so the game can show the address itself.</summary>
    event Action<Uri>? PageNotOpened;
}
