namespace Cindervale.Analytics;

/// <summary>
/// Hands each level report to every enabled service, as a typed call where the service has one and otherwise as a
/// named event. The first manager stays for the whole run; a later one destroys its own object at once.
/// </summary>
public class AnalyticsManager : Component
{
    public static AnalyticsManager? Instance { get; private set; }

    public InternalLogger logger = new();

    /// <summary>The services, in the order they are told.</summary>
    public List<AnalyticsService> services = new();

    protected override void Awake()
    {
        if (!IsNullOrDead(Instance) && Instance != this)
        {
            DestroyImmediate(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// For each enabled service in order: the typed callback when <paramref name="castFunc"/> gives the service's
    /// <typeparamref name="T"/>, else the default callback. A failing call ends the fan-out and reaches the caller.
    /// </summary>
    public void LogEvent<T>(Func<AnalyticsService, T?> castFunc, Action<T>? callbackWithRequiredService, Action<AnalyticsService>? callbackWithDefaultService)
        where T : class
    {
        foreach (var service in services)
        {
            if (!service.EnableAnalyticsLogging) continue;
            var typed = castFunc(service);
            if (typed is not null) callbackWithRequiredService?.Invoke(typed);
            else callbackWithDefaultService?.Invoke(service);
        }
    }
}
