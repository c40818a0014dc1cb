/*
 * Builds the result screen's objects in code and wires them into the EndingUI it returns. Build
 * makes the fading root, the backdrop and the card, then adds the EndingUI and fills in its fields
 * as the parts come into being, calling Circle once per rating kind. The EndingUI has to exist
 * before the circles, because Circle reads a setting from it. The root is activated at the very
 * end, when the wiring is complete.
 */
using Orvantis.Helpers;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Content.Customers;

/// <summary>
/// The result screen on a canvas: a cream card over the dimmed dining room with a circle per rated step (a ring
/// filled to the step's score around its emoji), the rewarded collect (three times the money) as the big green
/// button, the plain collect as a quiet link that shows up a moment later, and the screen's autoplay player.
/// </summary>
public static class ResultScreenBuilder
{
    /// <summary>Upper bounds of the emoji ranges (sad, neutral, love) and what each emoji pays.</summary>
    static readonly float[] RangeBounds = [0.5f, 1f, 1.01f];
    /// <summary>
    /// Read with the same index as RangeBounds and EmojiSprites in Circle, whose loop runs to the
    /// length of EmojiSprites; the three arrays must keep the same length and order.
    /// </summary>
    static readonly int[] EmojiMoney = [10, 25, 50];
    static readonly string[] EmojiSprites = ["face_sad", "face_happy", "face_love"];
    static readonly Color[] RingColours = [ScreenPalette.Red, ScreenPalette.Amber, ScreenPalette.Green];

    public static EndingUI Build(Transform canvas)
    {
        var (root, container, visibility) = ScreenKit.FadingScreen("Result Screen", canvas, fadeSeconds: 0.3f);
        ScreenKit.Backdrop(container);
        var panel = ScreenKit.Panel("Panel", container, ScreenKit.Center, new Vector2(940f, 860f), ScreenPalette.PaleCream, new Vector2(0f, -440f));

        var ribbon = ScreenKit.Child("Ribbon", panel, ScreenKit.Top, new Vector2(640f, 140f), new Vector2(0f, 60f));
        ScreenKit.Image(ribbon, "button", ScreenPalette.Wood);
        // Fill stretches the title over the ribbon, and the position set afterwards shifts it by 6
        // units, so the two must stay in this order.
        ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Title", ribbon)), EndingUI.Title, 76f, Color.White, bold: true).RectTransform.AnchoredPosition = new Vector2(0f, 6f);

        var row = ScreenKit.Child("Circles", panel, ScreenKit.Top, new Vector2(880f, 300f), new Vector2(0f, -120f));
        ScreenKit.CentredRow(row, 28f);

        var screen = root.GameObject.AddComponent<EndingUI>();
        screen.canvasGroupVisibility = visibility;
        root.GameObject.AddComponent<ResultScreenPlayer>();
        // Enum.GetValues sorts by numeric value, which therefore sets the order of the circles in
        // the row. A kind added to RatingKind gets its circle and caption with no change here.
        foreach (var kind in Enum.GetValues<RatingKind>())
            if (kind != RatingKind.None) screen.ratingCircles.Add(Circle(row, kind, screen));

        var money = ScreenKit.Child("Money", panel, ScreenKit.Center, new Vector2(600f, 120f), new Vector2(0f, -30f));
        ScreenKit.Image(ScreenKit.Child("Coin", money, new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(70f, 0f)), "coin", Color.White);
        screen.collectedMultipleMoneyText = ScreenKit.Label(ScreenKit.Child("Amount", money, new Vector2(1f, 0.5f), new Vector2(380f, 120f), new Vector2(-30f, 0f)),
            "0", 96f, ScreenPalette.Ink, bold: true, TextAnchor.MiddleLeft);

        // The button's own caption stays empty, because its text is the separate Multiplier label
        // below, moved 40 units aside from the ad mark and reachable through the screen's field.
        var twice = ScreenKit.CaptionButton("Double Collect Button", panel, ScreenKit.Bottom, new Vector2(620f, 170f), new Vector2(0f, 170f), ScreenPalette.Green, string.Empty, 60f);
        ScreenKit.Image(ScreenKit.Child("Ad", twice.RectTransform, new Vector2(0f, 0.5f), new Vector2(100f, 100f), new Vector2(50f, 6f)), "ad", Color.White);
        screen.collectedMoneyMultiplierText = ScreenKit.Label(ScreenKit.Child("Multiplier", twice.RectTransform, ScreenKit.Center, new Vector2(400f, 120f), new Vector2(40f, 6f)),
            "X3", 72f, Color.White, bold: true);
        screen.doubleCollectButton = twice;
        // The button's rect is also the place for the coin effect, so moving the button moves
        // both; the plain collect below does the same.
        screen.doubleCoinIncomeFXPos = twice.RectTransform;

        // The object takes its name from the player's constant, so a rename there reaches this
        // button too.
        var plain = ScreenKit.TextButton(ResultScreenPlayer.CollectButtonName, panel, new Vector2(520f, 90f), "0 is enough", 44f, ScreenPalette.DarkWood);
        // TextButton is given a size but no place; Place sets the anchor and offset and repeats
        // the same 520 by 90, so change both sizes together.
        ScreenKit.Place(plain.RectTransform, ScreenKit.Bottom, new Vector2(520f, 90f), new Vector2(0f, 50f));
        screen.collectButton = plain;
        // GetComponent looks at the button's own object alone, so this relies on TextButton
        // keeping its Text there and not on a child.
        screen.collectedMoneyText = plain.GetComponent<Text>();
        screen.noThankIncomeFXPos = plain.RectTransform;

        // The offer to buy a tool at once: hidden (scaled to nothing) until a screen sets it up.
        var offer = ScreenKit.Child("Buy Knife Button", panel, ScreenKit.TopRight, new Vector2(170f, 170f), new Vector2(-60f, -20f));
        screen.buyKnifeButton = ScreenKit.RoundButton(offer, ScreenPalette.Amber, new Color32(0xC4, 0x7E, 0x1E, 0xFF));
        screen.knifeImage = ScreenKit.Image(ScreenKit.Child("Tool", offer, ScreenKit.Center, new Vector2(120f, 120f)), "star", Color.White);
        var tag = ScreenKit.Child("Price", offer, ScreenKit.Bottom, new Vector2(190f, 56f), new Vector2(0f, -30f));
        ScreenKit.Image(tag, "bar", ScreenPalette.DarkWood);
        screen.knifePrice = ScreenKit.Label(ScreenKit.Fill(ScreenKit.Rect("Text", tag)), "0", 34f, Color.White, bold: true);
        // The offer stays active at zero scale, so showing it means restoring the scale;
        // SetActive(true) would change nothing.
        offer.LocalScale = Vector3.Zero;

        var pop = root.GameObject.AddComponent<PopInOnShow>();
        // The same visibility object drives the screen and the pop-in, which ties the card's
        // bounce to the screen's own showing.
        pop.visibility = visibility;
        pop.panel = panel;
        // Kept last so that nothing reacting to the activation meets a half-wired screen; new
        // wiring belongs above this line.
        root.GameObject.SetActive(true);
        return screen;
    }

    /// <summary>
    /// Builds one circle with its parts from back to front: disc, pale track, coloured fill, emoji.
    /// The circle and its emoji are left inactive, so showing a rating means activating the circle
    /// and the emoji that fits.
    /// </summary>
    static RatingCircle Circle(RectTransform row, RatingKind kind, EndingUI screen)
    {
        var rect = ScreenKit.Rect(kind + " Circle", row);
        rect.SizeDelta = new Vector2(200f, 280f);
        var circle = rect.GameObject.AddComponent<RatingCircle>();
        var ring = ScreenKit.Child("Ring", rect, ScreenKit.Top, new Vector2(200f, 200f));
        ScreenKit.Image(ring, "circle", ScreenPalette.Cream);
        ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Track", ring)), "ring", new Color(0.85f, 0.78f, 0.7f));
        var fill = ScreenKit.Image(ScreenKit.Fill(ScreenKit.Rect("Fill", ring)), "ring", ScreenPalette.Gold);
        // Only this upper ring is cut radially. The track behind it uses the same sprite whole, so
        // the part not filled shows as the pale track.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        circle.circleImage = fill;
        for (int i = 0; i < EmojiSprites.Length; i++)
        {
            var emoji = ScreenKit.Child(EmojiSprites[i], ring, ScreenKit.Center, new Vector2(120f, 120f));
            ScreenKit.Image(emoji, EmojiSprites[i], Color.White);
            emoji.GameObject.SetActive(false);
            circle.emojiList.Add(emoji.GameObject);
            // Sprite, bound and pay are appended in one pass, which keeps the lists aligned: i = 1
            // adds face_happy, a default bound of 1 and 25 money. The key holds the index but not
            // the kind, so all circles name the same three keys.
            circle.scale.emojiRangeList.Add(new PPrefFloat { key = "RATING_RANGE_" + i, defaultValue = RangeBounds[i] });
            circle.scale.correspondingMoneyList.Add(EmojiMoney[i]);
        }
        circle.scale.loveEmojiAmount = screen.loveEmojiAmount;
        circle.ringColours = RingColours;
        ScreenKit.Label(ScreenKit.Child("Name", rect, ScreenKit.Bottom, new Vector2(260f, 60f)), CircleName(kind), 30f, ScreenPalette.Ink, bold: true);
        rect.GameObject.SetActive(false);
        return circle;
    }

    /// <summary>The kind's name in words under its circle: "SMOOTHIE BLENDING", not "SMOOTHIEBLENDING".</summary>
    public static string CircleName(RatingKind kind) => NameWords.Split(kind.ToString()).ToUpperInvariant();
}
