namespace Sizzle.Engine.Publisher;

/// <summary>How the desktop publisher serves ads.</summary>
public enum AdMode
{
    /// <summary>No ad is ever ready: rewarded requests fail and interstitials are skipped.</summary>
    Off,

    /// <summary>Every ad is ready and its card closes on the next frame, a rewarded one as watched to the end.</summary>
    Instant,

    /// <summary>Ads load for a while, and each card counts down for a few seconds of real time.</summary>
    Normal,
}
