/*
 * Tests the daily task screen: its claims, swaps, star flights, milestone dialog and redraws, with
 * ads answered by a scripted publisher. Open builds a seeded fixture, the ads manager and the
 * shown screen on a given store. The constructor calls it with empty preferences, and the restart
 * test calls it again on the used store. The helpers read the tasks and screen fields, so they
 * follow whichever pair is current. Animations advance as the host is stepped, which is why the
 * checks are timed with Wait.
 */
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Daily;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Meta.Daily;
using Sizzle.Game.Tests.Content.MainScene;
using Sizzle.Game.Tests.Meta.Daily;

namespace Sizzle.Game.Tests.Content.Daily;

public sealed class DailyTaskScreenTests : IDisposable
{
    /// <summary>
    /// Made once per test and kept across a reopen, so its list of requests runs on. As a field
    /// initializer it is ready before the constructor calls Open.
    /// </summary>
    readonly ScriptedPublisher publisher = new();
    /// <summary>
    /// Neither this field nor the next is readonly, because the restart test replaces both
    /// together.
    /// </summary>
    DailyTaskFixture tasks;
    DailyTaskUI screen;

    /// <summary>
    /// The test framework makes a new instance for each test, so each one starts from an empty
    /// save.
    /// </summary>
    public DailyTaskScreenTests() => (tasks, screen) = Open(new MemoryPreferences());

    (DailyTaskFixture, DailyTaskUI) Open(MemoryPreferences store)
    {
        // The seed fixes which tasks are drawn. Literals in the tests rest on it, such as "0/3" in
        // the first row and its 10 points, so another seed or an extra random call before the draw
        // can break them.
        Random.InitState(12);
        var fixture = new DailyTaskFixture(store);
        // Current is static, so each Open points it at this test's publisher, and does so before
        // the AdsManager is created.
        PublisherServices.Current = publisher;
        new GameObject("Ads").AddComponent<AdsManager>();
        fixture.Manager.StartUp();
        var ui = DailyTaskScreenTemplate.Build(ScreensCanvas.Create().Transform, 2, fixture.Milestones.Milestones);
        ui.Initialize(fixture.Manager, fixture.Milestones);
        ui.Show();
        fixture.Daily.Host.Step(2);
        return (fixture, ui);
    }

    /// <summary>
    /// Disposes the fixture that is current at the end. A test that reopens the screen must dispose
    /// the earlier one itself.
    /// </summary>
    public void Dispose() => tasks.Dispose();

    void Wait(float seconds) => tasks.Daily.Host.Wait(seconds);

    /// <summary>
    /// Finishes the row's task in one action without claiming it. The claim is a separate press on
    /// the row's button.
    /// </summary>
    void Complete(int row)
    {
        var task = tasks.Manager.todayTaskSets[row]!;
        tasks.Tracking.AddAction(task.taskActionKey, task.taskRequiredValue);
    }

    /// <summary>
    /// Stars are searched for beside the starUI they come from. Inactive objects are left out, so
    /// starUI itself and stars that have finished are not counted.
    /// </summary>
    List<DailyTaskStarUI> FlyingStars() => screen.starUI!.Transform.Parent!.GetComponentsInChildren<DailyTaskStarUI>(includeInactive: false).ToList();

    DailyTaskMilestoneRewardUI Dialog => screen.milestoneDialog!;

    MilestoneRewardUI Half => screen.milestoneRewards[0];

    /// <summary>Both rows done and claimed (50 points), the bar climbed to them.</summary>
    void ReachHalf()
    {
        Complete(0);
        Complete(1);
        screen.OnRowButton(0);
        screen.OnRowButton(1);
        // The 50 points take a second to climb at 50 points a second, and the rest is margin.
        Wait(1.2f);
    }

    [Fact]
    public void A_done_row_claims_its_stars_the_bar_climbs_to_them_and_an_open_row_swaps()
    {
        // Nothing has been done yet, so the button offers a swap. The same button turns into the
        // claim once the task is complete.
        Assert.Equal("0/3", screen.rows[0].progressCounter!.Value);
        Assert.Equal("NEW TASK", screen.rows[0].buttonText!.Value);

        Complete(0);
        Assert.Equal("completed", screen.rows[0].progressCounter!.Value);
        Assert.Equal("CLAIM", screen.rows[0].buttonText!.Value);
        screen.OnRowButton(0);
        Assert.Equal(10f, tasks.Manager.ProgressValue);
        // The bar climbs 50 points a second toward the claim, while the row fades out and comes back claimed.
        Assert.Equal(0f, screen.progresBarFill!.FillAmount);
        Wait(0.1f);
        // A tenth of a second at 50 points a second is 5 points. The range allows for the steps
        // not falling exactly on that time.
        Assert.InRange(screen.ProgressUIValue, 3f, 7f);
        Assert.InRange(screen.rows[0].canvasGroup!.Alpha, 0.1f, 0.9f);
        Assert.False(screen.rows[0].canvasGroup!.Interactable);
        // The label is still the old one because the row changes its content while it is out of
        // sight.
        Assert.Equal("CLAIM", screen.rows[0].buttonText!.Value);
        // Out in a quarter second, a fifth of one unseen, in again in a quarter.
        Wait(0.7f);
        Assert.Equal("CLAIMED", screen.rows[0].buttonText!.Value);
        Assert.False(screen.rows[0].button!.Interactable);
        Assert.Equal(1f, screen.rows[0].canvasGroup!.Alpha);
        Assert.Equal(10f, screen.ProgressUIValue);
        // The bar's full length is 100 points, so 10 points fill a tenth of it.
        Assert.Equal(0.1f, screen.progresBarFill.FillAmount, 3);

        string before = tasks.Manager.todayTaskSets[1]!.TaskName;
        Assert.True(screen.SwapTask(1));
        Assert.NotEqual(before, tasks.Manager.todayTaskSets[1]!.TaskName);
    }

    [Fact]
    public void Every_shipped_task_reads_on_one_line_of_its_row_with_its_picture_drawn_after_the_text_inside_the_row()
    {
        var row = screen.rows[0];
        var text = row.taskDescriptionText!;
        foreach (var set in DailyContentTests.Shipped().TaskSets)
        {
            // A set without an item list still gets one pass, with a null item, so its own task is
            // checked too.
            foreach (var item in set.taskItemList?.list ?? [null!])
            {
                var task = set.CopyFor(item);
                row.Show(task, 0, claimed: false);
                Assert.Equal(task.Description, text.Value);
                Assert.EndsWith($" <sprite=\"smile\" name=\"{task.taskDesSpriteName}\">", text.Value, StringComparison.Ordinal);
                // The tag became one quad of the named picture, and the longest texts shrink only a little to keep it inside.
                Assert.True(SpriteSet.Find(TaskSetItem.SpriteSetName)!.TryGet(task.taskDesSpriteName, out var picture));
                var mesh = text.Mesh;
                // One quad has four corners, so a count of 4 means that the tag drew a single
                // picture and that no glyph of the text is in this mesh.
                Assert.Equal(4, mesh.VertexCount);
                Assert.Contains(picture.UvRect.Min, mesh.Uvs.ToArray());
                Assert.Contains(picture.UvRect.Max, mesh.Uvs.ToArray());
                Rect inside = text.RectTransform.Rect;
                foreach (var corner in mesh.Positions)
                {
                    // Each corner must lie in the right two thirds of the text's box: in a box
                    // from 0 to 300, between 100 and 300. That is what puts the picture after the
                    // words.
                    Assert.InRange(corner.X, inside.X + inside.Width / 3f, inside.XMax);
                    Assert.InRange(corner.Y, inside.Y, inside.YMax);
                }
                Assert.InRange(text.ShownFontSize, 24f, 30f);
            }
        }
    }

    [Fact]
    public void Opening_shows_the_stored_progress_at_once_and_puts_claimed_rows_last()
    {
        // Claiming while the screen is hidden leaves nothing to animate, so the next Show has to
        // bring the 10 points up by itself.
        screen.Hide();
        Complete(0);
        screen.OnRowButton(0);
        // The claim alone does not move the row. The order changes when the screen opens again.
        Assert.Equal(0, screen.PlaceOf(screen.rows[0]));
        screen.Show();
        Assert.Equal(10f, screen.ProgressUIValue);
        Assert.Equal(1, screen.PlaceOf(screen.rows[0]));
        Assert.Equal(0, screen.PlaceOf(screen.rows[1]));
        // Y grows upwards here, so the smaller value is the lower place on the screen.
        Assert.True(((RectTransform)screen.rows[0].Transform).AnchoredPosition.Y < ((RectTransform)screen.rows[1].Transform).AnchoredPosition.Y);
    }

    [Fact]
    public void The_money_counter_goes_at_once_while_the_screen_is_open_and_comes_back_at_once_when_it_closes()
    {
        screen.Hide();
        // The counter is built after the task screen is hidden and given a step, so that the first
        // check sees it showing normally.
        HudTemplate.Build();
        tasks.Daily.Host.Step();
        Assert.True(TestGame.MoneyShows());

        screen.Show();
        Assert.False(TestGame.MoneyShows());
        screen.Hide();
        Assert.True(TestGame.MoneyShows());
        // No step runs between Hide and this check, so a full alpha means the counter did not fade
        // in.
        Assert.Equal(1f, TestGame.MoneyVisibility()._CanvasGroup.Alpha);
    }

    /// <summary>
    /// The star count is half the points, rounded down: 10 gives 5, 3 gives 1 and 1 gives none. The
    /// speed in the last case goes unchecked, as there is no star to carry it.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 490f)]
    [InlineData(3, 1, 140f)]
    [InlineData(1, 0, 0f)]
    public void A_claim_sends_half_its_points_in_stars_that_leave_within_half_a_second_and_vanish_at_the_bar(int points, int stars, float speed)
    {
        screen.PlayStarFloatingEffect(points, new Vector2(300f, 300f));
        var flying = FlyingStars();
        Assert.Equal(stars, flying.Count);
        foreach (var star in flying)
        {
            Assert.Equal(speed, star.FloatingSpeed);
            Assert.InRange(star.DelayTime, 0f, 0.5f);
            Assert.True(star.IsMovable);
        }
        // Comparing delays needs at least two stars. With several, they must not all leave at the
        // same moment.
        if (stars > 1) Assert.True(flying.Select(star => star.DelayTime).Distinct().Count() > 1);
        Wait(12f);
        Assert.Empty(FlyingStars());
        // The list taken at the start still refers to the stars after they have vanished, so their
        // end state can be read.
        Assert.All(flying, star => Assert.True(star.IsReachedTargetPosition));
    }

    [Fact]
    public void A_milestone_lights_as_the_bar_passes_it_and_its_dialog_pays_the_plain_reward_after_no_thanks_shows()
    {
        Complete(0);
        Complete(1);
        screen.OnRowButton(0);
        screen.OnRowButton(1);
        // Half a second brings the bar to about 25 of the 50 points. The mark must stay dark
        // although the points are already claimed, because it follows the bar shown.
        Wait(0.5f);
        Assert.False(Half.button!.Interactable);
        Assert.False(Half.sunburst!.ActiveSelf);
        // Now 1.2 seconds in all, enough for the bar to reach 50.
        Wait(0.7f);
        Assert.True(Half.button.Interactable);
        Assert.True(Half.sunburst.ActiveSelf);
        Assert.Equal(1f, Half.fillBackground!.FillAmount);

        Half.button.OnClick.Invoke();
        Assert.True(Dialog.IsShowing);
        Assert.Equal("+100", Dialog.awardText!.Value);
        Assert.False(Dialog.noThanksButton!.GameObject.ActiveSelf);
        // The delay is read from the dialog itself, so the test follows its setting, with 0.2
        // seconds of margin.
        Wait(Dialog.delayToShowSkipTips.Get() + 0.2f);
        Assert.True(Dialog.noThanksButton.GameObject.ActiveSelf);
        Dialog.noThanksButton.OnClick.Invoke();
        // The 100 is paid on the press, before the coins land. The dialog closes after them.
        Assert.Equal(100, tasks.Daily.Money.Get());
        Assert.True(Half.checkMark!.ActiveSelf);
        Assert.False(Half.button.Interactable);
        tasks.Daily.LandCoins();
        Wait(0.7f);
        Assert.False(Dialog.IsShowing);
        // Show answers false for a milestone already claimed, so the offer cannot be opened again.
        Assert.False(Dialog.Show(Half.milestone, null));
    }

    [Fact]
    public void The_double_is_paid_once_after_the_ad_and_a_quit_during_the_coins_and_a_restart_pay_nothing_more()
    {
        ReachHalf();
        Half.button!.OnClick.Invoke();
        // A failed ad pays nothing and leaves the offer open.
        Dialog.collectDoubleButton!.OnClick.Invoke();
        // The button is locked while the ad is up and is freed by its failure, so one offer does
        // not start two ads.
        Assert.False(Dialog.collectDoubleButton.Interactable);
        publisher.FinishAd(false);
        tasks.Daily.Host.Step(2);
        Assert.True(Dialog.collectDoubleButton.Interactable);
        Assert.Equal(0, tasks.Daily.Money.Get());
        Assert.False(tasks.Milestones.IsClaimed(Half.milestone));

        Dialog.collectDoubleButton.OnClick.Invoke();
        Assert.Contains("rewarded DailyTaskDoubleMoney", publisher.Requests);
        publisher.FinishAd(true);
        tasks.Daily.Host.Step(2);
        // The plain reward of 100 is doubled and paid as one sum.
        Assert.Equal(200, tasks.Daily.Money.Get());
        Assert.True(tasks.Milestones.IsClaimed(Half.milestone));
        // Presses during the coins' flight find the offer taken: the once-only ad is refused, the plain claim pays nothing.
        int requests = publisher.Requests.Count;
        Dialog.collectDoubleButton.OnClick.Invoke();
        // An unchanged number of requests shows that the second press never reached the publisher.
        Assert.Equal(requests, publisher.Requests.Count);
        Dialog.noThanksButton!.OnClick.Invoke();
        tasks.Daily.Host.Step(2);
        Assert.Equal(200, tasks.Daily.Money.Get());

        // Quit before the coins land, and start again on the same save.
        var store = tasks.Daily.Store;
        // The store was taken out first, because the tasks field is about to be replaced. The old
        // fixture goes before the new one is built, as a real restart would have it.
        tasks.Dispose();
        (tasks, screen) = Open(store);
        Wait(1.2f);
        Assert.Equal(200, tasks.Daily.Money.Get());
        Assert.True(Half.HasCompleted);
        Assert.True(Half.checkMark!.ActiveSelf);
        Assert.False(Half.button!.Interactable);
        Assert.False(Dialog.Show(Half.milestone, null));
        // The manager is asked directly as well, with enough points and a watched ad, so the
        // refusal does not rest on the dialog alone.
        Assert.False(tasks.Milestones.Claim(Half.milestone, 100f, watchedAd: true));
        Assert.Equal(200, tasks.Daily.Money.Get());
    }

    [Fact]
    public void The_redraw_is_offered_only_on_a_full_bar_with_every_milestone_taken_and_its_ad_brings_new_tasks_through_a_fade()
    {
        screen.Hide();
        // Progress is written straight to the store while the screen is hidden, and Show picks it
        // up. No task needs to be done to fill the bar.
        tasks.Daily.Store.SetFloat(DailyTaskManager.ProgressKey, 100f);
        screen.Show();
        Assert.Equal(100f, screen.ProgressUIValue);
        Assert.False(screen.refreshButton!.GameObject.ActiveSelf);
        // The full bar alone did not bring the button. It appears as soon as the last milestone is
        // claimed, without a step.
        foreach (var milestone in tasks.Milestones.Milestones) Assert.True(tasks.Milestones.Claim(milestone, 100f, watchedAd: false));
        Assert.True(screen.refreshButton.GameObject.ActiveSelf);

        // The names are copied into a list now, so the redraw cannot change what they are compared
        // with later.
        var oldTasks = tasks.Manager.todayTaskSets.Select(task => task!.TaskName).ToList();
        screen.refreshButton.OnClick.Invoke();
        Assert.Contains("rewarded DailyTaskRefresh", publisher.Requests);
        publisher.FinishAd(true);
        tasks.Daily.Host.Step(2);
        Assert.True(screen.IsRedrawing);
        // Halfway through a fade out of about a second, alpha is near 0.5 and the old tasks are
        // still in place: they are exchanged when the rows are out of sight.
        Wait(0.5f);
        Assert.InRange(screen.taskDisplayerCanvasGroup!.Alpha, 0.3f, 0.7f);
        Assert.False(screen.taskDisplayerCanvasGroup.Interactable);
        Assert.Equal(oldTasks, tasks.Manager.todayTaskSets.Select(task => task!.TaskName).ToList());
        // At 1.2 seconds the exchange is done. Progress and milestone claims start over, which
        // also takes the redraw button away.
        Wait(0.7f);
        Assert.Equal(0f, tasks.Manager.ProgressValue);
        Assert.Equal(0f, screen.ProgressUIValue);
        Assert.False(tasks.Milestones.IsClaimed(Half.milestone));
        Assert.False(screen.refreshButton.GameObject.ActiveSelf);
        Wait(1.2f);
        Assert.False(screen.IsRedrawing);
        Assert.Equal(1f, screen.taskDisplayerCanvasGroup.Alpha);
        Assert.True(screen.taskDisplayerCanvasGroup.Interactable);
        Assert.False(Half.checkMark!.ActiveSelf);
    }

    [Fact]
    public void A_day_running_out_on_the_open_screen_redraws_its_tasks_between_a_fade_out_and_in()
    {
        Complete(0);
        screen.OnRowButton(0);
        // The clock jumps to five seconds past midnight with the screen open. The points stay
        // until the fade out has ended, so the player does not see them drop early.
        tasks.Daily.At(new DateTime(2026, 6, 11, 0, 0, 5));
        tasks.Daily.Host.Step(2);
        Assert.True(screen.IsRedrawing);
        Assert.Equal(10f, tasks.Manager.ProgressValue);
        Wait(1.1f);
        Assert.Equal(0f, tasks.Manager.ProgressValue);
        Assert.False(tasks.Manager.IsTimeOut());
        Wait(1.1f);
        Assert.False(screen.IsRedrawing);
        // The expected text is built from the new task's own requirement, as the redraw may bring
        // a task with another count than the first.
        Assert.Equal("0/" + tasks.Manager.todayTaskSets[0]!.taskRequiredValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
            screen.rows[0].progressCounter!.Value);
    }
}
