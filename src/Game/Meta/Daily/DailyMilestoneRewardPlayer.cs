using Sizzle.Game.Core.Autoplay;

namespace Sizzle.Game.Meta.Daily;

/// <summary>How the autoplayer takes a milestone's reward: plainly, with "No thanks" once it shows (a demonstration does not watch ads).</summary>
public class DailyMilestoneRewardPlayer : Component, IAutoplayScreenPlayer
{
    public DailyTaskMilestoneRewardUI? dialog;

    public string ScreenName => DailyTaskMilestoneRewardUI.Title;

    public bool ScreenOpen => dialog is { IsShowing: true };

    public void TakeTurn(AutoplayHand hand) =>
        hand.TapAfterReading(dialog?.noThanksButton is { } skip && skip.GameObject.ActiveInHierarchy && skip.IsInteractable() ? skip : null);
}
