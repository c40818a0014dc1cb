namespace Cindervale.Analytics;

/// <summary>One destination of the game's level analytics, listed by the <see cref="AnalyticsManager"/>.</summary>
public abstract class AnalyticsService : Component
{
    public InternalLogger logger = new();

    /// <summary>Off: the service receives nothing from later reports.</summary>
    public bool EnableAnalyticsLogging = true;

    /// <summary>A named event with parameters, for events the service has no typed call for.</summary>
    public abstract void SendEventLog(string eventKey, Dictionary<string, object?> additionData);
}
