using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.Bench;

/// <summary>
/// The two daily screens over the first order in the whole main scene, at their busiest. The task screen: every task
/// done, one claimed every second and a half (its stars flying to the bar, the bar climbing past its milestones,
/// their marks wobbling), then stars sent from a row every second and a half. The calendar: all 28 days, today's
/// claimed after half a second and its coins flying to the counter. Headless, or in a 540 × 960 window under Xvfb
/// with the frame rate uncapped. Reports the median and 99th percentile frame time and the managed bytes a frame.
/// </summary>
public static class DailyScreensBenchmark
{
    static bool OrderShown() => TakeOrderMenuUI.Instance?.currentJexTakeOrder is not null && DailyLoops.Instance?.Tasks is not null;

    static MainSceneScreenBench.Screen Tasks()
    {
        int claims = 0;
        return new("daily tasks", OrderShown, "the order with the tasks button did not come", () =>
        {
            var loops = DailyLoops.Instance!;
            foreach (var task in loops.Tasks!.todayTaskSets)
                if (task is not null) loops.Tracking!.AddAction(task.taskActionKey, task.taskRequiredValue);
            var screen = loops.taskScreen!;
            screen.Show();
            return i =>
            {
                if (i % 90 != 0) return;
                for (int row = 0; row < screen.rows.Count; row++)
                    if (screen.rows[row].Claimable)
                    {
                        screen.OnRowButton(row);
                        claims++;
                        return;
                    }
                var at = screen.rows[0].Transform.Position;
                screen.PlayStarFloatingEffect(20, new Vector2(at.X, at.Y));
            };
        }, () => $"the task screen open, {claims} tasks claimed and stars flying");
    }

    static MainSceneScreenBench.Screen Rewards()
    {
        bool claimed = false;
        return new("daily rewards", OrderShown, "the order did not come", () =>
        {
            var screen = DailyLoops.Instance!.rewardsScreen!;
            screen.Show();
            return i => { if (i == 30) claimed = screen.Claim(watchedAds: false); };
        }, () => $"the calendar open{(claimed ? ", today's coins claimed and flying" : string.Empty)}");
    }

    public static int RunTasksHeadless(int frames) => MainSceneScreenBench.RunHeadless(Tasks(), new MemoryPreferences(), frames);

    public static int RunTasksWindowed(int frames) => MainSceneScreenBench.RunWindowed(Tasks(), new MemoryPreferences(), frames);

    public static int RunRewardsHeadless(int frames) => MainSceneScreenBench.RunHeadless(Rewards(), new MemoryPreferences(), frames);

    public static int RunRewardsWindowed(int frames) => MainSceneScreenBench.RunWindowed(Rewards(), new MemoryPreferences(), frames);
}
