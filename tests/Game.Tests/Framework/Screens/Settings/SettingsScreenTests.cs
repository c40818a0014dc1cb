/*
 * Drives the settings card by tapping it as a player would, and checks its switches, links and
 * privacy panel. OpenSettings builds the shared screens, shows the gear and taps it; the tests
 * continue from the open card. Results are read from three places: the in-memory preferences given
 * to the host, the scripted publisher's request list, and the mixer or haptics device that a
 * switch controls. Stored values and consent are set before the screens are built, so that they
 * are in place when the card opens.
 */
using Cindervale;
using Sizzle.Engine.Haptics;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Content.Sounds;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Tests.Framework.Screens.Settings;

public sealed class SettingsScreenTests : IDisposable
{
    readonly MemoryPreferences store = new();
    readonly HeadlessHost host;
    readonly ScriptedPublisher publisher = new();
    /// <summary>
    /// Passed to each set of screens a test builds, which lets the test read the same mixer that
    /// the sound switch changes.
    /// </summary>
    readonly MixerVolumeControl sound = new() { mixer = GameMixer.Create() };

    public SettingsScreenTests()
    {
        host = new HeadlessHost(new HostOptions { Preferences = store });
        PublisherServices.Current = publisher;
        HapticService.RegisterHapticService();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a complete new set of screens on each call, so a second call replaces the earlier
    /// settings screen. Show brings up only the gear; the tap opens the card, and half a second
    /// covers its fade.
    /// </summary>
    SettingUI OpenSettings()
    {
        var settings = SharedScreens.Build(sound).Settings;
        settings.Show();
        host.Step();
        host.Tap(settings.settingButton);
        host.Wait(0.5f);
        return settings;
    }

    /// <summary>
    /// Inactive objects are searched too, so a switch is found even while its card is closed. The
    /// result is assumed to exist.
    /// </summary>
    static T Toggle<T>(SettingUI settings) where T : ToggleButton => settings.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// Button and links exclude each other: NPA and PA show the button, while the other three
    /// values show the links.
    /// </summary>
    [Theory]
    [InlineData(ConsentType.UA, false)]
    [InlineData(ConsentType.NPA, true)]
    [InlineData(ConsentType.PA, true)]
    [InlineData(ConsentType.NE, false)]
    [InlineData(ConsentType.UNKNOWN, false)]
    public void Only_players_with_a_choice_of_ads_get_the_privacy_settings_button_instead_of_the_links(ConsentType consent, bool canChange)
    {
        publisher.Consent = consent;

        var settings = OpenSettings();

        Assert.True(settings.popUp._Container.GameObject.ActiveSelf);
        Assert.Equal(canChange, settings.privacySettingButton.GameObject.ActiveSelf);
        Assert.Equal(!canChange, settings.privacyAndTermHolder.ActiveSelf);
    }

    [Fact]
    public void A_switch_stored_off_opens_off_and_one_press_turns_it_on_stores_it_and_logs_it()
    {
        // Written before the screens exist, so the switch has to take its first state from the
        // store. Opening alone must then also disable the device.
        store.SetInt(SettingsScreenTemplate.HapticSetting.key, 0);
        var settings = OpenSettings();
        var vibration = Toggle<HapticToggle>(settings);
        Assert.False(vibration.isActivated);
        Assert.True(vibration.slash.ActiveSelf);
        Assert.False(HapticsDevice.Current.Enabled);
        using var log = new LogCapture();

        host.Tap(vibration.button);

        Assert.True(vibration.isActivated);
        Assert.False(vibration.slash.ActiveSelf);
        Assert.Equal(1, store.GetInt(SettingsScreenTemplate.HapticSetting.key));
        Assert.True(HapticsDevice.Current.Enabled);
        // This looks for a whole log entry and not a part of one, so the trailing space counts.
        Assert.Contains("Vibration Switch is True ", log.Infos);
    }

    [Fact]
    public void The_sound_switch_turns_music_and_effects_off_together_and_the_mixer_follows()
    {
        var settings = OpenSettings();
        var switchOn = Toggle<SoundToggle>(settings);
        Assert.True(switchOn.isActivated);

        host.Tap(switchOn.button);

        Assert.False(switchOn.isActivated);
        Assert.True(switchOn.slash.ActiveSelf);
        // The default of 1 makes a missing key fail the check: reading 0 proves that the switch
        // wrote it.
        Assert.Equal(0, store.GetInt("AudioPreference__BGM_ON", 1));
        Assert.Equal(0, store.GetInt("AudioPreference__FX_ON", 1));
        // One switch governs three mixer parameters, and each must be down at -80 decibels.
        // GetFloat's result is checked as well, so an unknown parameter name cannot pass
        // unnoticed.
        foreach (var parameter in new[] { GameMixer.MusicVolume, GameMixer.EffectsVolume, GameMixer.ImportantVolume })
        {
            Assert.True(sound.mixer!.GetFloat(parameter, out float decibels));
            Assert.Equal(-80f, decibels, 3);
        }
    }

    [Fact]
    public void A_change_made_elsewhere_shows_only_on_the_next_settings_screen()
    {
        var settings = OpenSettings();
        // This bypasses the switch. The open card does not watch the setting and keeps showing it
        // as on; the next card reads the stored value when it is built.
        SettingsScreenTemplate.HapticSetting.Set(false);
        Assert.True(Toggle<HapticToggle>(settings).isActivated);

        var next = OpenSettings();

        Assert.False(settings.IsAlive);
        Assert.Same(next, SettingUI.Instance);
        Assert.False(Toggle<HapticToggle>(next).isActivated);
    }

    [Fact]
    public void Hiding_closes_the_card_with_the_gear_and_showing_again_brings_back_only_the_gear()
    {
        var settings = OpenSettings();

        // No frame runs between these calls, so Hide and Show must change the active flags at
        // once. Show does not remember that the card was open.
        settings.Hide();
        Assert.False(settings.visibility._Container.GameObject.ActiveSelf);
        Assert.False(settings.popUp._Container.GameObject.ActiveSelf);
        settings.Show();

        Assert.True(settings.visibility._Container.GameObject.ActiveSelf);
        Assert.False(settings.popUp._Container.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_close_button_shuts_the_card_at_once()
    {
        var settings = OpenSettings();

        host.Tap(settings.closeButton);

        // Only the tap's own frames have passed, with no wait for a fade, and the gear has to stay
        // visible.
        Assert.False(settings.popUp._Container.GameObject.ActiveSelf);
        Assert.True(settings.visibility._Container.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_links_open_the_publishers_pages_and_rate_us_asks_the_publisher()
    {
        var settings = OpenSettings();

        host.Tap(settings.privacyPolicyButton);
        host.Tap(settings.termOfUseButton);
        host.Tap(settings.rateUsButton);

        // The list is compared whole and in order, so each tap must lead to exactly one request.
        // The rating entry differs from the one that the automatic prompt leaves.
        Assert.Equal(
            ["page https://www.example.com/apps-privacy-policy/", "page https://www.example.com/terms-of-use/", "rate-us button"],
            publisher.Requests);
    }

    [Fact]
    public void The_privacy_settings_button_opens_the_privacy_panel_with_the_answer_in_words()
    {
        publisher.Consent = ConsentType.PA;
        var settings = OpenSettings();

        host.Tap(settings.privacySettingButton);
        host.Wait(0.5f);

        // The panel is reached through its static instance, because OpenSettings returns only the
        // settings screen.
        var panel = PrivacySettingsPanel.Instance!;
        Assert.True(panel.visibility._Container.GameObject.ActiveSelf);
        Assert.Equal("Ads are picked to match what you like.", panel.answerText.Value);
        host.Tap(panel.policyButton);
        // Opening the panel is itself a request to the publisher, so it comes before the page.
        Assert.Equal(["privacy settings", "page https://www.example.com/apps-privacy-policy/"], publisher.Requests);
    }

    [Fact]
    public void Without_a_browser_a_link_says_so_over_the_open_dialogs_with_the_pages_address()
    {
        // The publisher now fails to open pages, and the player must get the address as text in
        // the message pop-up.
        publisher.NoBrowser = true;
        publisher.Consent = ConsentType.PA;
        var settings = OpenSettings();
        host.Tap(settings.privacySettingButton);
        host.Wait(0.5f);

        host.Tap(PrivacySettingsPanel.Instance!.policyButton);
        host.Wait(0.5f);

        var popup = PopupUI.Instance!;
        // Checks the whole parent chain, since a pop-up that is active under an inactive parent
        // would not be seen.
        Assert.True(popup.visibility._Container.GameObject.ActiveInHierarchy);
        Assert.Equal("No browser could be opened here. The page is at\nhttps://www.example.com/apps-privacy-policy/", popup.contentText.Value);
        // Drawn last of the dialogs, so it is seen over the privacy panel that asked.
        Assert.True(popup.Transform.GetSiblingIndex() > PrivacySettingsPanel.Instance.Transform.GetSiblingIndex());
        host.Tap(popup.okBtn);
        host.Wait(0.5f);
        Assert.False(popup.visibility._Container.GameObject.ActiveInHierarchy);

        // Players without a choice of ads have the terms link instead of the privacy button.
        settings.TermsOfUseButtonClick();
        // The handler was called directly because consent PA hides the terms link, leaving nothing
        // to tap. The same pop-up, closed a moment ago, has to open again with the new address.
        host.Wait(0.5f);
        Assert.True(popup.visibility._Container.GameObject.ActiveInHierarchy);
        Assert.EndsWith("https://www.example.com/terms-of-use/", popup.contentText.Value);
    }
}
