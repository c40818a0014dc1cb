using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Customers.Competition;

/// <summary>How the autoplayer answers the trophy pop-up: it admires the trophy, then takes it and its reward.</summary>
public class UnlockTrophyPlayer : Component, IAutoplayScreenPlayer
{
    public const string TakeItButtonName = "Take It Button";

    public string ScreenName => UnlockTrophyUI.Title;

    public bool ScreenOpen => GetComponent<UnlockTrophyUI>()?.takeItBtn is { } take && take.GameObject.ActiveInHierarchy && take.Interactable;

    public void TakeTurn(AutoplayHand hand) => hand.TapAfterReading(AutoplayHand.FindButton(TakeItButtonName));
}
