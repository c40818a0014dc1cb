using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Tests.Core.StandIns;

/// <summary>Records each interstitial asked for; the game may go on at once.</summary>
public sealed class StandInAds : Component, IInterstitialAds
{
    public Journal Journal { get; set; } = new();

    public void ShowPostStepInterstitial(Action onAdCompleted)
    {
        Journal.AddAtFrame("ad postStep");
        onAdCompleted();
    }

    public void ShowPostLevelInterstitial() => Journal.AddAtFrame("ad postLevel");
}
