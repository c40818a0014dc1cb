using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Content.Screens;

/// <summary>How the autoplayer answers the rate-us dialog: it reads it, then says "not now" (a demonstration does not rate the game).</summary>
public class RateUsPlayer : Component, IAutoplayScreenPlayer
{
    public string ScreenName => RateUsDialogTemplate.Title;

    /// <summary>While its NOT NOW takes taps: fading in or out, the dialog leaves the turn to what lies under it.</summary>
    public bool ScreenOpen => AutoplayHand.FindButton(RateUsDialogTemplate.LaterButtonName) is not null;

    public void TakeTurn(AutoplayHand hand) => hand.TapAfterReading(AutoplayHand.FindButton(RateUsDialogTemplate.LaterButtonName));
}
