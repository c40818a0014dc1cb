namespace Cindervale.Analytics;

public static class LevelFailedEvent
{
    /// <summary>A service with its own call for a failed level.</summary>
    public interface ILogger
    {
        void LevelFailed(int levelIndex);
    }

    public static void LevelFailed(AnalyticsManager manager, int levelIndex) =>
        LevelReport.Send<ILogger>(manager, levelIndex, "Send failed level {0}", "level_failed", static (service, index) => service.LevelFailed(index));
}
