/*
 * Assembles the privacy panel from ScreenKit pieces, then hands the parts that change or take taps
 * to PrivacySettingsPanel. Build lays out the card from the top and bottom edges inwards, wires
 * the components, and activates the root as its last step before returning the panel.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>The privacy-settings panel: a padlock, the player's answer about ads in words, the policy link and OK.</summary>
public static class PrivacyPanelTemplate
{
    public static PrivacySettingsPanel Build(Transform canvas)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Privacy Settings", canvas, fadeSeconds: 0.25f);
        ScreenKit.Backdrop(container);
        var card = ScreenKit.Panel("Card", container, ScreenKit.Center, new Vector2(820f, 820f), ScreenPalette.PaleCream);

        ScreenKit.Label(ScreenKit.Child("Title", card, ScreenKit.Top, new Vector2(720f, 90f), new Vector2(0f, -60f)), "PRIVACY SETTINGS", 62f, ScreenPalette.Ink, bold: true);
        ScreenKit.Image(ScreenKit.Child("Padlock", card, ScreenKit.Top, new Vector2(130f, 130f), new Vector2(0f, -180f)), "padlock", ScreenPalette.Wood);
        // Starts empty; the label is passed to the panel as answerText, which is where its words
        // have to be set.
        var answer = ScreenKit.Label(ScreenKit.Child("Answer", card, ScreenKit.Top, new Vector2(680f, 130f), new Vector2(0f, -340f)), string.Empty, 44f, ScreenPalette.Ink, bold: true);
        ScreenKit.Label(ScreenKit.Child("Note", card, ScreenKit.Top, new Vector2(680f, 100f), new Vector2(0f, -470f)),
            "Ads keep the kitchen open for free.", 36f, ScreenPalette.DarkWood);
        var policy = ScreenKit.TextButton("Privacy Policy Button", card, new Vector2(400f, 70f), "PRIVACY POLICY", 36f, ScreenPalette.DarkWood);
        // TextButton takes no anchor or offset, so the link is placed afterwards. At 200 above the
        // card's bottom it clears the OK button, which ends at 50 + 130 = 180.
        ScreenKit.Place(policy.GetComponent<RectTransform>()!, ScreenKit.Bottom, new Vector2(400f, 70f), new Vector2(0f, 200f));
        var ok = ScreenKit.CaptionButton("OK Button", card, ScreenKit.Bottom, new Vector2(340f, 130f), new Vector2(0f, 50f), ScreenPalette.Green, "OK", 58f);

        var panel = root.GameObject.AddComponent<PrivacySettingsPanel>();
        panel.visibility = visibility;
        panel.answerText = answer;
        panel.policyButton = policy;
        panel.closeButton = ok;
        var pop = root.GameObject.AddComponent<PopInOnShow>();
        pop.visibility = visibility;
        // Only the card bounces; the backdrop keeps its full size.
        pop.panel = card;
        // Comes after the wiring because PopInOnShow subscribes to visibility in Awake and needs
        // that field set by then.
        root.GameObject.SetActive(true);
        return panel;
    }
}
