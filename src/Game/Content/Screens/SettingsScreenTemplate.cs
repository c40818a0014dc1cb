/*
 * Builds the settings screen in code and returns its SettingUI with the references filled in.
 * Build makes one root holding two siblings, the gear panel and the pop-up with the card, each
 * with its own visibility so that one can fade without the other. The root stays inactive until
 * SettingUI has its buttons, pop-up and size fitters, then is switched on as the last step. Switch
 * makes the two toggles and leaves their specific setting to Build, while Sized and Fitter prepare
 * rects for the layout groups that place them.
 */
using Cindervale;
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>
/// The settings screen: a round gear in the top-left corner, and the settings card it opens over a dimmed game with
/// the sound and vibration switches, a gold rate-us button and the privacy links (or the privacy-settings button).
/// </summary>
public static class SettingsScreenTemplate
{
    const float CardWidth = 820f;
    const float SwitchSize = 210f;
    // The card's column keeps this much in from its left and right edges; rows are as wide as what is left.
    const int CardSidePadding = 50;
    /// <summary>
    /// 820 less 50 on each side leaves 720. A switch caption is 300 wide and centred 170 from the
    /// middle, so it ends at 320, inside the half row of 360.
    /// </summary>
    const float RowWidth = CardWidth - CardSidePadding * 2f;
    // Room under a switch for its caption.
    const float SwitchCaptionRoom = 70f;
    // The two switches stand this far either side of the card's middle.
    const float SwitchSpread = 170f;

    /// <summary>Where the vibration switch keeps its state.</summary>
    public static PPrefBool HapticSetting { get; } = new() { key = "HAPTIC_ON", defaultValue = true };

    /// <summary>Builds the screen; its sound switch drives <paramref name="sound"/>.</summary>
    public static SettingUI Build(Transform canvas, MixerVolumeControl sound)
    {
        // The gear fades on its own group, so the card (a sibling) is not faded with it.
        var root = ScreenKit.Fill(ScreenKit.Rect("Settings", canvas));
        // Inactive while it is being built: components are added first and given their fields
        // afterwards, and nothing below an inactive root goes live half wired. The matching
        // SetActive(true) has to stay after the last assignment.
        root.GameObject.SetActive(false);
        var gearPanel = ScreenKit.Child("Gear Panel", root, new Vector2(0f, 1f), new Vector2(180f, 180f), new Vector2(36f, -36f));
        var gearVisibility = root.GameObject.AddComponent<CanvasGroupVisibility>();
        gearVisibility._CanvasGroup = gearPanel.GameObject.AddComponent<CanvasGroup>();
        gearVisibility._Container = gearPanel;
        gearVisibility._AnimationTime = 0.2f;
        var gearRow = gearPanel.GameObject.AddComponent<HorizontalLayoutGroup>();
        gearRow.ChildControlWidth = gearRow.ChildControlHeight = false;
        gearRow.Padding = new RectOffset(12, 12, 12, 12);
        // With a single mode the fitter works on both axes, so the panel ends up as the 150 button
        // plus 12 of padding per side, 174 square, whatever size it was created with.
        var gearFitter = Fitter(gearPanel, FitMode.PreferredSize);
        var gear = ScreenKit.Rect("Gear Button", gearPanel);
        gear.SizeDelta = new Vector2(150f, 150f);
        var gearButton = ScreenKit.RoundButton(gear, ScreenPalette.PaleCream, ScreenPalette.Shade);
        ScreenIcons.Gear(gear, 96f, ScreenPalette.DarkWood, ScreenPalette.PaleCream);

        var (popupRoot, popupBody, popupVisibility) = ScreenKit.FadingScreen("Settings Popup", root, fadeSeconds: 0.2f);
        // This only sets the pop-up's own active flag. It goes live together with the root, which
        // is still off here.
        popupRoot.GameObject.SetActive(true);
        ScreenKit.Backdrop(popupBody);
        var card = ScreenKit.Panel("Card", popupBody, ScreenKit.Center, new Vector2(CardWidth, 900f), ScreenPalette.PaleCream);
        var column = card.GameObject.AddComponent<VerticalLayoutGroup>();
        // The column positions its rows but leaves their sizes alone, so each row must carry its
        // own width and height.
        column.ChildControlWidth = column.ChildControlHeight = false;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.Padding = new RectOffset(CardSidePadding, CardSidePadding, 60, 70);
        column.Spacing = 44f;
        // Only the height follows the content, which replaces the 900 given above. With the links
        // row showing and the privacy settings button inactive: rows 96 + 280 + 150 + 70, three
        // gaps of 44 and padding of 130 make 858. With the button in place of the links it is 908,
        // so the card closes up around whichever rows are active.
        var cardFitter = Fitter(card, FitMode.Unconstrained, FitMode.PreferredSize);

        ScreenKit.Label(Sized("Title", card, 600f, 96f), "SETTINGS", 80f, ScreenPalette.Ink, bold: true);
        var switches = Sized("Switches", card, RowWidth, SwitchSize + SwitchCaptionRoom);
        // The toggle is returned so its control can be set here. The root is still inactive, so
        // the assignment comes before the toggle goes live.
        Switch<SoundToggle>(switches, "Sound", "SOUND", -SwitchSpread, icon => ScreenIcons.Speaker(icon, 120f, Color.White)).mixerVolumeControl = sound;
        var vibration = Switch<HapticToggle>(switches, "Vibration", "VIBRATION", SwitchSpread, icon => ScreenIcons.Vibration(icon, 130f, Color.White, ScreenPalette.Wood));
        // HapticSetting is one static object, so each screen built shares the same stored state,
        // which starts as on.
        vibration.playerPref = HapticSetting;

        var rateUs = Sized("Rate Us Button", card, 560f, 150f);
        var rateUsButton = ScreenKit.Button(rateUs, "button", ScreenPalette.Gold);
        // The star hangs from the button's left edge, and the caption box is moved 40 to the right
        // to make room for it.
        ScreenKit.Image(ScreenKit.Child("Star", rateUs, new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(70f, 5f)), "star", Color.White);
        ScreenKit.Label(ScreenKit.Child("Caption", rateUs, ScreenKit.Center, new Vector2(400f, 100f), new Vector2(40f, 5f)), "RATE US", 58f, Color.White, bold: true);

        // The column decides where this button goes, so the anchor and zero offset given here do
        // not place it.
        var privacySettings = ScreenKit.CaptionButton("Privacy Settings Button", card, ScreenKit.Top, new Vector2(560f, 120f), Vector2.Zero, ScreenPalette.Wood, "PRIVACY SETTINGS", 44f);
        var links = Sized("Links", card, RowWidth, 70f);
        var linkRow = links.GameObject.AddComponent<HorizontalLayoutGroup>();
        linkRow.ChildControlWidth = linkRow.ChildControlHeight = false;
        linkRow.ChildForceExpandWidth = linkRow.ChildForceExpandHeight = false;
        linkRow.ChildAlignment = TextAnchor.MiddleCenter;
        // The row's content is 330 + 14 + 300 with two gaps of 30, 704 in all, which leaves 16 of
        // the 720 width. A longer caption needs a narrower gap or smaller text.
        linkRow.Spacing = 30f;
        var policy = ScreenKit.TextButton("Privacy Policy Button", links, new Vector2(330f, 70f), "PRIVACY POLICY", 36f, ScreenPalette.DarkWood);
        ScreenKit.Image(Sized("Dot", links, 14f, 14f), "circle", ScreenPalette.Wood);
        var terms = ScreenKit.TextButton("Terms Of Use Button", links, new Vector2(300f, 70f), "TERMS OF USE", 36f, ScreenPalette.DarkWood);

        var close = ScreenKit.Child("Close Button", card, new Vector2(1f, 1f), new Vector2(120f, 120f), new Vector2(36f, 36f));
        // The close button belongs to the card's corner, not to its rows. Left in the layout it
        // would be stacked under the links and make the card 164 taller (120 plus a gap of 44).
        ScreenKit.OutOfLayout(close);
        var closeButton = ScreenKit.RoundButton(close, ScreenPalette.Red, new Color32(0xB0, 0x32, 0x37, 0xFF));
        ScreenKit.Image(ScreenKit.Child("Cross", close, ScreenKit.Center, new Vector2(64f, 64f)), "cross", Color.White);
        // The pop-in is tied to the pop-up's visibility and the card alone, so it has no link to
        // the gear's fading.
        var pop = popupRoot.GameObject.AddComponent<PopInOnShow>();
        pop.visibility = popupVisibility;
        pop.panel = card;

        var settings = root.GameObject.AddComponent<SettingUI>();
        settings.settingButton = gearButton;
        settings.closeButton = closeButton;
        settings.privacySettingButton = privacySettings;
        settings.privacyPolicyButton = policy;
        settings.termOfUseButton = terms;
        settings.rateUsButton = rateUsButton;
        settings.privacyAndTermHolder = links.GameObject;
        settings.popUp = popupVisibility;
        settings.panelContentSizeFitter = gearFitter;
        settings.popupContentSizeFitter = cardFitter;
        root.GameObject.SetActive(true);
        return settings;
    }

    /// <summary>A round switch with its icon, a slash for off, and its name under it.</summary>
    static T Switch<T>(RectTransform row, string name, string caption, float x, Action<RectTransform> icon) where T : ToggleButton, new()
    {
        // The button takes the top of the row and the caption its bottom. The caption is a child
        // of the row, not of the button, and its 60 height fits the 70 kept for it.
        var button = ScreenKit.Child(name + " Switch", row, ScreenKit.Top, new Vector2(SwitchSize, SwitchSize), new Vector2(x, 0f));
        ScreenKit.RoundButton(button, ScreenPalette.Wood, ScreenPalette.DarkWood);
        icon(button);
        // Added after the icon so that it is drawn over it. The toggle receives the whole slash
        // object, rim and stroke together.
        var slash = ScreenIcons.Slash(button, 150f, ScreenPalette.Red, ScreenPalette.PaleCream);
        ScreenKit.Label(ScreenKit.Child("Caption", row, ScreenKit.Bottom, new Vector2(300f, 60f), new Vector2(x, 0f)), caption, 40f, ScreenPalette.DarkWood, bold: true);
        var toggle = button.GameObject.AddComponent<T>();
        toggle.slash = slash.GameObject;
        return toggle;
    }

    /// <summary>
    /// Sets a size but no position, because the callers put these rects under layout groups that
    /// place them.
    /// </summary>
    static RectTransform Sized(string name, Transform parent, float width, float height)
    {
        var rect = ScreenKit.Rect(name, parent);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>
    /// Without a vertical mode the horizontal one is used for both axes; the card passes both to
    /// keep its width fixed.
    /// </summary>
    static ContentSizeFitter Fitter(RectTransform rect, FitMode horizontal, FitMode? vertical = null)
    {
        var fitter = rect.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = horizontal;
        fitter.VerticalFit = vertical ?? horizontal;
        return fitter;
    }
}
