namespace Cindervale.Analytics;

/// <summary>An adapter whose events need set-up elsewhere first; it only says so.</summary>
public class AdjustAnalyticsService : AnalyticsService
{
    public override void SendEventLog(string eventKey, Dictionary<string, object?> additionData) =>
        logger.Log("Not actually logging since log event required setup on dashboard");
}
