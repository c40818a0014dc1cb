using Sizzle.Engine.UI;
using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// How the autoplayer uses the open task screen: it takes the stars of each done row, then each reached milestone's
/// reward, reading a moment before every tap, and closes the screen. It swaps no task: that costs an ad.
/// </summary>
public class DailyTaskScreenPlayer : Component, IAutoplayScreenPlayer
{
    public DailyTaskUI? screen;

    public string ScreenName => DailyTaskUI.Title;

    public bool ScreenOpen => screen is { IsShowing: true };

    public void TakeTurn(AutoplayHand hand) => hand.TapAfterReading(NextTap());

    Button? NextTap()
    {
        if (screen is null) return null;
        foreach (var row in screen.rows)
            if (row.Claimable && row.button is { } claim && claim.IsInteractable()) return claim;
        foreach (var mark in screen.milestoneRewards)
            if (mark.button is { } open && open.IsInteractable()) return open;
        return screen.backButton;
    }
}
