using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>How the autoplayer leaves the tips screen: it reads the day's tips, then skips them once it may (a demonstration does not watch ads).</summary>
public class TipsScreenPlayer : Component, IAutoplayScreenPlayer
{
    public const string SkipButtonName = "Skip Tips Button";

    public string ScreenName => EndDayTipsUI.Title;

    public bool ScreenOpen => GetComponent<EndDayTipsUI>() is { IsOpen: true };

    public void TakeTurn(AutoplayHand hand) => hand.TapAfterReading(AutoplayHand.FindButton(SkipButtonName));
}
