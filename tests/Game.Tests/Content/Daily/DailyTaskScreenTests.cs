using Sizzle.Game.Content.Daily;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Tests.Meta.Daily;

namespace Sizzle.Game.Tests.Content.Daily;

public class DailyTaskScreenTests
{
    [Fact]
    public void A_done_row_claims_its_stars_an_open_row_swaps_and_a_reached_milestone_pays()
    {
        Random.InitState(12);
        using var tasks = new DailyTaskFixture();
        tasks.Manager.StartUp();
        var screen = DailyTaskScreenTemplate.Build(ScreensCanvas.Create().Transform, 2, tasks.Milestones.Milestones);
        screen.Initialize(tasks.Manager, tasks.Milestones);
        screen.Show();
        Assert.Equal("0/3", screen.rows[0].progressCounter!.Value);
        Assert.Equal("NEW TASK", screen.rows[0].buttonText!.Value);

        tasks.Tracking.AddAction("level_steps", 3);
        Assert.Equal("completed", screen.rows[0].progressCounter!.Value);
        Assert.Equal("CLAIM", screen.rows[0].buttonText!.Value);
        screen.OnRowButton(0);
        Assert.Equal("CLAIMED", screen.rows[0].buttonText!.Value);
        Assert.False(screen.rows[0].button!.Interactable);
        Assert.Equal(0.1f, screen.progressBarFill!.FillAmount, 3);

        string before = tasks.Manager.todayTaskSets[1]!.TaskName;
        Assert.True(screen.SwapTask(1));
        Assert.NotEqual(before, tasks.Manager.todayTaskSets[1]!.TaskName);

        Assert.False(screen.milestoneMarks[0].Interactable);
        var second = tasks.Manager.todayTaskSets[1]!;
        tasks.Tracking.AddAction(second.taskActionKey, second.taskRequiredValue);
        screen.OnRowButton(1);
        Assert.True(screen.milestoneMarks[0].Interactable);
        Assert.True(screen.ClaimMilestone(tasks.Milestones.Milestones[0]));
        Assert.Equal(100, tasks.Daily.Money.Get());
        Assert.False(screen.milestoneMarks[0].Interactable);
    }
}
