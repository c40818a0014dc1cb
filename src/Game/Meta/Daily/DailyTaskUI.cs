using Jexmoor;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// The daily task screen: a row per task, the star bar with its milestones and the time left. A done row's button
/// takes its stars; an unfinished one's swaps the task for a rewarded ad. A reached milestone's mark pays it.
/// </summary>
public class DailyTaskUI : DailyScreen
{
    public readonly List<TaskSetItemUI> rows = new();
    public readonly List<Button> milestoneMarks = new();
    public Image? progressBarFill;
    public Text? remainTimeText;
    public string remainTimeContent = "New tasks in";

    DailyTaskManager? manager;
    DailyTaskMilestones? milestones;
    int shownSeconds = -1;

    public void Initialize(DailyTaskManager tasks, DailyTaskMilestones marks)
    {
        manager = tasks;
        milestones = marks;
        for (int i = 0; i < rows.Count; i++)
        {
            int row = i;
            rows[i].button?.OnClick.AddListener(() => OnRowButton(row));
        }
        for (int i = 0; i < milestoneMarks.Count && i < marks.Milestones.Count; i++)
        {
            var milestone = marks.Milestones[i];
            milestoneMarks[i].OnClick.AddListener(() => ClaimMilestone(milestone));
        }
        tasks.OnProgressChanged += _ => Refresh();
        tasks.OnForceTaskUpdatedAll += Refresh;
        if (tasks.Tracking is { } tracking) tracking.OnAddAction += Refresh;
        Refresh();
    }

    public override void Refresh()
    {
        if (manager is null || milestones is null) return;
        for (int i = 0; i < rows.Count; i++)
        {
            var task = i < manager.todayTaskSets.Count ? manager.todayTaskSets[i] : null;
            rows[i].Show(task, task is null ? 0 : manager.Progress(task), task is not null && manager.GetRewardStatus(task.TaskName) != 0);
        }
        float progress = manager.ProgressValue;
        if (progressBarFill is not null) progressBarFill.FillAmount = Math.Clamp(progress / 100f, 0f, 1f);
        for (int i = 0; i < milestoneMarks.Count && i < milestones.Milestones.Count; i++)
            milestoneMarks[i].Interactable = milestones.IsClaimable(milestones.Milestones[i], progress);
    }

    /// <summary>Takes a done row's stars, or swaps an unfinished row's task after a watched ad.</summary>
    public void OnRowButton(int row)
    {
        if (manager is null || row >= manager.todayTaskSets.Count || manager.todayTaskSets[row] is not { } task) return;
        if (manager.IsDone(task))
        {
            manager.OnClaimingReward(row);
            Refresh();
            return;
        }
        AdsManager.Instance?.ShowRewardedAds(Locations.DailyTaskGetNewTask, RVType.CanGetManyTimes, () => SwapTask(row), null, null);
    }

    public bool SwapTask(int row)
    {
        bool swapped = manager?.ChangeToNewTask(row) ?? false;
        Refresh();
        return swapped;
    }

    public bool ClaimMilestone(MilestoneReward milestone)
    {
        if (manager is null || milestones is null) return false;
        bool paid = milestones.Claim(milestone, manager.ProgressValue, watchedAd: false, Refresh);
        Refresh();
        return paid;
    }

    protected override void Update()
    {
        if (!IsShowing || manager is null || remainTimeText is null) return;
        // The text is made only when the seconds change.
        int seconds = (int)manager.Timer.Remaining.TotalSeconds;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        remainTimeText.Value = remainTimeContent + " " + DailyPeriod.Format(TimeSpan.FromSeconds(seconds));
    }
}
