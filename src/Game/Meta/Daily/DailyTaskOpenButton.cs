/*
 * Every trigger wired in Initialize (the screen closing, progress, a redraw, a counted action)
 * leads to the same full re-check, which reads the manager afresh and keeps no state of its own.
 * OnDestroy undoes those event subscriptions.
 */
using Sizzle.Engine.UI;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// The button that opens the daily task screen, with a badge while a done task or a reached milestone waits to be
/// claimed and the day still runs.
/// </summary>
public class DailyTaskOpenButton : Component
{
    public Button? openButton;
    public GameObject? dailyTaskNotifier;

    DailyTaskUI? screen;
    DailyTaskManager? manager;

    public void Initialize(DailyTaskUI tasksScreen, DailyTaskManager tasks)
    {
        screen = tasksScreen;
        manager = tasks;
        openButton?.OnClick.AddListener(tasksScreen.Show);
        tasksScreen.OnHide += CheckTaskForNotifier;
        tasks.OnProgressChanged += OnProgressChanged;
        tasks.OnForceTaskUpdatedAll += CheckTaskForNotifier;
        if (tasks.Tracking is { } tracking) tracking.OnAddAction += CheckTaskForNotifier;
        // Sets the badge's first state, without waiting for an event.
        CheckTaskForNotifier();
    }

    public bool BadgeShown => dailyTaskNotifier is { ActiveSelf: true };

    public void CheckTaskForNotifier()
    {
        if (manager is null || dailyTaskNotifier is null) return;
        // Comparing with true makes missing milestones count as none waiting. At progress 50, an
        // unclaimed mark at 0.5 already counts.
        bool waiting = manager.IsAnyTaskHasNotClaimed() || manager.Milestones?.AnyClaimable(manager.ProgressValue) == true;
        dailyTaskNotifier.SetActive(waiting && !manager.IsTimeOut());
    }

    /// <summary>
    /// A named method, not a lambda, so OnDestroy can unsubscribe the same handler.
    /// </summary>
    void OnProgressChanged(float _) => CheckTaskForNotifier();

    protected override void OnDestroy()
    {
        if (screen is not null) screen.OnHide -= CheckTaskForNotifier;
        // Null here means Initialize never ran, so nothing was subscribed.
        if (manager is null) return;
        manager.OnProgressChanged -= OnProgressChanged;
        manager.OnForceTaskUpdatedAll -= CheckTaskForNotifier;
        if (manager.Tracking is { } tracking) tracking.OnAddAction -= CheckTaskForNotifier;
    }
}
