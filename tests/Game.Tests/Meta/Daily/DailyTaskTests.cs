/*
 * Checks the daily tasks from the draw of the day's rows to counting, claiming, swapping and the
 * change of day. Most tests seed Random, build a DailyTaskFixture, call Manager.StartUp and then
 * act through Tracking or the manager, reading results from both the objects and the store. A
 * restart is played by building a second fixture over the same MemoryPreferences, and a new day by
 * moving the fixture's clock and calling Tick.
 */
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Daily;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Tests.Meta.Daily;

public class DailyTaskTests
{
    [Fact]
    public void Only_listed_keys_of_todays_tasks_are_counted_and_each_change_is_stored_at_once()
    {
        Random.InitState(1);
        using var tasks = new DailyTaskFixture();
        tasks.Manager.StartUp();
        // CookSteaks is the only 10-star set, so it fills the first row whatever the 40-star row
        // draws.
        Assert.Equal(0, tasks.RowOf("CookSteaks"));
        int changes = 0;
        tasks.Tracking.OnAddAction += () => changes++;

        tasks.Tracking.AddAction("level_steps", 1);
        tasks.Tracking.AddAction("unlisted_key", 1);
        tasks.Tracking.AddAction(UserActionTracking.EarnedKey, 1);
        // Three calls but one event: the other two keys change no counter.
        Assert.Equal(1, changes);
        Assert.Equal(1, tasks.Daily.Store.GetInt("level_steps"));
        // A key without a counter reads -1, which tells it apart from a counter still at 0.
        Assert.Equal(-1, tasks.Tracking.GetActionValue("unlisted_key"));

        // A tracker anywhere in the game reaches the counters through its emit.
        new BaseActionTracking { actionKey = "level", actionPairs = [new ActionPair { specifyKey = "steps", value = 2 }] }.ActionEmitter();
        // The emitter joins "level" and "steps" into level_steps and adds 2 to the 1 already
        // there, which reaches the goal of 3.
        Assert.Equal(3, tasks.Daily.Store.GetInt("level_steps"));
        Assert.True(tasks.Manager.IsDone(tasks.Manager.todayTaskSets[0]!));
    }

    /// <summary>
    /// Nothing in the first run signals a focus loss, so whatever the second run reads back was
    /// stored without one.
    /// </summary>
    [Fact]
    public void A_restart_brings_back_the_same_rows_items_claims_and_counters_without_a_focus_loss()
    {
        Random.InitState(7);
        var store = new MemoryPreferences();
        string[] rows;
        using (var tasks = new DailyTaskFixture(store))
        {
            tasks.Manager.StartUp();
            // The keys are compared rather than the names because a list task's key also holds the
            // drawn item.
            rows = [.. tasks.Manager.todayTaskSets.Select(t => t!.taskActionKey)];
            tasks.Tracking.AddAction("level_steps", 3);
            Assert.True(tasks.Manager.OnClaimingReward(0));
        }
        using (var again = new DailyTaskFixture(store))
        {
            // Later on the same local day, so the stored day must be loaded and not replaced.
            again.Daily.At(new DateTime(2026, 6, 10, 18, 0, 0));
            again.Manager.StartUp();
            Assert.Equal(rows, again.Manager.todayTaskSets.Select(t => t!.taskActionKey));
            Assert.Equal(3, again.Tracking.GetActionValue("level_steps"));
            // A reward status of 1 marks the row as claimed, which is why the claim below is
            // refused while the 10 stars stay.
            Assert.Equal(1, again.Manager.GetRewardStatus("CookSteaks"));
            Assert.Equal(10f, again.Manager.ProgressValue);
            Assert.False(again.Manager.OnClaimingReward(0));
        }
    }

    [Fact]
    public void A_counter_kept_only_once_reached_is_not_stored_below_its_goal()
    {
        using var tasks = new DailyTaskFixture();
        tasks.Manager.StartUp();
        // No seed is set, so the 40-star row may hold UseSpice. EarnCoins is then the only other
        // set of that row, and one swap brings it in.
        if (tasks.RowOf("EarnCoins") < 0) Assert.True(tasks.Manager.ChangeToNewTask(1));
        tasks.Tracking.AddAction("income_coins", 40);
        // 40 of 100 is held in the counter only; the next 60 bring it to 100, and from there it is
        // stored.
        Assert.False(tasks.Daily.Store.HasKey("income_coins"));
        tasks.Tracking.AddAction("income_coins", 60);
        Assert.Equal(100, tasks.Daily.Store.GetInt("income_coins"));
    }

    [Fact]
    public void A_list_task_names_an_owned_item_one_time_in_five_and_never_salt()
    {
        Random.InitState(3);
        var spices = new List<ItemInfo>();
        using var daily = new DailyFixture();
        spices.AddRange([DailyFixture.Item<SeasonJarInfo>("Salt"), DailyFixture.Item<SeasonJarInfo>("Pepper"), DailyFixture.Item<SeasonJarInfo>("Paprika", bought: true),
            DailyFixture.Item<SeasonJarInfo>("Locked", unlocked: false)]);
        int owned = 0;
        // At a chance of 0.2, 5000 draws spread by about 0.006, so the range of 0.17 to 0.23
        // leaves some five standard deviations on each side.
        const int draws = 5000;
        for (int i = 0; i < draws; i++)
        {
            var item = TaskItemDraw.Draw(spices)!;
            // Rules out the locked item as well as salt.
            Assert.True(item.itemName is "Pepper" or "Paprika");
            if (item.itemName == "Paprika") owned++;
        }
        Assert.InRange(owned / (float)draws, 0.17f, 0.23f);

        // With everything owned both picks are owned; with only salt there is nothing to ask for.
        spices.RemoveAt(1);
        // With Pepper gone, Paprika is the only item left that is neither salt nor locked, so the
        // result no longer depends on chance.
        Assert.Equal("Paprika", TaskItemDraw.Draw(spices)!.itemName);
        Assert.Null(TaskItemDraw.Draw([DailyFixture.Item<SeasonJarInfo>("Salt", bought: true)]));
    }

    /// <summary>
    /// Only the joined name changes: "CherryTomato" gains a space, while "Red Chilli" and "Salt"
    /// stay as they are.
    /// </summary>
    [Theory]
    [InlineData("CherryTomato", "Decorate with Cherry Tomato 3 times")]
    [InlineData("Red Chilli", "Decorate with Red Chilli 3 times")]
    [InlineData("Salt", "Decorate with Salt 3 times")]
    public void An_item_named_as_one_word_reads_as_its_words_in_the_row_text(string itemName, string text)
    {
        var task = new TaskSetItem
        {
            taskRequiredType = TaskSetItem.TaskRequiredItemType.FromList, taskDescription = "Decorate with \\tItemName \\trvalue times", taskRequiredValue = 3,
        }.CopyFor(new Sizzle.Game.Core.Items.DecorationItemInfo { itemName = itemName });
        Assert.Equal(text, task.Description);
    }

    [Fact]
    public void The_drawn_item_goes_into_the_key_and_the_row_text()
    {
        Random.InitState(5);
        using var tasks = new DailyTaskFixture();
        tasks.Manager.StartUp();
        var task = tasks.Manager.todayTaskSets[1]!;
        // The 40-star row chooses between EarnCoins and UseSpice, so a swap away from EarnCoins
        // leads to UseSpice. The row is read again after each swap because the swap puts another
        // object in the list.
        if (task.TaskName != "UseSpice") tasks.Manager.ChangeToNewTask(1);
        task = tasks.Manager.todayTaskSets[1]!;
        if (task.TaskName != "UseSpice") tasks.Manager.ChangeToNewTask(1);
        task = tasks.Manager.todayTaskSets[1]!;
        Assert.Equal("UseSpice", task.TaskName);
        string item = task.taskSpecifyItem!.itemName;
        // The key drops spaces and capitals, so "Black Pepper" gives seasoning_blackpepper, while
        // the row text keeps the readable name.
        Assert.Equal("seasoning_" + item.Replace(" ", "").ToLowerInvariant(), task.taskActionKey);
        Assert.Equal($"Use {Orvantis.Helpers.NameWords.Split(item)} 2 times <sprite=\"smile\" name=\"jar\">", task.Description);
        // The stored row is the row index, the item's type and its lower-case name, joined by
        // underscores. Spaces stay here, unlike in the key: 1_SeasonJarInfo_black pepper.
        Assert.Equal($"1_SeasonJarInfo_{item.ToLowerInvariant()}", tasks.Daily.Store.GetString("TodayTask_UseSpice"));
    }

    [Fact]
    public void A_swap_never_draws_one_of_todays_tasks_and_drops_the_old_counter()
    {
        Random.InitState(11);
        using var tasks = new DailyTaskFixture();
        tasks.Manager.StartUp();
        var first = tasks.Manager.todayTaskSets[1]!;
        // Gives the old task a count first, so that the swap has something to drop.
        tasks.Tracking.AddAction(first.taskActionKey, 1);
        Assert.True(tasks.Manager.ChangeToNewTask(1));
        var second = tasks.Manager.todayTaskSets[1]!;
        Assert.NotEqual(first.TaskName, second.TaskName);
        Assert.False(tasks.Tracking.CheckActionExist(first.taskActionKey));
        Assert.False(tasks.Daily.Store.HasKey(first.taskActionKey));
        // The 10-star row has no other task to swap to: it keeps its own.
        Assert.False(tasks.Manager.ChangeToNewTask(0));
    }

    /// <summary>
    /// Levels 6 and 7 sit on both sides of the limit: a set with availableFromLevel 7 is open at 7
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(12, true)]
    public void A_task_set_of_a_later_level_is_drawn_swapped_in_or_redrawn_only_once_the_player_is_there(int level, bool offered)
    {
        Random.InitState(9);
        using var tasks = new DailyTaskFixture(extra: [DailyTaskFixture.Task("PlayBattle", "competition_played", 1, 10, fromLevel: 7),
            DailyTaskFixture.Task("WinTrophy", "tournament_won", 1, 40, fromLevel: 7)]);
        tasks.Level = level;
        tasks.Manager.StartUp();
        var seen = new HashSet<string>();
        // Called before and after the swaps, so that drawn and swapped-in tasks are both
        // collected.
        void Look() => seen.UnionWith(tasks.Manager.todayTaskSets.Select(t => t!.TaskName));
        for (int day = 0; day < 30; day++)
        {
            Look();
            // Below the level the 10-star row's only open task has nothing to swap to.
            Assert.Equal(offered, tasks.Manager.ChangeToNewTask(0));
            // This row has EarnCoins and UseSpice at any level, so a swap always finds another
            // task.
            Assert.True(tasks.Manager.ChangeToNewTask(1));
            Look();
            // Draws the next set of rows without moving the clock.
            tasks.Manager.ManualForceTaskUpdate();
        }
        Assert.Equal(offered, seen.Contains("PlayBattle"));
        // From level 7 the 40-star row has three sets and a round shows just two of them, so many
        // rounds are needed before WinTrophy can be expected to turn up.
        Assert.Equal(offered, seen.Contains("WinTrophy"));
        Assert.Contains("CookSteaks", seen);
    }

    [Fact]
    public void Claims_add_stars_without_a_cap_and_a_new_local_day_wipes_every_trace()
    {
        Random.InitState(2);
        using var tasks = new DailyTaskFixture();
        tasks.Manager.StartUp();
        tasks.Tracking.AddAction("level_steps", 5);
        // The second row's counter was not touched, so its claim is refused. The first row stands
        // at 5 of 3 and pays its 10 stars once.
        Assert.False(tasks.Manager.OnClaimingReward(1));
        Assert.True(tasks.Manager.OnClaimingReward(0));
        Assert.False(tasks.Manager.OnClaimingReward(0));
        Assert.Equal(10f, tasks.Daily.Store.GetFloat(DailyTaskManager.ProgressKey));

        // One minute before local midnight is still the same day; five seconds after it, the next
        // Tick clears stars, counters and claim marks.
        tasks.Daily.At(new DateTime(2026, 6, 10, 23, 59, 0));
        tasks.Manager.Tick();
        Assert.Equal(10f, tasks.Manager.ProgressValue);
        tasks.Daily.At(new DateTime(2026, 6, 11, 0, 0, 5));
        tasks.Manager.Tick();
        Assert.Equal(0f, tasks.Manager.ProgressValue);
        Assert.False(tasks.Daily.Store.HasKey("level_steps"));
        Assert.False(tasks.Daily.Store.HasKey("TodayTask_RewardStatus_CookSteaks"));
        // The new day was begun at once: the next frames leave it alone.
        tasks.Tracking.AddAction("level_steps", 1);
        tasks.Manager.Tick();
        Assert.Equal(1, tasks.Tracking.GetActionValue("level_steps"));
    }

    /// <summary>
    /// A date earlier than the running day must not wipe progress. The Tick on the 9th keeps the
    /// count of 2, the return to the 10th clears it, and the later Tick on the 10th leaves the new
    /// count of 1 alone.
    /// </summary>
    [Fact]
    public void A_clock_set_back_keeps_the_day_and_setting_it_forward_again_starts_one_new_day()
    {
        Random.InitState(4);
        using var tasks = new DailyTaskFixture();
        tasks.Manager.StartUp();
        tasks.Tracking.AddAction("level_steps", 2);
        tasks.Daily.At(new DateTime(2026, 6, 9, 12, 0, 0));
        tasks.Manager.Tick();
        Assert.Equal(2, tasks.Tracking.GetActionValue("level_steps"));
        Assert.False(tasks.Manager.IsTimeOut());
        // Forward again reads as the day having passed, as it would after a night with the game closed: one new day.
        tasks.Daily.At(new DateTime(2026, 6, 10, 20, 0, 0));
        tasks.Manager.Tick();
        Assert.Equal(0, tasks.Tracking.GetActionValue("level_steps"));
        tasks.Tracking.AddAction("level_steps", 1);
        tasks.Daily.At(new DateTime(2026, 6, 10, 23, 0, 0));
        tasks.Manager.Tick();
        Assert.Equal(1, tasks.Tracking.GetActionValue("level_steps"));
    }

    /// <summary>
    /// Three ways for a row to be unusable: row 9 where only 0 and 1 exist, text with no row number
    /// at all, and an item that is not in the list.
    /// </summary>
    [Theory]
    [InlineData("9_SeasonJarInfo_pepper")]
    [InlineData("x")]
    [InlineData("1_SeasonJarInfo_no such spice")]
    public void A_stored_day_that_no_longer_fits_the_content_is_drawn_anew(string storedRow)
    {
        Random.InitState(6);
        var store = new MemoryPreferences();
        using (var tasks = new DailyTaskFixture(store)) tasks.Manager.StartUp();
        // Which 40-star task was drawn depends on the seed, so all three names are cleared before
        // two rows are written by hand.
        foreach (string name in new[] { "CookSteaks", "EarnCoins", "UseSpice" }) store.DeleteKey("TodayTask_" + name);
        store.SetString("TodayTask_CookSteaks", "0");
        store.SetString("TodayTask_UseSpice", storedRow);
        using var again = new DailyTaskFixture(store);
        again.Manager.StartUp();
        // A row that can't be read must be filled by a new draw, not left null.
        Assert.Equal(2, again.Manager.todayTaskSets.Count(t => t is not null));
    }

    [Fact]
    public void An_item_with_an_underscore_in_its_name_comes_back_after_a_restart()
    {
        Random.InitState(8);
        var store = new MemoryPreferences();
        using (var tasks = new DailyTaskFixture(store))
        {
            // The list is changed before StartUp, so the draw can only find this one item.
            tasks.Spices.list.Clear();
            tasks.Spices.list.Add(DailyFixture.Item<SeasonJarInfo>("Chili_Flakes"));
            tasks.Manager.StartUp();
            while (tasks.RowOf("UseSpice") < 0) tasks.Manager.ChangeToNewTask(1);
        }
        using var again = new DailyTaskFixture(store);
        // The stored row holds just the item's name, so the same item must be in the list before
        // StartUp looks it up.
        again.Spices.list.Clear();
        again.Spices.list.Add(DailyFixture.Item<SeasonJarInfo>("Chili_Flakes"));
        again.Manager.StartUp();
        // The underscore also separates the parts of 1_SeasonJarInfo_chili_flakes, so the name
        // must be read as all that follows the type.
        Assert.Equal("seasoning_chili_flakes", again.Manager.todayTaskSets[again.RowOf("UseSpice")]!.taskActionKey);
    }

    [Fact]
    public void One_spice_used_again_and_again_counts_once_as_a_different_spice()
    {
        using var tasks = new DailyTaskFixture(extra: DailyTaskFixture.Task("ThreeSpices", "seasoning_different", 3, 10));
        tasks.Manager.StartUp();
        while (tasks.RowOf("ThreeSpices") < 0) tasks.Manager.ForceTaskUpdateAll();
        // "salt" is no task's key, so its own counter never exists: it must still count as different only once.
        tasks.Tracking.AddItemUses("seasoning", "different", ["salt", "salt"]);
        // The call above repeats the spice within one list; this one repeats it across calls.
        tasks.Tracking.AddItemUses("seasoning", "different", ["salt"]);
        Assert.Equal(1, tasks.Tracking.GetActionValue("seasoning_different"));
        // Two spices not used before take the count from 1 to 3.
        tasks.Tracking.AddItemUses("seasoning", "different", ["paprika", "blackpepper"]);
        Assert.Equal(3, tasks.Tracking.GetActionValue("seasoning_different"));
    }
}
