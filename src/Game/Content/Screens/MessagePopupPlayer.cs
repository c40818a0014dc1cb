using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>How the autoplayer answers a message (an ad that could not be shown): it reads it, then taps OK, so the offer under it can be declined.</summary>
public class MessagePopupPlayer : Component, IAutoplayScreenPlayer
{
    public const string OkButtonName = "OK Button";

    public string ScreenName => "MESSAGE";

    public bool ScreenOpen => GetComponent<PopupUI>() is { visibility: { } visibility } && visibility._Container.GameObject.ActiveInHierarchy
                              && AutoplayHand.FindButton(OkButtonName) is not null;

    public void TakeTurn(AutoplayHand hand) => hand.TapAfterReading(AutoplayHand.FindButton(OkButtonName));
}
