using System.Text.Json.Nodes;
using Sizzle.Game.Content;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Daily;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Tests.Content.Daily;

public class DailyContentTests
{
    /// <summary>
    /// Built once and shared by the tests. The keys are the names a task's itemList may give; a
    /// name such as "nothing" gets null from the lookup in Read.
    /// </summary>
    static readonly Dictionary<string, ItemInfoList> lists = Lists();

    static Dictionary<string, ItemInfoList> Lists()
    {
        var schedule = GameLevels.LoadSchedule();
        // Makes one item of the given type per name and sets both name properties, since Find
        // compares itemName.
        ItemInfoList Of<T>(IEnumerable<string> names) where T : ItemInfo, new()
        {
            var list = new ItemInfoList();
            foreach (string name in names) list.list.Add(new T { Name = name, itemName = name });
            return list;
        }
        return new Dictionary<string, ItemInfoList>
        {
            ["spices"] = Of<SeasonJarInfo>(schedule.spices.Select(s => s.itemName)),
            ["decorations"] = Of<DecorationItemInfo>(schedule.decorations.Select(d => d.itemName)),
            ["meats"] = Of<MeatInfo>(schedule.meats.Select(m => m.itemName)),
        };
    }

    /// <summary>
    /// Searches the three lists in turn and gives the first match, or null for an unknown name such
    /// as "Unicorn".
    /// </summary>
    static ItemInfo? Find(string name) => lists.Values.SelectMany(l => l.list).FirstOrDefault(i => i.itemName == name);

    /// <summary>
    /// Taken from the competition's own catalogue, so moving its opening level moves the
    /// expectations here with it.
    /// </summary>
    static readonly int competitionLevel = CompetitionContent.LoadCatalogue().enabledLevel;

    static DailyContent Read(string json) => DailyContent.Read(json, "Daily.json", Find, name => lists.GetValueOrDefault(name), competitionLevel);

    /// <summary>The shipped file's content, its items standing in for the game's.</summary>
    internal static DailyContent Shipped() => Read(DataFiles.Read(DailyContent.FileName));

    /// <summary>
    /// Finds a task by name so that the test survives reordering of the file. An unknown name gives
    /// -1, which then fails as an array index.
    /// </summary>
    static int IndexOf(JsonNode json, string taskName) =>
        json["taskSets"]!.AsArray().Select(t => (string)t!["name"]!).ToList().IndexOf(taskName);

    [Fact]
    public void The_shipped_file_fills_the_bar_to_100_with_rows_that_can_swap_and_a_calendar_of_28_days()
    {
        var content = Read(DataFiles.Read(DailyContent.FileName));
        Assert.Equal(100, content.Rows.Sum());
        Assert.Equal(28, content.Calendar.Count);
        // Indexes count from zero, so this is the seventh day.
        Assert.IsType<DailyRewardsBundle>(content.Calendar[6]);
        Assert.Contains(content.TaskSets, t => t.taskRequiredType == TaskSetItem.TaskRequiredItemType.FromList);
        foreach (var task in content.TaskSets) Assert.DoesNotContain("_", task.Description.Replace("\\t", "?"), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_counted_key_has_a_task_and_the_competitions_tasks_wait_for_the_competition()
    {
        var content = Read(DataFiles.Read(DailyContent.FileName));
        // A list task stands for the key of each of its items, salt's too, though salt is never drawn.
        var asked = new HashSet<string>(StringComparer.Ordinal);
        // A task for one fixed item also gets its key through CopyFor, because the copy's key
        // belongs to that item; only a task without items is counted under its own key as written.
        foreach (var task in content.TaskSets)
            if (task.taskItemList is { } list) asked.UnionWith(list.list.Select(item => task.CopyFor(item).taskActionKey));
            else asked.Add(task.taskSpecifyItem is { } item ? task.CopyFor(item).taskActionKey : task.taskActionKey);
        // The first argument is the larger set: each counted key must be among those asked for,
        // while tasks may ask for further keys.
        Assert.Subset(asked, content.ActionsKey.ToHashSet());
        // Single also fails if a key has no task or more than one.
        foreach (string key in new[] { "competition_played", "tournament_won" })
            Assert.Equal(competitionLevel, content.TaskSets.Single(t => t.taskActionKey == key).availableFromLevel);
    }

    [Fact]
    public void A_competition_task_open_before_the_competition_or_rows_left_without_enough_tasks_at_the_start_are_refused()
    {
        var json = JsonNode.Parse(DataFiles.Read(DailyContent.FileName))!;
        // One level below the opening is the nearest value that must be refused; the shipped file
        // uses the opening level itself.
        json["taskSets"]![IndexOf(json, "WinTrophy")]!["availableFromLevel"] = competitionLevel - 1;
        string refusal = Assert.Throws<ContentException>(() => Read(json.ToJsonString())).Message;
        Assert.StartsWith($"Daily.json: taskSets[{IndexOf(json, "WinTrophy")}].availableFromLevel: counts what only the competition does", refusal, StringComparison.Ordinal);
        Assert.Contains("Competition.json", refusal, StringComparison.Ordinal);

        // Two rows of 10 stars need three such tasks a new player can be given, whatever opens later.
        json = JsonNode.Parse(DataFiles.Read(DailyContent.FileName))!;
        // Opening these two at level 3 leaves fewer than three tasks of 10 stars at the start,
        // although the total in the file is unchanged.
        foreach (string name in new[] { "FinishSteps", "CookAsOrdered" }) json["taskSets"]![IndexOf(json, name)]!["availableFromLevel"] = 3;
        Assert.StartsWith("Daily.json: rows[0]: needs more task sets of 10 stars open from the first level",
            Assert.Throws<ContentException>(() => Read(json.ToJsonString())).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row overwrites one field of the shipped file by position. The indexes rely on the order
    /// of that file: putting a different kind of task at index 3 or 5 changes what the row tests.
    /// </summary>
    [Theory]
    [InlineData("taskSets", 0, "availableFromLevel", "-1", "Daily.json: taskSets[0].availableFromLevel")]
    [InlineData("taskSets", 0, "taskActionKey", "\"not_counted\"", "Daily.json: taskSets[0].taskActionKey")]
    [InlineData("taskSets", 5, "itemList", "\"nothing\"", "Daily.json: taskSets[5].itemList")]
    [InlineData("taskSets", 0, "itemList", "\"spices\"", "Daily.json: taskSets[0].itemList")]
    [InlineData("taskSets", 0, "taskRequiredValue", "0", "Daily.json: taskSets[0].taskRequiredValue")]
    [InlineData("taskSets", 0, "taskDescription", "\"No goal\"", "Daily.json: taskSets[0].taskDescription")]
    [InlineData("taskSets", 3, "taskDesSpriteName", "\"unicorn\"", "Daily.json: taskSets[3].taskDesSpriteName: 'unicorn' is no sprite of the \"smile\" set")]
    [InlineData("taskSets", 3, "taskDesSpriteName", "\"\"", "Daily.json: taskSets[3].taskDesSpriteName")]
    [InlineData("milestones", 0, "milestoneValue", "1.5", "Daily.json: milestones[0].milestoneValue")]
    [InlineData("calendar", 0, "money", "0", "Daily.json: calendar[0]")]
    [InlineData("calendar", 2, "item", "\"Unicorn\"", "Daily.json: calendar[2].item")]
    [InlineData("calendar", 1, "name", "\"DailyReward_Day1\"", "Daily.json: calendar[1].name")]
    public void A_wrong_value_is_refused_naming_the_file_and_field(string list, int index, string field, string value, string expected)
    {
        var json = JsonNode.Parse(DataFiles.Read(DailyContent.FileName))!;
        // The value is itself JSON text, so strings bring their own quotes: "0" is a number and
        // "\"\"" an empty string. Assigning a field the entry lacks adds it, as when a task
        // without a list is given an itemList.
        json[list]![index]![field] = JsonNode.Parse(value);
        var refusal = Assert.Throws<ContentException>(() => Read(json.ToJsonString()));
        // The match is on the start of the message, so the rows can stop at the field's path and
        // leave the wording after it free.
        Assert.StartsWith(expected, refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_calendar_of_other_than_28_days_is_refused()
    {
        var json = JsonNode.Parse(DataFiles.Read(DailyContent.FileName))!;
        // Removes the last of the 28 days, leaving 27, so the count is the only thing wrong.
        json["calendar"]!.AsArray().RemoveAt(27);
        Assert.StartsWith("Daily.json: calendar: must hold 28", Assert.Throws<ContentException>(() => Read(json.ToJsonString())).Message, StringComparison.Ordinal);
    }
}
