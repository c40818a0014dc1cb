namespace Sizzle.Game.Framework.Ads;

/// <summary>The full-screen ads a level asks for between its steps and at its end; the level never waits for them.</summary>
public interface IInterstitialAds
{
    /// <summary>The ad after a step; <paramref name="onAdCompleted"/> runs when the game may go on.</summary>
    void ShowPostStepInterstitial(Action onAdCompleted);

    /// <summary>The ad after the last step.</summary>
    void ShowPostLevelInterstitial();
}
