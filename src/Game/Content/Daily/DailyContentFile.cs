using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Daily;

/// <summary>The daily loops' data file: the task rows and task sets, the counted keys, the star bar and the calendar.</summary>
public class DailyContentFile : DataAsset
{
    public const int CalendarDays = 28;

    /// <summary>The stars of each row's tasks, top row first.</summary>
    public List<int> rows = new();
    public int periodInDays = 1;
    public List<string> actionsKey = new();
    public List<TaskSetEntry> taskSets = new();
    public List<MilestoneReward> milestones = new();
    public List<CalendarEntry> calendar = new();

    /// <summary>One task set; <see cref="item"/> names the item of a SpecifyItem task, <see cref="itemList"/> the list of a FromList one.</summary>
    [Serializable]
    public class TaskSetEntry
    {
        public string name = string.Empty;
        public TaskSetItem.TaskRequiredItemType taskRequiredType;
        public string taskDesSpriteName = string.Empty;
        public string taskDescription = string.Empty;
        public string taskActionKey = string.Empty;
        public int taskRequiredValue = 1;
        public string item = string.Empty;
        public string itemList = string.Empty;
        public int rewardEarned;
        public bool clearKeyWhenNotCompleteOnSave;
        public int availableFromLevel;
    }

    /// <summary>One day: money (with its ad multiplier), an item by name, or a bundle of such.</summary>
    [Serializable]
    public class CalendarEntry
    {
        public string name = string.Empty;
        public int money;
        public int multiplier = 2;
        public string item = string.Empty;
        public List<CalendarEntry> bundle = new();
    }
}
