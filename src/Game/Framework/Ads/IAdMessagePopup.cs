namespace Sizzle.Game.Framework.Ads;

/// <summary>The message pop-up the ad manager shows when no video is ready, and hides when one starts.</summary>
public interface IAdMessagePopup
{
    void Show(string content);

    void HideImmediately();
}
