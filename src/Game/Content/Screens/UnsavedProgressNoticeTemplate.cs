/*
 * Builds the notice on the canvas it is given: a fading root, a panel with an amber stripe and the
 * message, and an UnsavedProgressNotice that receives the visibility handle.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>A cream card at the top of the screen that says progress cannot be saved; it takes no taps.</summary>
public static class UnsavedProgressNoticeTemplate
{
    public const string Message = "Progress cannot be saved right now.\nKeep playing: the game keeps trying.";

    public static UnsavedProgressNotice Build(Transform canvas)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Unsaved Progress Notice", canvas, fadeSeconds: 0.25f);
        var panel = ScreenKit.Panel("Panel", container, ScreenKit.Top, new Vector2(920f, 170f), ScreenPalette.PaleCream, new Vector2(0f, -230f));
        // Hit testing is switched off on the images the panel has at this point, inactive ones
        // included; the stripe and label come later and ask for no hits themselves.
        foreach (var image in panel.GetComponentsInChildren<Image>(includeInactive: true)) image.RaycastTarget = false;
        var stripe = ScreenKit.Child("Stripe", panel, new Vector2(0f, 0.5f), new Vector2(16f, 120f), new Vector2(36f, 0f));
        ScreenKit.Solid(stripe, ScreenPalette.Amber);
        var text = ScreenKit.Child("Message", panel, ScreenKit.Center, new Vector2(820f, 150f), new Vector2(24f, 0f));
        ScreenKit.Label(text, Message, 38f, ScreenPalette.Ink, bold: true);

        var notice = root.GameObject.AddComponent<UnsavedProgressNotice>();
        notice.visibility = visibility;
        // Activation comes last, so the notice already holds its visibility when the root is
        // switched on.
        root.GameObject.SetActive(true);
        return notice;
    }
}
