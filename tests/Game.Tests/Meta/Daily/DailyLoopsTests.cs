/*
 * Runs the DailyLoops component in a headless host and checks when tasks are drawn and which ones
 * can come up. Each test fills rows, action keys, task sets and payer by hand before the first
 * host step, because Tasks and Tracking are read only after it. The clock and the preferences go
 * in through the host options, so a test moves the day or the achieved level without touching the
 * component.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Storage;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Game.Tests.Meta.Daily;

public class DailyLoopsTests
{
    /// <summary>
    /// Reports the payment as finished at once, so no coin flight has to be waited for.
    /// </summary>
    sealed class NoCoins : IRewardPayer
    {
        public void Pay(int amount, Vector2 from, Action onDone) => onDone();
    }

    [Fact]
    public void In_the_scene_the_day_is_drawn_at_start_up_and_again_on_the_first_frame_of_the_next_local_day()
    {
        // Local noon leaves room on both sides: six hours later is still the same local day,
        // whatever zone the machine runs in.
        var zoneNow = DateTime.SpecifyKind(DateTime.Today.AddHours(12), DateTimeKind.Local).ToUniversalTime();
        var clock = new ManualClock(zoneNow);
        var store = new MemoryPreferences();
        using var host = new HeadlessHost(new HostOptions { Preferences = store, Clock = clock });
        var loops = new GameObject("Daily").AddComponent<DailyLoops>();
        loops.rows.Add(10);
        loops.actionsKey.Add("level_stepdone");
        loops.taskSets.Add(DailyTaskFixture.Task("Steps", "level_stepdone", 5, 10));
        loops.taskSets.Add(DailyTaskFixture.Task("MoreSteps", "level_stepdone", 8, 10));
        loops.payer = new NoCoins();
        host.Step(1);
        Assert.NotNull(loops.Tasks!.todayTaskSets[0]);
        loops.Tracking!.AddAction("level_stepdone", 2);

        clock.UtcNow = zoneNow.AddHours(6);
        host.Step(1);
        Assert.Equal(2, loops.Tracking.GetActionValue("level_stepdone"));
        // One minute past the next local midnight; a single frame must bring the count from 2 to
        // 0.
        clock.UtcNow = DateTime.SpecifyKind(DateTime.Today.AddDays(1).AddMinutes(1), DateTimeKind.Local).ToUniversalTime();
        host.Step(1);
        Assert.Equal(0, loops.Tracking.GetActionValue("level_stepdone"));
        EngineObject.Destroy(loops.GameObject);
        host.Step(1);
        Assert.Null(UserActionTracking.Instance);
    }

    /// <summary>
    /// The task starts at level 7: 5 achieved levels offer it and 4 do not, so the level compared
    /// is achieved + 2.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void In_the_scene_a_task_of_a_later_level_waits_for_the_level_the_order_screen_numbers(int achieved, bool offered)
    {
        Random.InitState(3);
        var store = new MemoryPreferences();
        store.SetInt(Cindervale.StateGameController.AchievedLevelKey, achieved);
        using var host = new HeadlessHost(new HostOptions { Preferences = store });
        var loops = new GameObject("Daily").AddComponent<DailyLoops>();
        loops.rows.Add(10);
        loops.actionsKey.AddRange(["level_stepdone", "competition_played"]);
        loops.taskSets.Add(DailyTaskFixture.Task("Steps", "level_stepdone", 5, 10));
        loops.taskSets.Add(DailyTaskFixture.Task("PlayBattle", "competition_played", 1, 10, fromLevel: 7));
        loops.payer = new NoCoins();
        host.Step(1);
        var drawn = new HashSet<string>();
        // The name is noted before each redraw, so the start-up draw counts as the first of
        // twenty. One draw could miss the task by chance.
        for (int day = 0; day < 20; day++, loops.Tasks!.ManualForceTaskUpdate()) drawn.Add(loops.Tasks!.todayTaskSets[0]!.TaskName);
        Assert.Equal(offered, drawn.Contains("PlayBattle"));
        EngineObject.Destroy(loops.GameObject);
        host.Step(1);
    }
}
