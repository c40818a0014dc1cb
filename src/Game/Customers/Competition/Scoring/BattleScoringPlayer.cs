using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Customers.Competition.Scoring;

/// <summary>
/// How the autoplayer leaves a battle's judging: it watches the dishes judged, then continues after a win, or after
/// a loss waits for No thanks (a demonstration does not watch the ad to retry).
/// </summary>
public class BattleScoringPlayer : Component, IAutoplayPlayer
{
    public const string ContinueButtonName = "Continue Button";
    public const string TryAgainButtonName = "Try Again Button";
    public const string NoThanksButtonName = "No Thanks Button";

    public void TakeTurn(AutoplayHand hand)
    {
        if (GetComponent<JexBattleScoring>() is not { ButtonsShown: true }) return;
        hand.TapAfterReading(AutoplayHand.FindButton(ContinueButtonName) ?? AutoplayHand.FindButton(NoThanksButtonName));
    }
}
