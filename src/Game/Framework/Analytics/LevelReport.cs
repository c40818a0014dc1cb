namespace Cindervale.Analytics;

/// <summary>The fan-out every level report shares: a log line, then the typed call or the named event with "level_index".</summary>
internal static class LevelReport
{
    public static void Send<TLogger>(AnalyticsManager manager, int levelIndex, string logFormat, string eventName, Action<TLogger, int> typedCall)
        where TLogger : class
    {
        manager.logger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, logFormat, levelIndex));
        try
        {
            manager.LogEvent<TLogger>(
                service => service as TLogger,
                typed => typedCall(typed, levelIndex),
                service => service.SendEventLog(eventName, new Dictionary<string, object?> { ["level_index"] = levelIndex }));
        }
        catch (Exception exception)
        {
            Log.Exception(exception, manager);
        }
    }
}
