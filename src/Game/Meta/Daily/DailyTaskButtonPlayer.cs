using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// How the autoplayer comes to the daily tasks: while an order's menu bar shows, it taps the tasks button once per
/// order when the badge says something waits, or when the run is sent to the task screen, so the order goes on after.
/// </summary>
public class DailyTaskButtonPlayer : Component, IAutoplayScreenPlayer
{
    public const string ButtonName = "TASKS BUTTON";

    public DailyTaskOpenButton? button;
    public DailyTaskUI? screen;

    // Weakly, so that a finished level's order step is not kept alive by the player.
    readonly WeakReference<object?> visitedOrder = new(null);

    public string ScreenName => ButtonName;

    public bool ScreenOpen
    {
        get
        {
            if (button is not { openButton: { } open } || !open.IsActiveAndEnabled || !open.IsInteractable()) return false;
            if (screen is { IsShowing: true } || DailyLoops.Instance?.rewardsScreen is { IsShowing: true }) return false;
            if (TakeOrderMenuUI.Instance?.currentJexTakeOrder is not { } order) return false;
            if (visitedOrder.TryGetTarget(out var visited) && ReferenceEquals(visited, order)) return false;
            return button.BadgeShown || string.Equals(AutoplayHand.Goal, DailyTaskUI.Title, StringComparison.OrdinalIgnoreCase);
        }
    }

    public void TakeTurn(AutoplayHand hand)
    {
        if (button?.openButton is not { } open || TakeOrderMenuUI.Instance?.currentJexTakeOrder is not { } order) return;
        int taps = hand.Taps;
        hand.TapAfterReading(open);
        if (hand.Taps == taps) return;
        visitedOrder.SetTarget(order);
    }
}
