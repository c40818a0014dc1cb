using Sizzle.Engine.Storage;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// The day's action counters. Only keys that the content lists and one of today's tasks uses are counted; the rest
/// is dropped. Every change is written to the save store at once (a crash or a closed window loses nothing), under
/// the counter's own key; a task that keeps its counter only once reached has it stored only from its goal on.
/// </summary>
public sealed class UserActionTracking : IDisposable
{
    public const string EarnedKey = "emoji_todayEarned";

    readonly IPreferences store;
    readonly IDailyTaskKeys tasks;
    readonly HashSet<string> listed;
    readonly Dictionary<string, HashSet<string>> itemsUsedToday = new(StringComparer.Ordinal);

    public readonly Dictionary<string, int> userTrackedActions = new(StringComparer.Ordinal);
    public readonly List<string> actionsKey;

    public UserActionTracking(IPreferences store, IDailyTaskKeys tasks, IEnumerable<string> actionsKey)
    {
        this.store = store;
        this.tasks = tasks;
        this.actionsKey = new List<string>(actionsKey);
        listed = new HashSet<string>(this.actionsKey, StringComparer.Ordinal);
        Instance = this;
        BaseActionTracking.OnAction += AddAction;
    }

    /// <summary>The day's tasks whose keys are counted.</summary>
    public IDailyTaskKeys Tasks => tasks;

    /// <summary>The newest tracking.</summary>
    public static UserActionTracking? Instance { get; private set; }

    /// <summary>Raised after every change of the counters.</summary>
    public event Action? OnAddAction;

    public void AddAction(string key, int value)
    {
        if (!listed.Contains(key) || !tasks.IsTodayTaskContainKey(key)) return;
        userTrackedActions[key] = userTrackedActions.TryGetValue(key, out int count) ? Sum(count, value) : value;
        WriteThrough(key);
        OnAddAction?.Invoke();
    }

    public int GetActionValue(string key) => !listed.Contains(key) ? -1 : userTrackedActions.GetValueOrDefault(key);

    public bool CheckActionExist(string key) => listed.Contains(key) && userTrackedActions.ContainsKey(key);

    public bool CheckKeyExists(string key) => listed.Contains(key);

    public void DeleteAction(string key)
    {
        if (!listed.Contains(key) || !userTrackedActions.Remove(key)) return;
        store.DeleteKey(key);
        OnAddAction?.Invoke();
    }

    public int GetActionValuePref(string key) => listed.Contains(key) ? store.GetInt(key) : -1;

    /// <summary>Takes the stored counters back, for a day that goes on after a restart.</summary>
    public void LoadActionFromPref()
    {
        userTrackedActions.Clear();
        foreach (string key in actionsKey)
            if (store.HasKey(key) && !userTrackedActions.ContainsKey(key)) userTrackedActions[key] = store.GetInt(key);
        OnAddAction?.Invoke();
    }

    /// <summary>Forgets the day: every stored counter and every item seen.</summary>
    public void ClearRelativePPref()
    {
        store.WriteTogether(() =>
        {
            foreach (string key in actionsKey) store.DeleteKey(key);
        });
        userTrackedActions.Clear();
        itemsUsedToday.Clear();
    }

    /// <summary>
    /// Counts uses of items (spices, decorations, blades) under <paramref name="actionKey"/> + "_" + the item, and each
    /// item not used before today once more under <paramref name="actionKey"/> + "_" + <paramref name="differentKey"/>.
    /// Which items were used is remembered apart from the counters, so an item whose own counter no task asks for is
    /// still counted as different only once.
    /// </summary>
    public void AddItemUses(string actionKey, string differentKey, IEnumerable<string> itemKeys, Action? perItem = null)
    {
        if (!itemsUsedToday.TryGetValue(actionKey, out var seen)) itemsUsedToday[actionKey] = seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string item in itemKeys)
        {
            string itemKey = actionKey + "_" + item;
            if (seen.Add(item) && !CheckActionExist(itemKey)) AddAction(actionKey + "_" + differentKey, 1);
            AddAction(itemKey, 1);
            perItem?.Invoke();
        }
    }

    /// <summary>A debug aid: every listed counter at 100.</summary>
    public void ActiveCompleteTaskCheat()
    {
        foreach (string key in actionsKey)
        {
            userTrackedActions[key] = 100;
            WriteThrough(key);
        }
        OnAddAction?.Invoke();
    }

    public void Dispose()
    {
        BaseActionTracking.OnAction -= AddAction;
        if (Instance == this) Instance = null;
    }

    void WriteThrough(string key)
    {
        int value = userTrackedActions[key];
        var task = tasks.GetTaskByKey(key);
        if (task is not null && (!task.clearKeyWhenNotCompleteOnSave || value >= task.taskRequiredValue)) store.SetInt(key, value);
        else store.DeleteKey(key);
    }

    static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
