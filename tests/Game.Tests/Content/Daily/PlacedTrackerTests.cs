/*
 * Checks that trackers placed beside game objects turn what happens there into counts in
 * UserActionTracking. Counting sets up the tracking on an in-memory store with a stub list of
 * today's tasks. Each test then places its objects, steps the host, raises the event through a
 * dock pick, a button or a completed step, and reads the count back by key.
 */
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Daily;
using Sizzle.Game.Content.MiniGames.Fries;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Customers.Competition.Scoring;
using Sizzle.Game.Meta.Daily;
using Sizzle.Game.MiniGames.Fries;
using Sizzle.Game.Tests.MiniGames.Fries;

namespace Sizzle.Game.Tests.Content.Daily;

/// <summary>The trackers that the game's content places beside what they watch: the fries' blade dock, the tips screen and the trophy pop-up.</summary>
public class PlacedTrackerTests
{
    /// <summary>Today's tasks as a plain list of counted keys.</summary>
    sealed class Today(params string[] keys) : IDailyTaskKeys
    {
        public bool IsTodayTaskContainKey(string key) => keys.Contains(key);

        /// <summary>
        /// The requirement of 99 is far above the counts reached here, so no task is completed
        /// midway. A key outside the list gives null.
        /// </summary>
        public TaskSetItem? GetTaskByKey(string key) =>
            keys.Contains(key) ? new TaskSetItem { Name = key, taskActionKey = key, taskRequiredValue = 99 } : null;
    }

    /// <summary>
    /// The same keys serve twice: as the tasks of the day and as the keys handed to the tracking.
    /// </summary>
    static UserActionTracking Counting(IPreferences store, params string[] keys) => new(store, new Today(keys), keys);

    [Fact]
    public void Each_blade_picked_for_fries_counts_and_a_blade_counts_as_different_once_a_day()
    {
        using var stage = new FriesStage(CutPotatoTemplate.SlicerCameraPosition, CutPotatoTemplate.SlicerCameraTarget, money: 100_000);
        using var tracking = Counting(stage.Preferences, "fries_different");
        // Three levels of fries: the first blade, the first again, then the second.
        foreach (int slot in new[] { 0, 0, 1 })
        {
            // Each pass begins a new step with its own tracker, so remembering the blades used is
            // left to what outlives a step.
            var step = stage.Begin<JexCutPotato>(new CutPotatoKit());
            LevelTrackers.AttachTo(step);
            stage.Host.Step(2);
            var holder = step.GetComponentInChildren<Dock>()!.Holders![slot];
            step.shopItemDockManager!.TryPick(holder);
            stage.Host.Step(2);
        }
        // Slots 0, 0, 1 bring the count to 1, then leave it at 1, then raise it to 2.
        Assert.Equal(2, tracking.GetActionValue("fries_different"));
    }

    [Fact]
    public void Collecting_the_tips_and_taking_a_trophy_count_on_their_buttons()
    {
        var store = new MemoryPreferences();
        using var host = new Sizzle.Engine.Hosting.HeadlessHost(new Sizzle.Engine.Hosting.HostOptions { Preferences = store });
        using var tracking = Counting(store, "tips_collected", "tournament_won");
        var canvas = ScreensCanvas.Create("Canvas");
        var tips = TipsScreenTemplate.Build(canvas.Transform);
        var trophy = UnlockTrophyTemplate.Build(canvas.Transform);
        // The call is given no screen, so the tips screen is built before it. The step that
        // follows lets what was placed start up before the first press.
        DailyScene.PlaceTipTracker();
        host.Step(2);

        Press(tips.collectTipsButton!);
        Press(trophy.takeItBtn!);
        Press(trophy.takeItBtn!);
        Assert.Equal(1, tracking.GetActionValue("tips_collected"));
        // Two presses count as two: this key has no once-a-day rule like that of the blades.
        Assert.Equal(2, tracking.GetActionValue("tournament_won"));
    }

    [Fact]
    public void Each_judged_battle_counts_once_and_the_judging_is_no_steak_cut()
    {
        var store = new MemoryPreferences();
        using var host = new Sizzle.Engine.Hosting.HeadlessHost(new Sizzle.Engine.Hosting.HostOptions { Preferences = store });
        using var tracking = Counting(store, "competition_played", "steakcut_sliced", "level_stepdone");
        var judging = new GameObject("Judging").AddComponent<JexBattleScoring>();
        LevelTrackers.AttachTo(judging);
        host.Step(2);

        // The event is raised directly, so no battle has to be played. Each raise stands for one
        // judged battle.
        judging.RaiseEventOnStepCompleted();
        judging.RaiseEventOnStepCompleted();
        Assert.Equal(2, tracking.GetActionValue("competition_played"));
        // The key is among those counted, so a zero means the judging did not report a cut, not
        // that the key was ignored.
        Assert.Equal(0, tracking.GetActionValue("steakcut_sliced"));
    }

    static void Press(Button button) => button.OnClick.Invoke();
}
