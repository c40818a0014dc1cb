/*
 * Turns level starts and finishes into a log line and a named event, both written through the
 * inherited logger. It has no typed call for failed levels, so LevelReport.Send passes those to
 * SendEventLog as "level_failed".
 */
namespace Cindervale.Analytics;

/// <summary>An adapter that only logs: level starts and finishes as its own named events.</summary>
public class AppMetricaAnalyticsService : AnalyticsService, LevelStartedEvent.ILogger, LevelAchievedEvent.ILogger
{
    public void LevelStarted(int levelIndex)
    {
        logger.Log(FormattableString.Invariant($"Appmetric level started {levelIndex}"));
        SendEventLog("level_start", LevelData(levelIndex));
    }

    public void LevelAchieved(int levelIndex)
    {
        logger.Log(FormattableString.Invariant($"Appmetric level achieved {levelIndex}"));
        SendEventLog("level_finish", LevelData(levelIndex));
    }

    public override void SendEventLog(string eventKey, Dictionary<string, object?> additionData) =>
        logger.Log("Appmetric custom event " + eventKey);

    /// <summary>
    /// The number stays zero-based while the name counts from one: index 0 gives level_number 0 and
    /// level_name "level_1".
    /// </summary>
    static Dictionary<string, object?> LevelData(int levelIndex) => new()
    {
        ["level_number"] = levelIndex,
        ["level_name"] = FormattableString.Invariant($"level_{levelIndex + 1}"),
    };
}
