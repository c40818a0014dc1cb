/*
 * Lays out the ad card and creates its objects in one pass. Open calls Build once, then hooks the
 * close button and runs the first Animate, both of which need the Parts that Build returns.
 * Animate afterwards moves, scales and recolours those pieces each frame, while everything left
 * out of Parts stays as built. Places are fixed rectangles measured inside their parent, so moving
 * a parent carries its children along.
 */
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Publisher;

public sealed partial class AdCard
{
    const float CardWidth = 860f;
    const float CardHeight = 1240f;
    const float BarWidth = 680f;
    const float BarHeight = 36f;

    /// <summary>
    /// The alpha is the shade's final one: Animate multiplies it by a fade that starts at 0.
    /// </summary>
    static readonly Color backdrop = new(0.16f, 0.10f, 0.06f, 0.82f);
    static readonly Color paper = new Color32(0xFF, 0xFB, 0xF4, 0xFF);
    static readonly Color cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    static readonly Color track = new Color32(0xEE, 0xDD, 0xC6, 0xFF);
    static readonly Color darkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color ink = new Color32(0x5A, 0x3A, 0x24, 0xFF);
    static readonly Color softInk = new Color32(0xA8, 0x86, 0x68, 0xFF);
    static readonly Color green = new Color32(0x3D, 0xBA, 0x5B, 0xFF);
    static readonly Color amber = new Color32(0xF2, 0xA9, 0x3B, 0xFF);
    static readonly Color gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);
    /// <summary>
    /// The coin's resting offset. Animate swings it 18 units either way, so its y runs from -8 to
    /// 28.
    /// </summary>
    static readonly Vector2 productHome = new(0f, 10f);

    // The card's layout, as on its design sheet: the badge and kind line along the top, the close button at the
    // top-right, the stage with the spinning product, the pitch under it, and the countdown bar at the bottom.
    const float ContentMargin = 60f;
    /// <summary>
    /// 860 less 60 on both sides leaves 740, the width shared by the stage and the text lines.
    /// </summary>
    const float ContentWidth = CardWidth - ContentMargin * 2f;
    static readonly SheetRect badgeAt = new(40f, 36f, 112f, 60f);
    static readonly SheetRect kindLineAt = new(176f, 36f, 480f, 60f);
    /// <summary>
    /// Starts at x 724 and ends at 820, leaving 40 to the card's right edge, the same inset as the
    /// badge has on the left.
    /// </summary>
    static readonly SheetRect closeAt = new(CardWidth - 136f, 26f, 96f, 96f);
    /// <summary>
    /// Measured inside the close button: 26 + 44 + 26 fills its 96, so the cross sits in the
    /// middle.
    /// </summary>
    static readonly SheetRect crossAt = new(26f, 26f, 44f, 44f);
    static readonly SheetRect stageAt = new(ContentMargin, 150f, ContentWidth, 560f);
    static readonly Vector2 glowSize = new(520f, 520f);
    static readonly Vector2 productSize = new(300f, 300f);
    /// <summary>
    /// Measured inside the stage, not the card. The array's length decides how many sparkles are
    /// built and animated.
    /// </summary>
    static readonly SheetRect[] sparklesAt =
    [
        new(110f, 90f, 70f, 70f),
        new(ContentWidth - 170f, 140f, 56f, 56f),
        new(ContentWidth - 210f, 420f, 80f, 80f),
    ];
    static readonly SheetRect headlineAt = new(ContentMargin, 740f, ContentWidth, 90f);
    static readonly SheetRect pitchAt = new(ContentMargin, 836f, ContentWidth, 120f);
    /// <summary>
    /// Centred by hand: (860 - 680) / 2 puts the bar's left end at 90.
    /// </summary>
    static readonly SheetRect barAt = new((CardWidth - BarWidth) * 0.5f, 1000f, BarWidth, BarHeight);
    static readonly SheetRect countdownAt = new(ContentMargin, 1056f, ContentWidth, 70f);
    static readonly SheetRect footnoteAt = new(ContentMargin, 1132f, ContentWidth, 56f);
    const float BadgeTextSize = 38f;
    const float KindTextSize = 30f;
    const float HeadlineTextSize = 66f;
    const float PitchTextSize = 36f;
    const float CountdownTextSize = 44f;
    const float FootnoteTextSize = 30f;

    /// <summary>
    /// The pieces that change or are listened to after building. Card is the outer frame with the
    /// shadow margin, so the pop-in scales the shadow together with the paper.
    /// </summary>
    sealed record Parts(Image Backdrop, RectTransform Card, RectTransform Glow, RectTransform Product, Image[] Sparkles,
        RectTransform BarFill, Text Countdown, Button Close);

    static Parts Build(GameObject root, AdKind kind)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<GraphicRaycaster>();
        // The card must take its taps even in a scene that has no event system of its own.
        if (EventSystem.Current is null) root.AddComponent<EventSystem>();

        // The shade takes every tap that misses the card, so nothing under the ad answers while it shows.
        var shade = UiBuilder.Solid(UiBuilder.Fill(canvas.Transform, "Backdrop"), backdrop, takesHits: true);

        // The margin is added twice, once for each side, to leave room for the shadow around the
        // card's own size.
        var frame = UiBuilder.Centred(canvas.Transform, "Card",
            new Vector2(CardWidth + UiAtlas.ShadowMargin * 2f, CardHeight + UiAtlas.ShadowMargin * 2f));
        var card = UiBuilder.ShadowedPanel(frame, paper);

        var badge = UiBuilder.Picture(card, "Badge", "panel", gold, badgeAt, sliced: true);
        // The label is a child of the badge, so the badge's own offset is zeroed; keeping it would
        // shift the text by 40 and 36 a second time.
        Label(badge.Transform, "AD", badgeAt with { X = 0f, Y = 0f }, BadgeTextSize, ink, bold: true);
        Label(card, kind == AdKind.Rewarded ? "REWARDED VIDEO" : "A WORD FROM OUR SPONSOR", kindLineAt, KindTextSize, softInk, bold: true,
            TextAnchor.MiddleLeft);

        var closeBackground = UiBuilder.Picture(card, "Close", "circle", track, closeAt);
        // The button is pressed through this picture, so it has to take hits.
        closeBackground.RaycastTarget = true;
        var close = closeBackground.AddComponent<Button>();
        close.TargetGraphics.Add(closeBackground);
        UiBuilder.Picture(closeBackground.Transform, "Cross", "cross", darkWood, crossAt);

        var stage = UiBuilder.Picture(card, "Stage", "panel", cream, stageAt, sliced: true).RectTransform;
        // Glow and coin each get an empty centred holder with the picture inside; Animate scales
        // or turns the holder and the picture follows.
        var glow = UiBuilder.Centred(stage, "Glow", glowSize);
        UiBuilder.Picture(glow, "glow", gold with { A = 0.8f });
        var product = UiBuilder.Centred(stage, "Coin", productSize);
        UiBuilder.Picture(product, "coin", Color.White);
        var sparkles = new Image[sparklesAt.Length];
        for (int i = 0; i < sparkles.Length; i++) sparkles[i] = UiBuilder.Picture(stage, "Sparkle", "star", gold, sparklesAt[i]);

        Label(card, "GOLDEN TIPS CLUB", headlineAt, HeadlineTextSize, darkWood, bold: true);
        Label(card, "Every steak you serve pays double.\nJoin today, chef!", pitchAt, PitchTextSize, ink, bold: false);

        UiBuilder.Picture(card, "Bar", "bar", track, barAt, sliced: true);
        // Starts as a 36 by 36 piece at the bar's left end. Animate widens it from there to 680:
        // halfway through the ad it is 36 + 644 * 0.5 = 358 wide.
        var fill = UiBuilder.Picture(card, "Bar Fill", "bar", kind == AdKind.Rewarded ? green : amber, barAt with { Width = BarHeight }, sliced: true);
        // Left empty here because ShowSeconds writes the line during the first Animate.
        var countdown = Label(card, string.Empty, countdownAt, CountdownTextSize, kind == AdKind.Rewarded ? green : amber, bold: true);
        Label(card, kind == AdKind.Rewarded ? "Close early and the reward is lost" : "Thanks for playing Sizzle!", footnoteAt,
            FootnoteTextSize, softInk, bold: false);

        return new Parts(shade, frame, glow, product, sparkles, fill.RectTransform, countdown, close);
    }

    static Text Label(Transform parent, string text, SheetRect at, float size, Color color, bool bold, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiBuilder.Label(UiBuilder.Place(parent, "Label", at), text, size, color, bold, alignment);
}
