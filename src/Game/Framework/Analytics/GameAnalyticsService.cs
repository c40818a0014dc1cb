namespace Cindervale.Analytics;

/// <summary>An adapter that takes level starts and finishes silently and logs other events.</summary>
public class GameAnalyticsService : AnalyticsService, LevelStartedEvent.ILogger, LevelAchievedEvent.ILogger
{
    public void LevelStarted(int levelIndex)
    {
    }

    public void LevelAchieved(int levelIndex)
    {
    }

    public override void SendEventLog(string eventKey, Dictionary<string, object?> additionData) =>
        logger.Log("sending custom event log " + eventKey + " to GA");
}
