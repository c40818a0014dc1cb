namespace Sizzle.Game.Framework.Ads;

/// <summary>The loading cover as the ad pause uses it: shown at once, without its bar, while an ad covers the game.</summary>
public interface IAdPauseCover
{
    /// <summary>Shows or hides the object that holds the loading bar.</summary>
    void SetActiveLoadingBarContainer(bool active);

    void ShowImmediately();

    void HideImmediately();
}
