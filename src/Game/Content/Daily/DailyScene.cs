using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Daily;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Content.Daily;

/// <summary>Puts the daily loops into the scene, over the content of their data file and the game's spices and decorations.</summary>
public static class DailyScene
{
    /// <summary>After the levels registered their item lists and the HUD its coins.</summary>
    public static DailyLoops Build()
    {
        var lists = new Dictionary<string, ItemInfoList>(StringComparer.Ordinal);
        if (Resources.Load<ItemInfoList>(SeasonJarDockGenerator.SpiceListPath) is { } spices) lists["spices"] = spices;
        if (Resources.Load<ItemInfoList>(DecorationDockGenerator.DecorationListPath) is { } decorations) lists["decorations"] = decorations;
        var content = DailyContent.Load(name => FindItem(lists, name), name => lists.GetValueOrDefault(name));

        var holder = new GameObject("Daily Loops");
        var loops = holder.AddComponent<DailyLoops>();
        loops.rows.AddRange(content.Rows);
        loops.periodInDays = content.PeriodInDays;
        loops.actionsKey.AddRange(content.ActionsKey);
        loops.taskSets.AddRange(content.TaskSets);
        loops.milestones.AddRange(content.Milestones);
        loops.calendar.AddRange(content.Calendar);
        loops.payer = new CoinRewardPayer();
        loops.OnLevelStarted += LevelTrackers.Attach;
        // A tool bought from the result screen counts as one bought in the shop.
        DailyLoops.AddTracker<UnlockKnifeTracking>(holder, "SHOP_TOOL_BOUGHT", t => t.actionPairs.Add(DailyLoops.Pair("ANY")));
        return loops;
    }

    static ItemInfo? FindItem(Dictionary<string, ItemInfoList> lists, string name)
    {
        foreach (var list in lists.Values)
            foreach (var item in list.list)
                if (item.itemName == name) return item;
        return null;
    }
}
