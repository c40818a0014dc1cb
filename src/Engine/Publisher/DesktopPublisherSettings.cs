namespace Sizzle.Engine.Publisher;

/// <summary>How the desktop publisher behaves. Times are seconds of real time.</summary>
public sealed class DesktopPublisherSettings
{
    public AdMode Ads { get; init; } = AdMode.Normal;

    /// <summary>How long a rewarded video takes to load, from start-up and again after each one shown.</summary>
    public float LoadSeconds { get; init; } = 3f;

    /// <summary>How long a rewarded video's card counts down before the reward is earned.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    public float InterstitialSeconds { get; init; } = 3f;

    /// <summary>The least time from start-up to the first interstitial, and between two: the game asks after every step.</summary>
    public float InterstitialSpacing { get; init; } = 60f;

    /// <summary>
    /// Levels a new save plays before its first interstitial (counted by the game's end-of-level requests, kept in
    /// the save): a player first learns the game undisturbed.
    /// </summary>
    public int LevelsWithoutInterstitials { get; init; } = 3;

    /// <summary>The answer the consent query gives.</summary>
    public ConsentType Consent { get; init; } = ConsentType.NE;

    /// <summary>The host of the publisher's pages (<see cref="PublisherPages"/>).</summary>
    public string PagesHost { get; init; } = "www.example.com";
}
