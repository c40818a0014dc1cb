using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>How the autoplayer leaves the result screen: it reads the rating, then takes the plain collect (a demonstration does not watch ads).</summary>
public class ResultScreenPlayer : Component, IAutoplayScreenPlayer
{
    public const string CollectButtonName = "Collect Button";

    public string ScreenName => EndingUI.Title;

    public bool ScreenOpen => GetComponent<EndingUI>()?.canvasGroupVisibility is { } visibility && visibility._Container.GameObject.ActiveInHierarchy;

    public void TakeTurn(AutoplayHand hand) => hand.TapAfterReading(AutoplayHand.FindButton(CollectButtonName));
}
