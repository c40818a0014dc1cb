namespace Cindervale;

/// <summary>Builds the cheat panel under its own object when the settings allow it; otherwise nothing.</summary>
public class CheatModeInitializer : Component
{
    /// <summary>The settings; when none is set, those the start-up registered, if any.</summary>
    public CheatModeSettings? cheatModeSettings;

    protected override void Awake()
    {
        if (cheatModeSettings is null && Resources.IsRegistered(CheatModeSettings.SettingsPath))
            cheatModeSettings = Resources.Load<CheatModeSettings>(CheatModeSettings.SettingsPath);
        if (cheatModeSettings is not { cheatMode: true, cheatModeTemplate: { } template }) return;
        Instantiate(template, Transform);
        Log.Info("[Cheats] panel open (the tab at the left edge folds it away)", this);
    }
}
