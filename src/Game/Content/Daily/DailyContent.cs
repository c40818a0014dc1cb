/*
 * Reads the daily JSON into a DailyContentFile, checks it and converts it to the objects the game
 * uses. Load fetches the text and the competition's opening level, and Read does the work, with
 * TaskSet and Reward converting single entries. The first failed check throws a ContentException,
 * so a DailyContent that Read returns has passed them all. One set of used keys runs through the
 * whole reading: the action keys fill it, the tasks look themselves up in it, and milestones and
 * calendar days then add to it, so the order of these steps matters.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Content.Daily;

/// <summary>
/// The daily loops' content made from its data file, checked as it is read: every error names the file and the field.
/// Items are found by name among the game's spices, decorations and meats, a task's picture among the rich-text
/// sprites its row shows. A task that counts what only the competition does may not be drawn before the competition
/// opens.
/// </summary>
public sealed class DailyContent
{
    public const string FileName = "Daily.json";

    public required IReadOnlyList<int> Rows { get; init; }

    public required int PeriodInDays { get; init; }

    public required IReadOnlyList<string> ActionsKey { get; init; }

    public required IReadOnlyList<TaskSetItem> TaskSets { get; init; }

    public required IReadOnlyList<MilestoneReward> Milestones { get; init; }

    public required IReadOnlyList<DailyRewardsItem> Calendar { get; init; }

    /// <summary>The starts of the counter keys that only the competition counts: its judged battles and its trophies.</summary>
    static readonly string[] competitionKeys = [CompetitionTracking.ActionKey + "_", TournamentTracking.ActionKey + "_"];

    /// <summary>
    /// Loads the competition's catalogue just for the level that opens it. The finders may return
    /// null for an unknown name, which the checks turn into an error naming the field.
    /// </summary>
    public static DailyContent Load(Func<string, ItemInfo?> findItem, Func<string, ItemInfoList?> findList) =>
        Read(DataFiles.Read(FileName), FileName, findItem, findList, CompetitionContent.LoadCatalogue().enabledLevel);

    /// <param name="competitionLevel">The first level number that offers the competition.</param>
    public static DailyContent Read(string json, string fileName, Func<string, ItemInfo?> findItem, Func<string, ItemInfoList?> findList,
        int competitionLevel)
    {
        var file = new DailyContentFile { Name = "Daily" };
        DataAssetJson.Apply(file, json, fileName);
        var check = new Checker(fileName);
        // Holds the action keys alone until the task sets are checked. If milestones or calendar
        // names went in earlier, a task could match one of them and pass as counted. Comparison is
        // ordinal, so keys that differ in case are different keys.
        var listed = new HashSet<string>(StringComparer.Ordinal);
        // Add tests and records in one go: it returns false for a key already present. The length
        // test comes first, so an empty key is rejected without being added.
        for (int i = 0; i < file.actionsKey.Count; i++)
            check.That(file.actionsKey[i].Length > 0 && listed.Add(file.actionsKey[i]), $"actionsKey[{i}]", "must be a key of its own, not empty or repeated");
        check.That(file.periodInDays >= 1, "periodInDays", $"must be at least 1 day, not {file.periodInDays}");
        check.That(file.rows.Count is >= 1 and <= 10, "rows", $"must hold 1 to 10 rows, not {file.rows.Count}");

        var taskSets = new List<TaskSetItem>();
        // Kept apart from the keys, so a task set may share its name with a key but not with
        // another task set.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.taskSets.Count; i++)
            taskSets.Add(TaskSet(file.taskSets[i], $"taskSets[{i}]", check, names, listed, findItem, findList, competitionLevel));
        // Counted over the sets a new player may be given, so that no row ever waits on a level to be drawn or swapped.
        for (int i = 0; i < file.rows.Count; i++)
        {
            int stars = file.rows[i];
            // Sets that open later are left out. With rows of 1, 1 and 2 stars, the 1-star rows
            // need three sets open from the first level: two to fill them and one to swap in.
            int sets = taskSets.Count(set => set.rewardEarned == stars && set.IsOpenAt(TaskSetItem.FirstLevel));
            int rowsAlike = file.rows.Count(row => row == stars);
            check.That(sets >= rowsAlike + 1, $"rows[{i}]",
                $"needs more task sets of {stars} stars open from the first level than rows of them, so a row can swap its task ({sets} for {rowsAlike} rows)");
        }

        for (int i = 0; i < file.milestones.Count; i++)
        {
            var milestone = file.milestones[i];
            string at = $"milestones[{i}]";
            // The value is a share of the whole, so 1 is allowed and 0 is not.
            check.That(milestone.milestoneValue > 0f && milestone.milestoneValue <= 1f, at + ".milestoneValue", $"must lie above 0 and at most 1, not {milestone.milestoneValue}");
            check.That(milestone.rewardValue >= 1, at + ".rewardValue", $"must pay at least 1, not {milestone.rewardValue}");
            // Joins the shared keys, so it may not repeat an action key or another milestone's
            // key, and no calendar name may repeat it later.
            check.That(milestone.savedKey.Length > 0 && listed.Add(milestone.savedKey), at + ".savedKey", "must be a key of its own");
        }

        check.That(file.calendar.Count == DailyContentFile.CalendarDays, "calendar", $"must hold {DailyContentFile.CalendarDays} days, not {file.calendar.Count}");
        var calendar = new List<DailyRewardsItem>();
        for (int i = 0; i < file.calendar.Count; i++) calendar.Add(Reward(file.calendar[i], $"calendar[{i}]", check, listed, findItem, allowBundle: true));

        // Rows, ActionsKey and Milestones are the file object's own lists, passed on without a
        // copy; TaskSets and Calendar are newly built.
        return new DailyContent
        {
            Rows = file.rows, PeriodInDays = file.periodInDays, ActionsKey = file.actionsKey, TaskSets = taskSets, Milestones = file.milestones,
            Calendar = calendar,
        };
    }

    /// <summary>
    /// Checks what all task types have in common, copies the entry into a TaskSetItem and then
    /// resolves its item or list by type. The copy comes before the switch because CheckItemKey
    /// works from the finished task.
    /// </summary>
    static TaskSetItem TaskSet(DailyContentFile.TaskSetEntry entry, string at, Checker check, HashSet<string> names, HashSet<string> listed,
        Func<string, ItemInfo?> findItem, Func<string, ItemInfoList?> findList, int competitionLevel)
    {
        check.That(entry.name.Length > 0 && names.Add(entry.name), at + ".name", "must be a name of its own");
        check.That(entry.availableFromLevel >= 0, at + ".availableFromLevel", $"must be 0 (from the start) or a level number, not {entry.availableFromLevel}");
        // The prefixes end in an underscore, so a key that merely begins with the same letters is
        // not taken for a competition key.
        if (Array.Exists(competitionKeys, key => entry.taskActionKey.StartsWith(key, StringComparison.Ordinal)))
            check.That(entry.availableFromLevel >= competitionLevel, at + ".availableFromLevel",
                $"counts what only the competition does, so must be at least its enabledLevel in {CompetitionContent.CatalogueFile} ({competitionLevel}), not {entry.availableFromLevel}");
        check.That(entry.taskRequiredValue >= 1, at + ".taskRequiredValue", $"must be at least 1, not {entry.taskRequiredValue}");
        check.That(entry.rewardEarned >= 1, at + ".rewardEarned", $"must be at least 1, not {entry.rewardEarned}");
        check.That(entry.taskDescription.Contains(TaskSetItem.ValuePlaceholder, StringComparison.Ordinal), at + ".taskDescription",
            $"must show the goal with {TaskSetItem.ValuePlaceholder}");
        // If the sprite set itself is missing, the expression is null and not true, so that fails
        // in the same way as an unknown sprite.
        check.That(SpriteSet.Find(TaskSetItem.SpriteSetName)?.TryGet(entry.taskDesSpriteName, out _) == true, at + ".taskDesSpriteName",
            $"'{entry.taskDesSpriteName}' is no sprite of the \"{TaskSetItem.SpriteSetName}\" set, so the row would show no picture");
        bool takesItem = entry.taskRequiredType != TaskSetItem.TaskRequiredItemType.None;
        // Holds in both directions: a task with an item must have the placeholder in its key, and
        // a task without one must not. The message is chosen by which side is broken.
        check.That(takesItem == entry.taskActionKey.Contains(TaskSetItem.ItemNamePlaceholder, StringComparison.Ordinal), at + ".taskActionKey",
            takesItem ? $"must hold {TaskSetItem.ItemNamePlaceholder} for the item" : $"holds {TaskSetItem.ItemNamePlaceholder} but the task names no item");
        var task = new TaskSetItem
        {
            Name = entry.name, taskRequiredType = entry.taskRequiredType, taskDesSpriteName = entry.taskDesSpriteName, taskDescription = entry.taskDescription,
            taskActionKey = entry.taskActionKey, taskRequiredValue = entry.taskRequiredValue, rewardEarned = entry.rewardEarned,
            clearKeyWhenNotCompleteOnSave = entry.clearKeyWhenNotCompleteOnSave, availableFromLevel = entry.availableFromLevel,
        };
        switch (entry.taskRequiredType)
        {
            case TaskSetItem.TaskRequiredItemType.None:
                // If both fields are filled, the error names item first; itemList is reported once
                // item is empty.
                check.That(entry.item.Length == 0 && entry.itemList.Length == 0, at + (entry.item.Length > 0 ? ".item" : ".itemList"),
                    "names an item, but the task takes none (taskRequiredType None)");
                // With no placeholder to fill, the key is looked up exactly as written.
                check.That(listed.Contains(entry.taskActionKey), at + ".taskActionKey", $"'{entry.taskActionKey}' is not among actionsKey, so it would never count");
                break;
            case TaskSetItem.TaskRequiredItemType.SpecifyItem:
                task.taskSpecifyItem = findItem(entry.item);
                check.That(task.taskSpecifyItem is not null, at + ".item", $"'{entry.item}' is no item of the game");
                // The null-forgiving mark holds because the check above has already thrown when
                // nothing was found.
                CheckItemKey(task, task.taskSpecifyItem!, at, check, listed);
                break;
            default:
                task.taskItemList = findList(entry.itemList);
                check.That(task.taskItemList is not null, at + ".itemList", $"'{entry.itemList}' is no item list (spices, decorations)");
                // Any item of the list may be drawn except the one named NeverDrawn, so each of
                // the others needs its own key among actionsKey; a single missing one stops the
                // load.
                foreach (var item in task.taskItemList!.list)
                    if (item.itemName != TaskItemDraw.NeverDrawn) CheckItemKey(task, item, at, check, listed);
                break;
        }
        return task;
    }

    /// <summary>
    /// Takes the key from CopyFor and does not fill the placeholder itself, so what is checked is
    /// the key that a copy for this item really carries.
    /// </summary>
    static void CheckItemKey(TaskSetItem task, ItemInfo item, string at, Checker check, HashSet<string> listed)
    {
        string key = task.CopyFor(item).taskActionKey;
        check.That(listed.Contains(key), at + ".taskActionKey", $"'{key}' (for {item.itemName}) is not among actionsKey, so it would never count");
    }

    /// <summary>
    /// Converts one calendar entry, calling itself for the entries of a bundle with allowBundle
    /// false, which limits the nesting to one level. Names inside bundles join the same key set, so
    /// they must be unique across the whole calendar.
    /// </summary>
    static DailyRewardsItem Reward(DailyContentFile.CalendarEntry entry, string at, Checker check, HashSet<string> listed, Func<string, ItemInfo?> findItem, bool allowBundle)
    {
        check.That(entry.name.Length > 0 && listed.Add(entry.name), at + ".name", "must be a name of its own: it keys the day's claimed flag");
        // Counts the kinds given: money with an item makes 2, an empty entry 0, and both are
        // refused. Money counts when it is not 0, so -5 passes here and gets the clearer message
        // about the amount further down.
        int kinds = (entry.money != 0 ? 1 : 0) + (entry.item.Length > 0 ? 1 : 0) + (entry.bundle.Count > 0 ? 1 : 0);
        check.That(kinds == 1, at, "must be exactly one of money, item or bundle");
        if (entry.bundle.Count > 0)
        {
            check.That(allowBundle, at + ".bundle", "a bundle cannot hold a bundle");
            var bundle = new DailyRewardsBundle { Name = entry.name };
            for (int i = 0; i < entry.bundle.Count; i++) bundle.dailyRewardsItems.Add(Reward(entry.bundle[i], $"{at}.bundle[{i}]", check, listed, findItem, allowBundle: false));
            return bundle;
        }
        if (entry.item.Length > 0)
        {
            var item = findItem(entry.item);
            check.That(item is not null, at + ".item", $"'{entry.item}' is no item of the game");
            return new DailyRewardsSteakItem { Name = entry.name, itemInfo = item };
        }
        // Just one kind is set and it is neither bundle nor item, so money is not 0 here and this
        // catches negative sums.
        check.That(entry.money >= 1, at + ".money", $"must pay at least 1, not {entry.money}");
        check.That(entry.multiplier >= 1, at + ".multiplier", $"must be at least 1, not {entry.multiplier}");
        return new DailyRewardsMoney { Name = entry.name, rewardMoney = entry.money, rewardMoneyMultiplier = entry.multiplier };
    }

    /// <summary>
    /// Stops at the first problem and does not collect them, which lets later steps rely on earlier
    /// checks. The message is built before the call even when the check holds, so it must not read
    /// through a value that may be null.
    /// </summary>
    sealed class Checker(string fileName)
    {
        public void That(bool holds, string field, string problem)
        {
            if (!holds) throw new ContentException($"{fileName}: {field}: {problem}");
        }
    }
}
