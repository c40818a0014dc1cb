using System.Runtime.CompilerServices;

namespace Sizzle.Engine.Publisher;

/// <summary>
/// Where the running host's analytics calls go. The app sets a <see cref="FileAnalyticsLog"/> over the data folder
/// and tests a <see cref="ScriptedAnalyticsLog"/>; until one is set, calls go to a file log over the host's data
/// folder. Each host has its own, so a finished test leaves nothing behind.
/// </summary>
public static class PublisherAnalytics
{
    static readonly ConditionalWeakTable<EngineRuntime, IAnalyticsLog> perHost = new();

    public static IAnalyticsLog Current
    {
        get => perHost.GetValue(EngineRuntime.Current, static _ => new FileAnalyticsLog(Application.DataPath));
        set => perHost.AddOrUpdate(EngineRuntime.Current, value ?? throw new ArgumentNullException(nameof(value)));
    }
}
