using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Customers.Competition;

/// <summary>
/// How the autoplayer comes back to the competition: once it has played a match, and while an order's menu bar shows
/// the competition button after the match cool-down, it taps the button once per order, so the next match is played
/// and the road goes on after. A save that never played a match (one made at a level for a picture) is left alone.
/// </summary>
public class CompetitionButtonPlayer : Component, IAutoplayScreenPlayer
{
    public const string ButtonName = "CONTEST BUTTON";

    public CompetitionUI? competitionUI;

    // Weakly, so that a finished level's order step is not kept alive by the player.
    readonly WeakReference<object?> visitedOrder = new(null);

    public string ScreenName => ButtonName;

    public bool ScreenOpen
    {
        get
        {
            if (competitionUI is not { rankingBtn: { } open, rankingBtnTimer: { } timer } || !open.IsActiveAndEnabled || !open.IsInteractable()) return false;
            if (RankingUI.Instance is not { } ranking || !ranking.firstTimePlayCompetition.Get() || RankingScreenShows(ranking)) return false;
            if (TakeOrderMenuUI.Instance?.currentJexTakeOrder is not { } order) return false;
            if (visitedOrder.TryGetTarget(out var visited) && ReferenceEquals(visited, order)) return false;
            return timer.LastRewardTime > DateTime.MinValue && timer.canGetReward;
        }
    }

    static bool RankingScreenShows(RankingUI ranking) => ranking.trophyCoreImage is { } trophy && trophy.GameObject.ActiveInHierarchy;

    public void TakeTurn(AutoplayHand hand)
    {
        if (competitionUI?.rankingBtn is not { } open || TakeOrderMenuUI.Instance?.currentJexTakeOrder is not { } order) return;
        int taps = hand.Taps;
        hand.TapAfterReading(open);
        if (hand.Taps != taps) visitedOrder.SetTarget(order);
    }
}
