namespace Sizzle.Engine.Publisher;

/// <summary>Which publisher call an analytics record is.</summary>
public enum AnalyticsCallKind
{
    /// <summary>A named event with parameters, sent to one analytics target.</summary>
    Event,
    LevelUp,
    MissionStarted,
    MissionComplete,
    MissionFailed,
}
