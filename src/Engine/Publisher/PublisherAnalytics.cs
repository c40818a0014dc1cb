namespace Sizzle.Engine.Publisher;

/// <summary>
/// Where the game's analytics calls go. The app sets a <see cref="FileAnalyticsLog"/> over the data folder and tests
/// a <see cref="ScriptedAnalyticsLog"/>; until one is set, calls go to a file log over the running host's data folder.
/// </summary>
public static class PublisherAnalytics
{
    static IAnalyticsLog? current;

    public static IAnalyticsLog Current
    {
        get => current ??= new FileAnalyticsLog(EngineRuntime.HasCurrent ? Application.DataPath : null);
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
