/*
 * Plays the daily calendar, the daily tasks and a milestone inside a running TestGame, mostly by
 * tapping buttons as a player would. Each test builds a game on a prepared or a new save, runs it
 * until the wanted screen is up, then checks the outcome on the DailyLoops instance and in the
 * preference store. Taps take effect as the host runs, so a step or a wait stands between a tap
 * and the check that follows. DailyLoops.Instance is static and is read again for each game built.
 * Passing the same store to a second game is how a restart is played.
 */
using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Daily;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Meta.Daily;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Content.Daily;

public class DailyLoopsInGameTests
{
    /// <summary>A save two levels in, its VIP passed: the next level's order is where the calendar opens.</summary>
    static MemoryPreferences TwoLevelsIn()
    {
        // The test keeps the returned store after handing it to TestGame, so it can read the money
        // directly or start another game on the same save.
        var store = new MemoryPreferences();
        new DailyRewardsReached().PrepareSave(store);
        return store;
    }

    [Fact]
    public void The_calendar_opens_at_the_order_pays_today_through_its_claim_button_and_the_tasks_button_claims_a_done_task()
    {
        var store = TwoLevelsIn();
        using var game = new TestGame(store, calendarDue: true);
        // The null-conditional pattern counts a missing instance or screen as not yet showing, so
        // the wait can start before either exists. The cover must be gone as well, because the
        // next steps tap the screen.
        game.RunUntil(() => DailyLoops.Instance?.rewardsScreen is { IsShowing: true } && TestGame.CoverGone());
        var loops = DailyLoops.Instance!;
        var calendar = loops.rewardsScreen!;
        // The balance is taken before the claim and the check is on the difference, so money
        // already in the save does not matter.
        int before = store.GetInt(StoredMoney.Key);
        game.Wait(0.5f);
        game.Tap(calendar.claimButton!);
        game.RunUntil(() => !calendar.IsShowing, maxMinutes: 1);
        Assert.True(loops.Rewards!.IsClaimed(0));
        // The cast requires the calendar's first day to be a money day. The claim button pays the
        // plain rewardMoney, with no multiplier.
        Assert.Equal(before + ((DailyRewardsMoney)loops.Rewards.dailyRewardsItems[0]).rewardMoney, store.GetInt(StoredMoney.Key));
        Assert.False(loops.Rewards.CanGetDailyRewards());

        // A done task lights the badge; the button opens the screen, where the row's button takes the stars.
        var badge = loops.openButton!.dailyTaskNotifier!;
        Assert.False(badge.ActiveSelf);
        var task = loops.Tasks!.todayTaskSets[0]!;
        // Adding the whole required value in one action finishes the task whatever its size, and
        // the badge answers at once, with no step in between.
        loops.Tracking!.AddAction(task.taskActionKey, task.taskRequiredValue);
        Assert.True(badge.ActiveSelf);
        game.Tap(loops.openButton.openButton!);
        game.Host.Step(2);
        var screen = loops.taskScreen!;
        Assert.True(screen.IsShowing);
        game.Wait(0.5f);
        game.Tap(screen.rows[0].button!);
        game.Host.Step(2);
        // A status of 0 means the task's reward is still unclaimed, so any other value passes as
        // claimed.
        Assert.NotEqual(0, loops.Tasks.GetRewardStatus(task.TaskName));
        Assert.Equal(task.rewardEarned, loops.Tasks.ProgressValue);
        game.Tap(screen.backButton!);
        game.Host.Step(2);
        Assert.False(screen.IsShowing);
        // The stars just claimed may or may not open a milestone, depending on the task drawn, so
        // the badge is compared with what is claimable instead of with a fixed value.
        Assert.Equal(loops.Milestones!.AnyClaimable(loops.Tasks.ProgressValue), badge.ActiveSelf);
    }

    [Fact]
    public void A_calendar_item_shows_in_the_unlock_pop_up_whose_button_takes_no_early_tap_and_closing_it_closes_the_calendar()
    {
        var store = TwoLevelsIn();
        using var game = new TestGame(store, calendarDue: true);
        game.RunUntil(() => DailyLoops.Instance?.rewardsScreen is { IsShowing: true } && TestGame.CoverGone());
        var loops = DailyLoops.Instance!;
        // The first item day is looked up so that the test follows the calendar's content. The
        // days before it are marked as claimed to make it the day that is due: an index of 2 would
        // mark days 0 and 1.
        int itemDay = loops.calendar.FindIndex(day => day is DailyRewardsSteakItem);
        for (int day = 0; day < itemDay; day++) loops.calendar[day].MarkClaimed(store);
        var calendar = loops.rewardsScreen!;
        // The marks went into the store behind the open screen's back, so it must be refreshed
        // before its claim button stands for the item day.
        calendar.Refresh();
        var item = ((DailyRewardsSteakItem)loops.calendar[itemDay]).itemInfo!;
        game.Wait(0.5f);
        game.Tap(calendar.claimButton!);
        game.Host.Step(2);
        var popup = UnlockItemUI.Instance!;
        Assert.True(popup.IsOpen);
        Assert.True(item.hasPurchased);
        Assert.Equal(UnlockPopupItemPresenter.CloseText, popup.buttonText!.Value);
        // The button starts out locked, and a second later it takes the tap. The tap on it must
        // therefore come after the wait below.
        Assert.False(popup.getItButton!.Interactable);

        game.Wait(1f);
        Assert.True(popup.getItButton.Interactable);
        game.Tap(popup.getItButton);
        game.RunUntil(() => !calendar.IsShowing);
        Assert.False(popup.IsOpen);
        Assert.True(loops.Rewards!.IsClaimed(itemDay));
    }

    [Fact]
    public void The_calendar_stays_shut_on_a_new_save_and_once_today_is_claimed()
    {
        // With no store passed the game runs on a new save. The block disposes this game before
        // the next one is built, so the two do not overlap on the static instance.
        using (var game = new TestGame(calendarDue: true))
        {
            game.RunUntilOrdering();
            // Half a second past the start of ordering gives a calendar that wrongly opens the
            // time to show itself.
            game.Wait(0.5f);
            Assert.False(DailyLoops.Instance!.rewardsScreen!.IsShowing);
        }
        var store = TwoLevelsIn();
        using (var first = new TestGame(store, calendarDue: true))
        {
            first.RunUntil(() => DailyLoops.Instance?.rewardsScreen is { IsShowing: true });
            // Claim is called directly, so this test need not wait for the cover to go as the
            // tapping tests do.
            Assert.True(DailyLoops.Instance!.rewardsScreen!.Claim(watchedAds: false));
            first.RunUntil(() => !DailyLoops.Instance.rewardsScreen.IsShowing);
        }
        // The first game is disposed by now, so the claim can reach this one through the shared
        // store alone.
        using var again = new TestGame(store, calendarDue: true);
        again.RunUntilOrdering();
        again.Wait(0.5f);
        Assert.False(DailyLoops.Instance!.rewardsScreen!.IsShowing);
    }

    [Fact]
    public void The_autoplayer_claims_the_calendar_and_a_done_task_and_plays_on()
    {
        var store = TwoLevelsIn();
        using var game = new TestGame(store, calendarDue: true);
        // From here the component does the tapping. The test has no Assert of its own: what it
        // expects stands in the conditions of its waits.
        new GameObject("Autoplayer").AddComponent<Autoplayer>();
        game.RunUntil(() => DailyLoops.Instance?.rewardsScreen is { IsShowing: true });
        // Done while the calendar is up, so the order that follows shows the badge.
        var loops = DailyLoops.Instance!;
        var task = loops.Tasks!.todayTaskSets[0]!;
        loops.Tracking!.AddAction(task.taskActionKey, task.taskRequiredValue);
        game.RunUntil(() => loops.Rewards!.IsClaimed(0) && loops.Tasks.GetRewardStatus(task.TaskName) != 0, maxMinutes: 1);
        // Both halves are needed: the task screen has closed again, and the level has moved past
        // taking the order.
        game.RunUntil(() => !loops.taskScreen!.IsShowing && game.Level.RunningStep is not Sizzle.Game.Customers.Level.JexTakeOrder, maxMinutes: 1);
    }
}

public class DailyMilestoneInGameTests
{
    [Fact]
    public void A_claim_in_the_game_flies_its_stars_and_the_milestone_it_passes_pays_its_coins_through_the_dialog()
    {
        using var game = new TestGame();
        game.RunUntilOrdering();
        var loops = DailyLoops.Instance!;
        var screen = loops.taskScreen!;
        // The tasks of every row done: claiming them passes the first milestone.
        foreach (var task in loops.Tasks!.todayTaskSets) loops.Tracking!.AddAction(task!.taskActionKey, task.taskRequiredValue);
        game.Tap(loops.openButton!.openButton!);
        game.Host.Step(2);
        Assert.True(screen.IsShowing);
        // The rows are claimed back to back with no step between them, so their stars are in
        // flight together.
        for (int row = 0; row < screen.rows.Count; row++) screen.OnRowButton(row);
        // The stars are looked up beside starUI under the same parent. Leaving out inactive
        // objects keeps starUI itself out of the result, which is why the same search can come
        // back empty at the end.
        Assert.NotEmpty(screen.starUI!.Transform.Parent!.GetComponentsInChildren<DailyTaskStarUI>(includeInactive: false));

        var mark = screen.milestoneRewards[0];
        // The mark takes a tap once the climbing bar has reached it, which is some time after the
        // claims.
        game.RunUntil(() => mark.button!.Interactable);
        // Read after the row claims and before the mark is tapped, so the difference holds the
        // milestone's coins alone.
        int before = game.Store.GetInt(StoredMoney.Key);
        game.Tap(mark.button!);
        game.Host.Step(2);
        var dialog = screen.milestoneDialog!;
        Assert.True(dialog.IsShowing);
        // The button for the plain reward appears after a delay, so the wait is on its being
        // active in the hierarchy and not on the dialog being open.
        game.RunUntil(() => dialog.noThanksButton!.GameObject.ActiveInHierarchy);
        game.Wait(0.3f);
        game.Tap(dialog.noThanksButton!);
        game.Host.Step(2);
        // The money is in the store while the dialog may still be closing, so the balance is
        // checked before the wait for it to go.
        Assert.Equal(before + mark.milestone.rewardValue, game.Store.GetInt(StoredMoney.Key));
        game.RunUntil(() => !dialog.IsShowing);
        Assert.True(mark.checkMark!.ActiveSelf);
        Assert.Empty(screen.starUI.Transform.Parent!.GetComponentsInChildren<DailyTaskStarUI>(includeInactive: false));
    }
}
