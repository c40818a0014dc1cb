namespace Cindervale.Analytics;

public static class LevelAchievedEvent
{
    /// <summary>A service with its own call for an achieved level.</summary>
    public interface ILogger
    {
        void LevelAchieved(int levelIndex);
    }

    public static void LevelAchieved(AnalyticsManager manager, int levelIndex) =>
        LevelReport.Send<ILogger>(manager, levelIndex, "Send ended level {0}", "level_achieved", static (service, index) => service.LevelAchieved(index));
}
