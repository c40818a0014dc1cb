namespace Cindervale;

/// <summary>The tags whose <see cref="InternalLogger"/>s may write to the log.</summary>
public class InternalLoggerSetting : DataAsset
{
    /// <summary>Where the setting is registered among the resources.</summary>
    public const string SettingPath = "Cindervale/InternalLoggerSetting";

    public List<string> EnabledTags = ["default"];

    /// <summary>The setting of this run, or null while none is registered (every read looks again).</summary>
    public static InternalLoggerSetting? Instance =>
        Resources.IsRegistered(SettingPath) ? Resources.Load<InternalLoggerSetting>(SettingPath) : null;
}
