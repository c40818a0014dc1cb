using Sizzle.Engine.Publisher;

namespace Sizzle.Game.Framework.Ads;

/// <summary>Reports the step it sits on to analytics as a mini level when the level runner starts and ends it.</summary>
public class MiniLevelLogger : Component, IMiniLevelLogger
{
    const int AnalyticsTarget = 4;

    public string miniLevelName = string.Empty;

    public void LogMiniLevelStarted() => Report(" STARTED*****", "miniLevelStarted");

    public void LogMiniLevelCompleted() => Report(" COMPLETED*****", "miniLevelCompleted");

    void Report(string lineEnd, string eventName)
    {
        Log.Info("*****LEVEL " + miniLevelName + lineEnd);
        if (AdsManager.Instance is not { } ads)
        {
            Log.Warning("AdsManager is null");
            return;
        }
        PublisherAnalytics.Current.LogEvent(AnalyticsTarget, eventName, new Dictionary<string, object?>
        {
            ["missionID"] = ads.CurrentLevel,
            ["miniMissionID"] = FindObjectOfType<IStepCounter>()?.CurrentStepIndex ?? 0,
            ["miniMissionName"] = miniLevelName,
        });
    }
}
