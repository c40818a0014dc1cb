/*
 * Sets up a small daily-task world for tests: DailyFixture supplies the store, the days and the
 * payer, and the constructor adds the task sets, the manager, the counters and the milestones. The
 * order matters, because the manager needs the filled sets, the tracker needs the manager, and
 * both the tracker and the milestones are then handed back to the manager. Tests call
 * Manager.StartUp themselves, so they can still change Spices or Level before the day is drawn.
 */
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Tests.Meta.Daily;

/// <summary>Two rows (10 and 40 stars) over a few task sets: a plain count, a money count and one list task over spices.</summary>
internal sealed class DailyTaskFixture : IDisposable
{
    public DailyTaskFixture(MemoryPreferences? store = null, DateTime? localStart = null, params TaskSetItem[] extra)
    {
        Daily = new DailyFixture(store, localStart);
        Spices.list.AddRange([DailyFixture.Item<SeasonJarInfo>("Salt"), DailyFixture.Item<SeasonJarInfo>("Black Pepper"), DailyFixture.Item<SeasonJarInfo>("Paprika", bought: true)]);
        Sets.Add(Task("CookSteaks", "level_steps", 3, 10));
        Sets.Add(Task("EarnCoins", "income_coins", 100, 40, keepOnlyReached: true));
        // The doubled backslash leaves a literal \t marker in the text, not a tab. The markers are
        // filled in when an item is drawn, so "Black Pepper" turns the key into
        // seasoning_blackpepper.
        Sets.Add(new TaskSetItem
        {
            Name = "UseSpice", taskRequiredType = TaskSetItem.TaskRequiredItemType.FromList, taskItemList = Spices,
            taskDescription = "Use \\tItemName \\trvalue times\\tsprite", taskDesSpriteName = "jar",
            taskActionKey = "seasoning_\\tItemName", taskRequiredValue = 2, rewardEarned = 40,
        });
        Sets.AddRange(extra);
        // The level is passed as a function, so a test may set Level after construction.
        Manager = new DailyTaskManager(Daily.Store, Daily.Days, Sets, [10, 40], () => Level);
        // Salt has no key here; one test relies on that.
        var keys = new List<string> { "level_steps", "income_coins", "seasoning_blackpepper", "seasoning_paprika", "seasoning_different" };
        foreach (var set in extra) keys.Add(set.taskActionKey);
        keys.AddRange(["cook_medium", "cook_burnt"]);
        Tracking = new UserActionTracking(Daily.Store, Manager, keys);
        Manager.Tracking = Tracking;
        Milestones = new DailyTaskMilestones(Daily.Store, Daily.Payer,
            [new MilestoneReward { milestoneValue = 0.5f, rewardValue = 100, savedKey = "M1" }, new MilestoneReward { milestoneValue = 1f, rewardValue = 5, savedKey = "M2" }]);
        Manager.Milestones = Milestones;
    }

    public DailyFixture Daily { get; }

    /// <summary>The level number the player is on; a new player's by default.</summary>
    public int Level { get; set; } = TaskSetItem.FirstLevel;

    public ItemInfoList Spices { get; } = new();

    public List<TaskSetItem> Sets { get; } = new();

    public DailyTaskManager Manager { get; }

    public UserActionTracking Tracking { get; }

    public DailyTaskMilestones Milestones { get; }

    public static TaskSetItem Task(string name, string key, int goal, int stars, bool keepOnlyReached = false, int fromLevel = 0) => new()
    {
        Name = name, taskActionKey = key, taskRequiredValue = goal, rewardEarned = stars, taskDescription = "Do it \\trvalue times",
        clearKeyWhenNotCompleteOnSave = keepOnlyReached, availableFromLevel = fromLevel,
    };

    /// <summary>
    /// Gives -1 when the task is not among today's rows; an empty row is passed over.
    /// </summary>
    public int RowOf(string taskName) => Manager.todayTaskSets.FindIndex(t => t?.TaskName == taskName);

    public void Dispose() => Daily.Dispose();
}
