using System.Globalization;
using Sizzle.Game.Core.Items;
using Sizzle.Engine.Storage;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// The day's tasks: one per row, drawn from the task sets whose stars match the row, kept in the save store so a
/// restart brings the same rows back, and redrawn with every trace of the old day wiped once the local calendar day
/// is over. Claiming a done task adds its stars to the day's progress, which fills the star bar. A task set is drawn
/// only once the player has reached its level.
/// </summary>
public sealed class DailyTaskManager : IDailyTaskKeys
{
    public const string TaskKeyPrefix = "TodayTask_";
    public const string RewardStatusKeyPrefix = "TodayTask_RewardStatus_";
    public const string ProgressKey = "TodayTask_Progress";
    public const string PeriodKey = "TodayTask_PeriodStartUtc";

    readonly IPreferences store;
    readonly Func<int> playerLevel;

    public readonly List<TaskSetItem> defaultDailyTaskSets;
    public readonly List<TaskSetItem?> todayTaskSets = new();
    public readonly List<TaskSetItem?> todayTaskSetsTracked = new();
    float progressValue;

    /// <param name="playerLevel">The level number the player is on, as the order screen counts them.</param>
    public DailyTaskManager(IPreferences store, DayClock clock, IEnumerable<TaskSetItem> taskSets, IReadOnlyList<int> rowFilters,
        Func<int> playerLevel, int periodInDays = 1)
    {
        this.store = store;
        this.playerLevel = playerLevel;
        defaultDailyTaskSets = new List<TaskSetItem>(taskSets);
        RowFilters = rowFilters;
        Timer = new DailyPeriod(clock, PeriodKey, periodInDays);
    }

    /// <summary>The stars each row's tasks pay: a row draws only task sets with that many.</summary>
    public IReadOnlyList<int> RowFilters { get; }

    public DailyPeriod Timer { get; }

    /// <summary>The counters behind the tasks; set before <see cref="StartUp"/>.</summary>
    public UserActionTracking? Tracking { get; set; }

    /// <summary>The star bar's milestones, reset with the day; optional.</summary>
    public DailyTaskMilestones? Milestones { get; set; }

    public event Action<float>? OnProgressChanged;

    /// <summary>Raised after the day was drawn anew.</summary>
    public event Action? OnForceTaskUpdatedAll;

    public float ProgressValue
    {
        get => progressValue;
        private set
        {
            progressValue = value;
            OnProgressChanged?.Invoke(value);
        }
    }

    public string DailyTaskRemainTimer => Timer.RemainingText;

    /// <summary>Continues the stored day when it still runs and matches the content; otherwise draws a new one.</summary>
    public void StartUp()
    {
        ForceGetProgress();
        if (!Timer.IsOver && TryContinueTodayTasks())
        {
            Tracking?.LoadActionFromPref();
            return;
        }
        ForceTaskUpdateAll();
    }

    /// <summary>Once a frame: a new day once the old one is over.</summary>
    public void Tick()
    {
        if (!IsTimeOut()) return;
        Log.Info("[DAILY TASK] refresh on time out");
        ForceTaskUpdateAll();
    }

    public bool IsTimeOut() => Timer.IsOver;

    public TaskSetItem? GetTaskByKey(string key)
    {
        foreach (var task in todayTaskSets)
            if (task is not null && string.Equals(task.taskActionKey, key, StringComparison.Ordinal)) return task;
        return null;
    }

    public bool IsTodayTaskContainKey(string key) => GetTaskByKey(key) is not null;

    public int GetRewardStatus(string taskName) => store.GetInt(RewardStatusKeyPrefix + taskName);

    public int Progress(TaskSetItem task) => Math.Max(0, Tracking?.GetActionValue(task.taskActionKey) ?? 0);

    public bool IsDone(TaskSetItem task) => Tracking is { } tracking && tracking.GetActionValue(task.taskActionKey) >= task.taskRequiredValue;

    public bool IsAnyTaskHasNotClaimed()
    {
        foreach (var task in todayTaskSets)
            if (task is not null && IsDone(task) && GetRewardStatus(task.TaskName) == 0) return true;
        return false;
    }

    public void ForceGetProgress() => ProgressValue = store.GetFloat(ProgressKey);

    /// <summary>Takes the stars of a done, unclaimed row; false for a row that is not.</summary>
    public bool OnClaimingReward(int row)
    {
        if (row < 0 || row >= todayTaskSets.Count || todayTaskSets[row] is not { } task) return false;
        if (!IsDone(task) || GetRewardStatus(task.TaskName) != 0) return false;
        float progress = progressValue + task.rewardEarned;
        store.WriteTogether(() =>
        {
            store.SetInt(RewardStatusKeyPrefix + task.TaskName, 1);
            store.SetFloat(ProgressKey, progress);
        });
        ProgressValue = progress;
        Log.Info($"[DAILY TASK] claimed \"{task.TaskName}\" for {task.rewardEarned} stars");
        return true;
    }

    /// <summary>Swaps an unfinished row's task for another of its stars (after an ad); false when none is left.</summary>
    public bool ChangeToNewTask(int row)
    {
        if (row < 0 || row >= todayTaskSets.Count || todayTaskSets[row] is not { } old || IsDone(old)) return false;
        var asset = PickCandidate(old.rewardEarned, relax: false);
        if (asset is null) return false;
        Tracking?.DeleteAction(old.taskActionKey);
        todayTaskSets[row] = asset.CopyFor(DrawItem(asset));
        todayTaskSetsTracked[row] = asset;
        SaveTodayTaskSetsToPref();
        return true;
    }

    /// <summary>A new day now: everything of the old one wiped, new rows drawn, the period begun.</summary>
    public void ForceTaskUpdateAll()
    {
        Timer.Begin();
        ManualForceTaskUpdate();
    }

    /// <summary>New rows (after an ad) on the running period.</summary>
    public void ManualForceTaskUpdate()
    {
        store.WriteTogether(ClearRelativePPref);
        Tracking?.ClearRelativePPref();
        Milestones?.Reset();
        todayTaskSets.Clear();
        todayTaskSetsTracked.Clear();
        ProgressValue = 0;
        foreach (int filter in RowFilters) RequestTaskSet(filter);
        SaveTodayTaskSetsToPref();
        Log.Info("[DAILY TASK] refresh task");
        OnForceTaskUpdatedAll?.Invoke();
    }

    public void ClearRelativePPref()
    {
        foreach (var set in defaultDailyTaskSets)
        {
            store.DeleteKey(TaskKeyPrefix + set.TaskName);
            store.DeleteKey(RewardStatusKeyPrefix + set.TaskName);
        }
        store.DeleteKey(ProgressKey);
    }

    /// <summary>
    /// Draws the next row's task. A row whose stars match no unused task set takes any unused one; with none left
    /// at all the row stays empty rather than repeat a task.
    /// </summary>
    public TaskData? RequestTaskSet(int rewardConditional)
    {
        var asset = PickCandidate(rewardConditional, relax: true);
        if (asset is null)
        {
            Log.Warning($"[DAILY TASK] no task set is left for a row of {rewardConditional} stars; the row stays empty");
            todayTaskSets.Add(null);
            todayTaskSetsTracked.Add(null);
            return null;
        }
        var copy = asset.CopyFor(DrawItem(asset));
        todayTaskSets.Add(copy);
        todayTaskSetsTracked.Add(asset);
        return new TaskData(copy, TaskData.RewardStatus.NotClaimed);
    }

    public void SaveTodayTaskSetsToPref()
    {
        store.WriteTogether(() =>
        {
            foreach (var set in defaultDailyTaskSets) store.DeleteKey(TaskKeyPrefix + set.TaskName);
            for (int i = 0; i < todayTaskSets.Count; i++)
                if (todayTaskSets[i] is { } task) store.SetString(TaskKeyPrefix + task.TaskName, RowText(i, task));
        });
    }

    /// <summary>The stored form of a row: its index, and for an item task the item's kind and name.</summary>
    public static string RowText(int row, TaskSetItem task)
    {
        string index = row.ToString(CultureInfo.InvariantCulture);
        if (task.taskRequiredType == TaskSetItem.TaskRequiredItemType.None || task.taskSpecifyItem is not { } item) return index;
        return index + "_" + item.GetType().Name + "_" + item.itemName.ToLowerInvariant();
    }

    /// <summary>
    /// Rebuilds the stored rows; false when they no longer fit the content (a task set or item gone, a row missing or
    /// unreadable), so the caller draws a fresh day instead of showing half of one.
    /// </summary>
    bool TryContinueTodayTasks()
    {
        var rows = new TaskSetItem?[RowFilters.Count];
        var assets = new TaskSetItem?[RowFilters.Count];
        foreach (var set in defaultDailyTaskSets)
        {
            string key = TaskKeyPrefix + set.TaskName;
            if (!store.HasKey(key)) continue;
            // Item names may hold "_", so only the first two separators split.
            string[] parts = store.GetString(key).Split('_', 3);
            if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int row) || row >= rows.Length || rows[row] is not null)
                return Mismatch($"the stored row of \"{set.TaskName}\" is unreadable or doubled");
            ItemInfo? item = null;
            if (set.taskRequiredType != TaskSetItem.TaskRequiredItemType.None)
            {
                item = set.taskRequiredType == TaskSetItem.TaskRequiredItemType.SpecifyItem ? set.taskSpecifyItem : parts.Length == 3 ? FindItem(set, parts[2]) : null;
                if (item is null) return Mismatch($"the item of \"{set.TaskName}\" is no longer in its list");
            }
            rows[row] = set.CopyFor(item);
            assets[row] = set;
        }
        for (int i = 0; i < rows.Length; i++)
            if (rows[i] is null) return Mismatch($"row {i} was not stored");
        todayTaskSets.Clear();
        todayTaskSetsTracked.Clear();
        todayTaskSets.AddRange(rows);
        todayTaskSetsTracked.AddRange(assets);
        return true;
    }

    static bool Mismatch(string why)
    {
        Log.Warning($"[DAILY TASK] the stored day does not fit the tasks any more ({why}); a new day is drawn");
        return false;
    }

    static ItemInfo? FindItem(TaskSetItem set, string storedName)
    {
        if (set.taskItemList is null) return null;
        foreach (var item in set.taskItemList.list)
            if (string.Equals(item.itemName, storedName, StringComparison.OrdinalIgnoreCase)) return item;
        return null;
    }

    TaskSetItem? PickCandidate(int rewardConditional, bool relax)
    {
        int level = playerLevel();
        var candidates = new List<TaskSetItem>();
        foreach (var set in defaultDailyTaskSets)
            if (set.rewardEarned == rewardConditional && IsFree(set, level)) candidates.Add(set);
        if (candidates.Count == 0 && relax)
            foreach (var set in defaultDailyTaskSets)
                if (IsFree(set, level)) candidates.Add(set);
        return candidates.Count == 0 ? null : candidates[Random.Range(0, candidates.Count)];
    }

    /// <summary>Whether a draw may take the set now: not one of today's, open at the player's level, with an item to name.</summary>
    bool IsFree(TaskSetItem set, int level) => !todayTaskSetsTracked.Contains(set) && set.IsOpenAt(level) &&
        (set.taskRequiredType != TaskSetItem.TaskRequiredItemType.FromList || DrawableItems(set));

    static bool DrawableItems(TaskSetItem set) => set.taskItemList is { } list && TaskItemDraw.HasCandidate(list.list);

    static ItemInfo? DrawItem(TaskSetItem set) => set.taskRequiredType switch
    {
        TaskSetItem.TaskRequiredItemType.SpecifyItem => set.taskSpecifyItem,
        TaskSetItem.TaskRequiredItemType.FromList => set.taskItemList is { } list ? TaskItemDraw.Draw(list.list) : null,
        _ => null,
    };
}
