using Cindervale;
using Sizzle.Engine.Publisher;
using Sizzle.Game.Framework.Haptics;

namespace Sizzle.App;

/// <summary>
/// The services the game finds before its first scene: the haptics service, the desktop publisher (ads as the
/// flags ask), analytics written to the data folder, and the cheat-panel settings.
/// </summary>
internal static class StartupServices
{
    public static void Register(AppOptions options)
    {
        HapticService.RegisterHapticService();
        PublisherAnalytics.Current = new FileAnalyticsLog(Application.DataPath);
        PublisherServices.Current = new DesktopPublisher(new DesktopPublisherSettings { Ads = options.Ads });
        Log.Info($"[Publisher] ads {options.Ads.ToString().ToLowerInvariant()}");
        if (Resources.IsRegistered(CheatModeSettings.SettingsPath)) Resources.Unregister(CheatModeSettings.SettingsPath);
        Resources.Register(CheatModeSettings.SettingsPath, () => new CheatModeSettings
        {
            cheatMode = options.Cheats,
            cheatModeTemplate = CheatPanelTemplate.Create(playerBudget: null),
        });
    }
}
