using System.Text.Json.Nodes;
using Sizzle.Game.Content;
using Sizzle.Game.Content.Daily;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Tests.Content.Daily;

public class DailyContentTests
{
    static readonly Dictionary<string, ItemInfoList> lists = Lists();

    static Dictionary<string, ItemInfoList> Lists()
    {
        var schedule = GameLevels.LoadSchedule();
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

    static ItemInfo? Find(string name) => lists.Values.SelectMany(l => l.list).FirstOrDefault(i => i.itemName == name);

    static DailyContent Read(string json) => DailyContent.Read(json, "Daily.json", Find, name => lists.GetValueOrDefault(name));

    [Fact]
    public void The_shipped_file_fills_the_bar_to_100_with_rows_that_can_swap_and_a_calendar_of_28_days()
    {
        var content = Read(DataFiles.Read(DailyContent.FileName));
        Assert.Equal(100, content.Rows.Sum());
        Assert.Equal(28, content.Calendar.Count);
        Assert.IsType<DailyRewardsBundle>(content.Calendar[6]);
        Assert.Contains(content.TaskSets, t => t.taskRequiredType == TaskSetItem.TaskRequiredItemType.FromList);
        foreach (var task in content.TaskSets) Assert.DoesNotContain("_", task.Description.Replace("\\t", "?"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("taskSets", 0, "taskActionKey", "\"not_counted\"", "Daily.json: taskSets[0].taskActionKey")]
    [InlineData("taskSets", 5, "itemList", "\"nothing\"", "Daily.json: taskSets[5].itemList")]
    [InlineData("taskSets", 0, "itemList", "\"spices\"", "Daily.json: taskSets[0].itemList")]
    [InlineData("taskSets", 0, "taskRequiredValue", "0", "Daily.json: taskSets[0].taskRequiredValue")]
    [InlineData("taskSets", 0, "taskDescription", "\"No goal\"", "Daily.json: taskSets[0].taskDescription")]
    [InlineData("milestones", 0, "milestoneValue", "1.5", "Daily.json: milestones[0].milestoneValue")]
    [InlineData("calendar", 0, "money", "0", "Daily.json: calendar[0]")]
    [InlineData("calendar", 2, "item", "\"Unicorn\"", "Daily.json: calendar[2].item")]
    [InlineData("calendar", 1, "name", "\"DailyReward_Day1\"", "Daily.json: calendar[1].name")]
    public void A_wrong_value_is_refused_naming_the_file_and_field(string list, int index, string field, string value, string expected)
    {
        var json = JsonNode.Parse(DataFiles.Read(DailyContent.FileName))!;
        json[list]![index]![field] = JsonNode.Parse(value);
        var refusal = Assert.Throws<ContentException>(() => Read(json.ToJsonString()));
        Assert.StartsWith(expected, refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_calendar_of_other_than_28_days_is_refused()
    {
        var json = JsonNode.Parse(DataFiles.Read(DailyContent.FileName))!;
        json["calendar"]!.AsArray().RemoveAt(27);
        Assert.StartsWith("Daily.json: calendar: must hold 28", Assert.Throws<ContentException>(() => Read(json.ToJsonString())).Message, StringComparison.Ordinal);
    }
}
