namespace Sizzle.Engine.Publisher;

/// <summary>
/// The analytics side of the publisher's services: a named event log and the game-progression calls.
/// The parameters are copied, so the caller may reuse its dictionary.
/// </summary>
public interface IAnalyticsLog
{
    /// <summary>Prepares the service; calls before it are still accepted.</summary>
    void Setup();

    void LogEvent(int target, string eventName, IReadOnlyDictionary<string, object?> parameters);

    void LevelUp(int levelIndex, IReadOnlyDictionary<string, object?> parameters);

    void MissionStarted(int levelIndex, IReadOnlyDictionary<string, object?> parameters);

    void MissionComplete(IReadOnlyDictionary<string, object?> parameters);

    void MissionFailed(IReadOnlyDictionary<string, object?> parameters);
}
