using Cindervale;
using Sizzle.Engine.Publisher;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Content.Levels;

/// <summary>Reports its step to analytics as a mini level of the running level, and logs its start and completion.</summary>
public class MiniLevelLogger : Component, IMiniLevelLogger
{
    const int AnalyticsTarget = 4;

    /// <summary>The step's name in the reports.</summary>
    public string miniLevelName = string.Empty;

    public void LogMiniLevelStarted() => Report("miniLevelStarted", "started");

    public void LogMiniLevelCompleted() => Report("miniLevelCompleted", "completed");

    void Report(string eventName, string verb)
    {
        int mission = (FindObjectOfType<StateGameController>()?.playerAchievedLevel ?? -1) + 2;
        int miniMission = MiniMissionNumber();
        Log.Info($"Mini level {miniLevelName} {verb} (level {mission}, step {miniMission})", this);
        PublisherAnalytics.Current.LogEvent(AnalyticsTarget, eventName, new Dictionary<string, object?>
        {
            ["missionID"] = mission,
            ["miniMissionID"] = miniMission,
            ["miniMissionName"] = miniLevelName,
        });
    }

    // The step's place among the level's playable steps (all but the order and the reaction), from 1.
    int MiniMissionNumber()
    {
        var level = GetComponentInParent<JexLevelController>(includeInactive: true);
        var step = GetComponent<JexStep>();
        if (level is null || step is null) return 0;
        return level.steps.IndexOf(step);
    }
}
