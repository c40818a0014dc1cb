namespace Cindervale.Analytics;

public static class LevelStartedEvent
{
    /// <summary>A service with its own call for a started level.</summary>
    public interface ILogger
    {
        void LevelStarted(int levelIndex);
    }

    public static void LevelStarted(AnalyticsManager manager, int levelIndex) =>
        LevelReport.Send<ILogger>(manager, levelIndex, "Send started level {0}", "level_started", static (service, index) => service.LevelStarted(index));
}
