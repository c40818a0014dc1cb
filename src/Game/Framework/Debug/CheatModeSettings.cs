namespace Cindervale;

/// <summary>Whether the developer's cheat panel exists in this run, and the template it is built from.</summary>
public class CheatModeSettings : DataAsset
{
    /// <summary>Where the start-up registers the settings for the scene's initializer to find.</summary>
    public const string SettingsPath = "Cindervale/CheatModeSettings";

    public bool cheatMode;

    public Template? cheatModeTemplate;

    /// <summary>
    /// Whether the developer's shortcuts (a key that completes a step) work in this run: only with the cheat panel,
    /// since on the desktop every player has the keyboard.
    /// </summary>
    public static bool DeveloperShortcutsOn =>
        Resources.IsRegistered(SettingsPath) && Resources.Load<CheatModeSettings>(SettingsPath) is { cheatMode: true };
}
