/*
 * Assembles the rating dialog and connects it to its behaviour. Build lays out the card, star row
 * and two buttons, then gives them to RateUsDialog, while RateUsPlayer finds the decline button by
 * name and PopInOnShow bounces the card when the screen starts to show. The root is activated once
 * these references are in place.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Screens;

/// <summary>The rate-us dialog: a delighted face over the card, five stars to tap, RATE and NOT NOW, and its autoplay player.</summary>
public static class RateUsDialogTemplate
{
    /// <summary>The dialog's title, and its name for the autoplayer.</summary>
    public const string Title = "ENJOYING SIZZLE?";
    /// <summary>
    /// RateUsPlayer looks the button up by this name both to tell whether the dialog is open and to
    /// tap it, so the button must keep using the constant.
    /// </summary>
    public const string LaterButtonName = "Later Button";

    const int StarCount = 5;
    const float StarSize = 118f;
    const float StarGap = 14f;

    public static RateUsDialog Build(Transform canvas)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Rate Us", canvas, fadeSeconds: 0.25f);
        ScreenKit.Backdrop(container);
        var card = ScreenKit.Panel("Card", container, ScreenKit.Center, new Vector2(840f, 760f), ScreenPalette.PaleCream);
        // Raised by half its own height, so the face straddles the card's top edge.
        ScreenKit.Image(ScreenKit.Child("Face", card, ScreenKit.Top, new Vector2(190f, 190f), new Vector2(0f, 95f)), "face_love", Color.White);

        ScreenKit.Label(ScreenKit.Child("Title", card, ScreenKit.Top, new Vector2(760f, 90f), new Vector2(0f, -130f)), Title, 64f, ScreenPalette.Ink, bold: true);
        ScreenKit.Label(ScreenKit.Child("Ask", card, ScreenKit.Top, new Vector2(760f, 60f), new Vector2(0f, -225f)), "Tap a star to rate us.", 40f, ScreenPalette.DarkWood);

        // Exactly as wide as the stars and the gaps between them: 5 * 118 + 4 * 14 = 646.
        var row = ScreenKit.Child("Stars", card, ScreenKit.Top, new Vector2(StarCount * StarSize + (StarCount - 1) * StarGap, StarSize), new Vector2(0f, -310f));
        var stars = new List<Image>();
        for (int i = 0; i < StarCount; i++)
        {
            // Measured from the row's left edge in steps of 132, so the stars start at 0, 132,
            // 264, 396 and 528, and the last ends at 646.
            var star = ScreenKit.Child("Star " + (i + 1), row, new Vector2(0f, 0.5f), new Vector2(StarSize, StarSize), new Vector2(i * (StarSize + StarGap), 0f));
            // The dialog receives the star images, not the buttons, in left-to-right order with
            // index 0 as the first star. The cast throws if a button's target graphic is not an
            // Image.
            stars.Add((Image)ScreenKit.Button(star, "star", Color.White).TargetGraphic!);
        }
        var rate = ScreenKit.CaptionButton("Rate Button", card, ScreenKit.Bottom, new Vector2(460f, 140f), new Vector2(0f, 130f), ScreenPalette.Green, "RATE", 60f);
        var later = ScreenKit.TextButton(LaterButtonName, card, new Vector2(300f, 70f), "NOT NOW", 36f, ScreenPalette.DarkWood);
        ScreenKit.Place(later.GetComponent<RectTransform>()!, ScreenKit.Bottom, new Vector2(300f, 70f), new Vector2(0f, 40f));

        var dialog = root.GameObject.AddComponent<RateUsDialog>();
        dialog.visibility = visibility;
        dialog.stars = stars;
        dialog.rateButton = rate;
        dialog.laterButton = later;
        root.GameObject.AddComponent<RateUsPlayer>();
        var pop = root.GameObject.AddComponent<PopInOnShow>();
        pop.visibility = visibility;
        pop.panel = card;
        // PopInOnShow reads visibility in Awake, so activation has to follow the assignments
        // above.
        root.GameObject.SetActive(true);
        return dialog;
    }
}
