using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Customers.Competition;

/// <summary>
/// How the autoplayer uses the ranking screen: it reads the bracket, then plays the next match, or moves on to the
/// next tournament once this one is over; while the cool-down runs it closes the screen (a demonstration does not
/// watch ads to skip it).
/// </summary>
public class RankingScreenPlayer : Component, IAutoplayScreenPlayer
{
    public const string NextMatchButtonName = "Next Match Button";
    public const string SkipButtonName = "Play Now Button";
    public const string NextTournamentButtonName = "Next Tournament Button";
    public const string TrophyRoomButtonName = "Trophies Button";
    public const string CloseButtonName = "Close Button";

    public string ScreenName => RankingUI.Title;

    public bool ScreenOpen => GetComponent<RankingUI>()?.trophyCoreImage is { } trophy && trophy.GameObject.ActiveInHierarchy;

    public void TakeTurn(AutoplayHand hand)
    {
        // The bracket is still moving: a player watches it (and the trophy that may follow) before pressing on.
        if (GetComponent<RankingUI>() is { IsUpdatingBoard: true }) return;
        var button = AutoplayHand.FindButton(NextTournamentButtonName) ?? AutoplayHand.FindButton(NextMatchButtonName);
        if (button is null && AutoplayHand.FindButton(SkipButtonName) is not null) button = AutoplayHand.FindButton(CloseButtonName);
        if (button is { Interactable: true }) hand.TapAfterReading(button);
    }
}
