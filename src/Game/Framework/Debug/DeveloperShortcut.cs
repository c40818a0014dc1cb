using Sizzle.Engine.Storage;

namespace Cindervale;

/// <summary>
/// The developer's key that finishes a step at once (W). It only works in a run with the cheat panel (`--cheats`):
/// on a desktop every player has a keyboard, and a shortcut past a step is not theirs to find.
/// </summary>
public static class DeveloperShortcut
{
    public const Key CompleteStepKey = Key.W;

    /// <summary>True on the frame the key goes down in a run with the cheat panel; false in every player's run.</summary>
    public static bool CompleteStepPressed() => CheatsOn() && Input.GetKeyDown(CompleteStepKey);

    static bool CheatsOn() =>
        Resources.IsRegistered(CheatModeSettings.SettingsPath)
        && Resources.Load<CheatModeSettings>(CheatModeSettings.SettingsPath) is { cheatMode: true };
}
