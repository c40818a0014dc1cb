using System.Collections;
using Jexmoor;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Ads;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// The daily task screen: a row per task, the star bar with its milestones and the time left. A done row's button
/// takes its stars, which fly to the bar while the bar climbs to the day's progress; an unfinished row's button swaps
/// the task for a rewarded ad. A reached milestone's mark opens its reward dialog. Once the bar is full and every
/// milestone taken, a rewarded ad redraws all the tasks. A redraw while the screen is open (the ad's, or the day
/// running out) fades the rows out and the new ones in.
/// </summary>
public class DailyTaskUI : DailyScreen
{
    public const string Title = "DAILY TASKS";

    /// <summary>How fast the bar's shown progress follows the day's, in points a second.</summary>
    const float ShownProgressSpeed = 50f;

    public readonly List<TaskSetItemUI> rows = new();
    public readonly List<MilestoneRewardUI> milestoneRewards = new();
    public Image? progresBarFill;
    public Text? remainTimeText;
    public Button? backButton;
    public Button? refreshButton;
    public CanvasGroup? taskDisplayerCanvasGroup;

    /// <summary>The star that claimed tasks copy; kept switched off.</summary>
    public DailyTaskStarUI? starUI;

    public DailyTaskMilestoneRewardUI? milestoneDialog;
    public string remainTimeContent = "New tasks in";

    DailyTaskManager? manager;
    DailyTaskMilestones? milestones;
    readonly List<TaskSetItemUI> siblingOrder = new();
    readonly List<Vector2> rowSlots = new();
    float progressUIValue = -1f;
    int shownSeconds = -1;
    Routine? RefreshTaskRunner;

    /// <summary>Raised with every new value of the bar's shown progress.</summary>
    public event Action<float>? OnProgressUIValueChange;

    /// <summary>Raised with the bar's world position after stars were spawned.</summary>
    public event Action<Vector2>? OnPlayStarFloating;

    /// <summary>A fade-out, redraw and fade-in of the rows is under way.</summary>
    public bool IsRedrawing => RefreshTaskRunner is not null;

    /// <summary>The bar's shown progress (0 to 100 and beyond); it climbs toward the day's progress.</summary>
    public float ProgressUIValue
    {
        get => progressUIValue;
        set
        {
            if (value == progressUIValue) return;
            progressUIValue = value;
            OnProgressUIValueChange?.Invoke(value);
            if (progresBarFill is not null) progresBarFill.FillAmount = Math.Clamp(value / 100f, 0f, 1f);
            EnableRefreshButton(value >= 100f && (milestones?.AllClaimed() ?? false));
        }
    }

    public void Initialize(DailyTaskManager tasks, DailyTaskMilestones marks)
    {
        manager = tasks;
        milestones = marks;
        backButton?.OnClick.AddListener(Hide);
        refreshButton?.OnClick.AddListener(ManualForceAllTaskUpdate);
        for (int i = 0; i < rows.Count; i++)
        {
            int row = i;
            rows[i].button?.OnClick.AddListener(() => OnRowButton(row));
            siblingOrder.Add(rows[i]);
            rowSlots.Add(rows[i].Transform is RectTransform rect ? rect.AnchoredPosition : Vector2.Zero);
        }
        foreach (var mark in milestoneRewards) mark.Initialization(this, marks, tasks);
        milestoneDialog?.Initialize(marks, () => tasks.ProgressValue);
        tasks.OnProgressChanged += _ => Refresh();
        tasks.OnForceTaskUpdatedAll += OnDayDrawn;
        if (tasks.Tracking is { } tracking) tracking.OnAddAction += Refresh;
        marks.OnMilestoneRewardClaimed += _ => RefreshMilestones();
        ProgressUIValue = tasks.ProgressValue;
        Refresh();
    }

    public override void Refresh()
    {
        if (manager is null) return;
        for (int i = 0; i < rows.Count; i++)
        {
            var task = i < manager.todayTaskSets.Count ? manager.todayTaskSets[i] : null;
            rows[i].Show(task, task is null ? 0 : manager.Progress(task), task is not null && manager.GetRewardStatus(task.TaskName) != 0);
        }
    }

    /// <summary>Opening jumps the bar to the stored progress, and brings claimable rows to the top and claimed ones down.</summary>
    protected override void OnShowing()
    {
        if (manager is null) return;
        manager.ForceGetProgress();
        ProgressUIValue = manager.ProgressValue;
        RearrangeTaskItemUI();
        IncomeUI.Instance?.HideImmediately();
        if (AdsManager.Instance is { } ads)
        {
            foreach (var row in rows)
                if (row.GameObject.ActiveSelf && !row.Done)
                {
                    ads.CheckRewardedAdsCanShow(Locations.DailyTaskGetNewTask);
                    break;
                }
            if (refreshButton is { GameObject.ActiveSelf: true }) ads.CheckRewardedAdsCanShow(Locations.DailyTaskRefresh);
        }
    }

    protected override void OnHiding() => IncomeUI.Instance?.ShowImmediately();

    /// <summary>In row order, a claimed row goes to the bottom and a claimable one to the top; the others keep their place.</summary>
    public void RearrangeTaskItemUI()
    {
        foreach (var row in rows)
        {
            if (!row.Done) continue;
            siblingOrder.Remove(row);
            if (row.Claimed) siblingOrder.Add(row);
            else siblingOrder.Insert(0, row);
        }
        for (int i = 0; i < siblingOrder.Count; i++)
            if (siblingOrder[i].Transform is RectTransform rect) rect.AnchoredPosition = rowSlots[i];
    }

    /// <summary>Where a row stands on screen now, top first (0), as the rearranging put it.</summary>
    public int PlaceOf(TaskSetItemUI row) => siblingOrder.IndexOf(row);

    /// <summary>Takes a done row's stars, or swaps an unfinished row's task after a watched ad.</summary>
    public void OnRowButton(int row)
    {
        if (manager is null || IsRedrawing || row >= manager.todayTaskSets.Count || manager.todayTaskSets[row] is not { } task) return;
        if (manager.IsDone(task))
        {
            if (manager.GetRewardStatus(task.TaskName) != 0) return;
            var from = rows[row].button?.Transform.Position ?? rows[row].Transform.Position;
            // The fade starts first, so the row shows its claimed look only once it is out of sight.
            rows[row].PlayClaimAnimation();
            if (!manager.OnClaimingReward(row)) return;
            PlayStarFloatingEffect(task.rewardEarned, new Vector2(from.X, from.Y));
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

    /// <summary>Half as many stars as the task paid (none for one point), faster for a bigger claim, then sent to the bar.</summary>
    public void PlayStarFloatingEffect(int spawnAmount, Vector2 spawnPosition)
    {
        if (starUI is null) return;
        if (spawnAmount > 1)
            for (int i = 0; i < spawnAmount / 2; i++)
            {
                var star = Instantiate(starUI, starUI.Transform.Parent);
                star.screen = this;
                star.FloatingSpeed = spawnAmount * 0.5f * 100f - 10f;
                star.Transform.Position = new Vector3(spawnPosition.X, spawnPosition.Y, starUI.Transform.Position.Z);
                star.GameObject.SetActive(true);
            }
        var bar = progresBarFill?.Transform.Position ?? Transform.Position;
        OnPlayStarFloating?.Invoke(new Vector2(bar.X, bar.Y));
    }

    /// <summary>A reached milestone's mark was pressed: its reward dialog opens.</summary>
    public void OnClickMilestoneReward(MilestoneRewardUI mark) => milestoneDialog?.Show(mark.milestone, mark.rewardImage?.Sprite);

    /// <summary>The redraw offer: a rewarded ad, then the rows fade out, new tasks come in and fade in.</summary>
    public void ManualForceAllTaskUpdate()
    {
        if (IsRedrawing || manager is null || AdsManager.Instance is not { } ads) return;
        ads.ShowRewardedAds(Locations.DailyTaskRefresh, RVType.CanGetManyTimes, OnRefreshAdWatched, null, null);
    }

    void OnRefreshAdWatched()
    {
        if (!IsAlive || IsRedrawing || manager is null) return;
        RefreshTaskRunner = StartRoutine(CR_RefreshTasksUI(manager.ManualForceTaskUpdate));
    }

    /// <summary>Shows the button only while the bar is full and every milestone taken; asks for the ad's offer as it appears.</summary>
    public void EnableRefreshButton(bool enabled)
    {
        if (refreshButton is null || refreshButton.GameObject.ActiveSelf == enabled) return;
        refreshButton.GameObject.SetActive(enabled);
        if (enabled && IsShowing && refreshButton.GameObject.ActiveInHierarchy) AdsManager.Instance?.CheckRewardedAdsCanShow(Locations.DailyTaskRefresh);
    }

    void RefreshMilestones() => EnableRefreshButton(progressUIValue >= 100f && (milestones?.AllClaimed() ?? false));

    void OnDayDrawn()
    {
        ProgressUIValue = 0f;
        Refresh();
    }

    protected override void Update()
    {
        if (manager is null) return;
        float target = manager.ProgressValue;
        if (progressUIValue != target)
        {
            float step = ShownProgressSpeed * Time.DeltaTime;
            ProgressUIValue = MathF.Abs(target - progressUIValue) <= step ? target : progressUIValue + MathF.Sign(target - progressUIValue) * step;
        }
        if (!IsShowing) return;
        if (manager.IsTimeOut() && !IsRedrawing)
        {
            Log.Info("[DAILY TASK] refresh on time out");
            RefreshTaskRunner = StartRoutine(CR_RefreshTasksUI(manager.ForceTaskUpdateAll));
        }
        if (remainTimeText is null) return;
        // The text is made only when the seconds change.
        int seconds = (int)manager.Timer.Remaining.TotalSeconds;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        remainTimeText.Value = remainTimeContent + " " + DailyPeriod.Format(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>About a second out, the redraw, about a second in; the rows take taps only when fully shown.</summary>
    IEnumerator CR_RefreshTasksUI(Action redraw)
    {
        float t = 1f;
        while (t > 0f)
        {
            t -= Time.DeltaTime;
            SetRowsAlpha(t);
            yield return null;
        }
        redraw();
        while (t < 1f)
        {
            t += Time.DeltaTime;
            SetRowsAlpha(t);
            yield return null;
        }
        SetRowsAlpha(1f);
        RefreshTaskRunner = null;
    }

    void SetRowsAlpha(float alpha)
    {
        if (taskDisplayerCanvasGroup is null) return;
        taskDisplayerCanvasGroup.Alpha = Math.Clamp(alpha, 0f, 1f);
        bool shown = alpha >= 1f;
        taskDisplayerCanvasGroup.Interactable = shown;
        taskDisplayerCanvasGroup.BlocksRaycasts = shown;
    }
}
