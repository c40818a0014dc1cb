using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// How the autoplayer answers the calendar: it reads it, claims today's reward (with the ad's multiplier where the
/// run watches ads) and waits while the reward is paid; the calendar closes itself after.
/// </summary>
public class DailyRewardsPlayer : Component, IAutoplayScreenPlayer
{
    public DailyRewardsUI? screen;

    public string ScreenName => DailyRewardsUI.Title;

    public bool ScreenOpen => screen is { IsShowing: true };

    public void TakeTurn(AutoplayHand hand)
    {
        var button = hand.WatchesAds ? screen?.watchAdButton : screen?.claimButton;
        hand.TapAfterReading(button is not null && button.IsInteractable() ? button : null);
    }
}
