namespace Cindervale;

/// <summary>
/// A logger a component embeds: it writes (the message alone) only while its switch is on and its tag is one of the
/// enabled tags of <see cref="InternalLoggerSetting"/>.
/// </summary>
public class InternalLogger
{
    public bool enableLogger;
    public string tag = "default";

    public bool IsEnabled => enableLogger;

    /// <summary>On and tagged with an enabled tag (exact match); never without the setting.</summary>
    public bool IsLogEnabled() =>
        enableLogger && InternalLoggerSetting.Instance is { } setting && setting.EnabledTags.Contains(tag);

    public void Log(string msg) => Write(LogLevel.Info, msg);

    public void LogWarning(string msg) => Write(LogLevel.Warning, msg);

    public void LogError(string msg) => Write(LogLevel.Error, msg);

    void Write(LogLevel level, string msg)
    {
        if (IsLogEnabled()) Sizzle.Engine.Log.Write(level, msg);
    }
}
