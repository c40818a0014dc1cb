using Sizzle.Engine.Publisher;

namespace Cindervale.Analytics;

/// <summary>The service that reaches the publisher: level reports become its game-progression calls, other events its event log.</summary>
public class VORNAnalyticsService : AnalyticsService, LevelStartedEvent.ILogger, LevelAchievedEvent.ILogger, LevelFailedEvent.ILogger
{
    /// <summary>The analytics target the publisher's event log is told.</summary>
    const int AnalyticsTarget = 4;

    /// <summary>Raised before the publisher is set up.</summary>
    public event Action? beforeVXPCoreSetupEvent;

    protected override void Awake()
    {
        beforeVXPCoreSetupEvent?.Invoke();
        Log.Info("#CINDERVALE# VXPCore setup");
        PublisherAnalytics.Current.Setup();
    }

    public void LevelStarted(int levelIndex)
    {
        PublisherAnalytics.Current.LevelUp(levelIndex, new Dictionary<string, object?>());
        PublisherAnalytics.Current.MissionStarted(levelIndex, MissionData());
    }

    public void LevelAchieved(int levelIndex) => PublisherAnalytics.Current.MissionComplete(MissionData());

    public void LevelFailed(int levelIndex) => PublisherAnalytics.Current.MissionFailed(MissionData());

    public override void SendEventLog(string eventKey, Dictionary<string, object?> additionData) =>
        PublisherAnalytics.Current.LogEvent(AnalyticsTarget, eventKey, additionData);

    static Dictionary<string, object?> MissionData() => new() { ["missionType"] = "level", ["missionStartedType"] = "new" };
}
