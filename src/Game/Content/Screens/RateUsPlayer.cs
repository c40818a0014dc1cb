using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>How the autoplayer answers the rate-us dialog: it reads it, then says "not now" (a demonstration does not rate the game).</summary>
public class RateUsPlayer : Component, IAutoplayScreenPlayer
{
    readonly ReadingTap later = new();

    public string ScreenName => RateUsDialogTemplate.Title;

    public bool ScreenOpen => GetComponent<RateUsDialog>() is { visibility: { } visibility } && visibility._Container.GameObject.ActiveInHierarchy;

    public void TakeTurn(AutoplayHand hand) => later.Offer(AutoplayHand.FindButton(RateUsDialogTemplate.LaterButtonName), hand);
}
