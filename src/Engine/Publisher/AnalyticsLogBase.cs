/*
 * Gives the different analytics calls one path: each public method passes its arguments to Make,
 * which stamps the time and copies the parameters, and hands the result to the subclass's Record.
 * Nothing is stored here, and no call checks that Setup ran first.
 */
namespace Sizzle.Engine.Publisher;

/// <summary>Turns each call of <see cref="IAnalyticsLog"/> into one <see cref="AnalyticsCall"/> for <see cref="Record"/>.</summary>
public abstract class AnalyticsLogBase : IAnalyticsLog
{
    public virtual void Setup()
    {
    }

    public void LogEvent(int target, string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        Record(Make(AnalyticsCallKind.Event, target, eventName, null, parameters));
    }

    public void LevelUp(int levelIndex, IReadOnlyDictionary<string, object?> parameters) =>
        Record(Make(AnalyticsCallKind.LevelUp, 0, string.Empty, levelIndex, parameters));

    public void MissionStarted(int levelIndex, IReadOnlyDictionary<string, object?> parameters) =>
        Record(Make(AnalyticsCallKind.MissionStarted, 0, string.Empty, levelIndex, parameters));

    public void MissionComplete(IReadOnlyDictionary<string, object?> parameters) =>
        Record(Make(AnalyticsCallKind.MissionComplete, 0, string.Empty, null, parameters));

    public void MissionFailed(IReadOnlyDictionary<string, object?> parameters) =>
        Record(Make(AnalyticsCallKind.MissionFailed, 0, string.Empty, null, parameters));

    /// <summary>
    /// Runs inside the caller's own call, so an exception thrown here reaches whoever logged.
    /// </summary>
    protected abstract void Record(AnalyticsCall call);

    static AnalyticsCall Make(AnalyticsCallKind kind, int target, string name, int? index, IReadOnlyDictionary<string, object?> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        // The record keeps its own dictionary, so later changes to the caller's don't alter it;
        // the values themselves are shared. Keys differing only in case stay separate.
        var copy = new Dictionary<string, object?>(parameters.Count, StringComparer.Ordinal);
        foreach (var entry in parameters) copy.Add(entry.Key, entry.Value);
        // Without a current engine runtime the system clock is used.
        var now = EngineRuntime.HasCurrent ? Clock.UtcNow : DateTime.UtcNow;
        return new AnalyticsCall(now, kind, target, name, index, copy);
    }
}
