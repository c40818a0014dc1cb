using Cindervale;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>
/// The shared screens of the main scene on their own canvas, stacked so that what must cover sits on top: the
/// settings gear and the menu bar under the dialogs, the message pop-up over them, and the loading cover over
/// everything.
/// </summary>
public sealed record SharedScreens(
    LoadingUI LoadingCover,
    PopupUI Popup,
    SettingUI Settings,
    TakeOrderMenuBar? MenuBar,
    RateUsDialog RateUs,
    PrivacySettingsPanel Privacy)
{
    /// <summary>
    /// Builds them all; the settings' sound switch drives <paramref name="sound"/>. <paramref name="gameScreens"/>
    /// puts the game's own screens (the result screen) over the gear and under the dialogs; the menu bar is left out
    /// where the screens its buttons open are not built. <paramref name="coverUp"/> has the loading cover up from the
    /// first frame. <paramref name="menuBarReady"/> hears of the menu bar before the game's screens are built, so they
    /// can wire its buttons.
    /// </summary>
    public static SharedScreens Build(MixerVolumeControl sound, Action<Transform>? gameScreens = null, bool withMenuBar = true, bool coverUp = false,
        Action<TakeOrderMenuBar>? menuBarReady = null)
    {
        var canvas = ScreensCanvas.Create().Transform;
        var menuBar = withMenuBar ? TakeOrderMenuTemplate.Build(canvas) : null;
        if (menuBar is not null) menuBarReady?.Invoke(menuBar);
        var settings = SettingsScreenTemplate.Build(canvas, sound);
        gameScreens?.Invoke(canvas);
        var rateUs = RateUsDialogTemplate.Build(canvas);
        var privacy = PrivacyPanelTemplate.Build(canvas);
        // Over the dialogs: its messages answer what was just asked in them (a page no browser could open).
        var popup = PopupTemplate.Build(canvas);
        UnsavedProgressNoticeTemplate.Build(canvas);
        var cover = LoadingCoverTemplate.Build(canvas, coverUp);
        return new SharedScreens(cover, popup, settings, menuBar, rateUs, privacy);
    }
}
