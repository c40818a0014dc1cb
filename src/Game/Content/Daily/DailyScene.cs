using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Meta.Daily;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Content.Daily;

/// <summary>
/// Puts the daily loops into the scene, over the content of their data file and the game's spices and decorations:
/// the task screen opened from the menu bar's tasks button and the calendar, both on <c>canvas</c>.
/// </summary>
public static class DailyScene
{
    /// <summary>After the levels registered their item lists, the HUD its coins and the tips screen was built.</summary>
    public static DailyLoops Build(Transform canvas, TakeOrderMenuBar menuBar)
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
        loops.itemPresenter = holder.AddComponent<UnlockPopupItemPresenter>();
        loops.taskScreen = DailyTaskScreenTemplate.Build(canvas, content.Rows.Count, content.Milestones);
        loops.rewardsScreen = DailyRewardsScreenTemplate.Build(canvas, content.Calendar.Count);
        var open = menuBar.DailyTasks.GameObject.AddComponent<DailyTaskOpenButton>();
        open.openButton = menuBar.DailyTasks;
        open.dailyTaskNotifier = menuBar.DailyTasksBadge;
        loops.openButton = open;
        var player = menuBar.DailyTasks.GameObject.AddComponent<DailyTaskButtonPlayer>();
        player.button = open;
        player.screen = loops.taskScreen;
        loops.OnLevelStarted += LevelTrackers.Attach;
        // A tool bought from the result screen counts as one bought in the shop.
        DailyLoops.AddTracker<UnlockKnifeTracking>(holder, "SHOP_TOOL_BOUGHT", t => t.actionPairs.Add(DailyLoops.Pair("ANY")));
        PlaceTipTracker();
        return loops;
    }

    /// <summary>Counts the end-of-day tips collected, on the tips screen's collect button.</summary>
    public static void PlaceTipTracker()
    {
        // On the screen's root, which stays active while the screen is hidden, so the tracker starts and listens.
        if (EndDayTipsUI.Instance is not { collectTipsButton: { } collectTips } tips) return;
        DailyLoops.AddTracker<CollectTipTracking>(tips.GameObject, "tips", t =>
        {
            t.collectTipBtn = collectTips;
            t.actionPairs.Add(DailyLoops.Pair("collected"));
        });
    }

    static ItemInfo? FindItem(Dictionary<string, ItemInfoList> lists, string name)
    {
        foreach (var list in lists.Values)
            foreach (var item in list.list)
                if (item.itemName == name) return item;
        return null;
    }
}
