using Sizzle.Engine.UI;
using Sizzle.Game.Steps.Kitchen;

namespace Sizzle.Game.Steps.Hud;

/// <summary>
/// The small set of shapes the cooking HUD is made of, placed in game-area pixels from the top-left of their parent:
/// pictures from the sprite atlas, bold labels with a soft shadow, chunky buttons and rounded panels. The placing and
/// drawing is the engine's <see cref="UiBuilder"/>; what is the HUD's own is the look of its labels and buttons.
/// </summary>
public static class HudWidgets
{
    static readonly Color labelShadow = new(0f, 0f, 0f, 0.18f);
    const float LabelShadowDrop = 4f;

    // A big button's icon takes this share of its height, sits this far in from its left edge, and rides a little
    // above the middle because the sprite's lip takes the bottom; its caption is this share of the height.
    const float ButtonIconShare = 0.46f;
    const float ButtonIconLeft = 40f;
    const float ButtonIconLift = 6f;
    const float ButtonIconGap = 10f;
    const float ButtonCaptionRightMargin = 20f;
    const float ButtonCaptionLift = 4f;
    const float ButtonLipHeight = 12f;
    const float ButtonCaptionShare = 0.36f;

    // Where a step's two action buttons sit in the bottom band, as on the HUD's design sheet.
    static readonly SheetRect flipButtonAt = new(90f, 1640f, 420f, 170f);
    static readonly SheetRect nextButtonAt = new(570f, 1640f, 420f, 170f);

    /// <summary>The amber Flip button at the bottom left and the green Next button at the bottom right.</summary>
    public static (Button Flip, Button Next) FlipAndNext(Transform screen, string flipName, string nextName) =>
        (BigButton(screen, flipName, "FLIP", "arrow_up", KitchenPalette.Amber, flipButtonAt),
         BigButton(screen, nextName, "NEXT", "check", KitchenPalette.Green, nextButtonAt));

    public static RectTransform Place(Transform parent, string name, float x, float y, float width, float height) =>
        UiBuilder.Place(parent, name, x, y, width, height);

    /// <summary>Placed by its centre, so it scales and turns about its middle.</summary>
    public static RectTransform PlaceCentred(Transform parent, string name, float centreX, float centreY, float width, float height) =>
        UiBuilder.PlaceCentred(parent, name, centreX, centreY, width, height);

    public static RectTransform Fill(Transform parent, string name) => UiBuilder.Fill(parent, name);

    public static Image Picture(RectTransform rect, string sprite, Color color, bool sliced = false) =>
        UiBuilder.Picture(rect, sprite, color, sliced);

    /// <summary>A bold label; fixed texts get a soft shadow under them, texts that change get none.</summary>
    public static Text Label(Transform parent, string text, SheetRect at, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool shadowed = true)
    {
        if (shadowed)
            UiBuilder.Label(UiBuilder.Place(parent, "Shadow " + text, at.Moved(0f, LabelShadowDrop)), text, size, labelShadow, bold: true, alignment);
        return UiBuilder.Label(UiBuilder.Place(parent, "Label " + text, at), text, size, color, bold: true, alignment);
    }

    public static Text Label(Transform parent, string text, float x, float y, float width, float height, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool shadowed = true) =>
        Label(parent, text, new SheetRect(x, y, width, height), size, color, alignment, shadowed);

    /// <summary>A rounded panel with a soft drop shadow; returns the area inside it.</summary>
    public static RectTransform Panel(Transform parent, string name, SheetRect at, Color color) =>
        UiBuilder.ShadowedPanel(parent, name, at, color);

    /// <summary>A big rounded button with a lip, an icon and a bold label; it squashes when pressed.</summary>
    public static Button BigButton(Transform parent, string name, string text, string icon, Color color, SheetRect at)
    {
        (float x, float y, float width, float height) = at;
        // Centred, so the press squash stays in place and the button's position is its middle.
        var rect = UiBuilder.PlaceCentred(parent, name, x + width * 0.5f, y + height * 0.5f, width, height);
        var background = Picture(rect, "button", color, sliced: true);
        background.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphics.Add(background);
        float iconSize = height * ButtonIconShare;
        var glyph = Picture(Place(rect.Transform, "Icon", ButtonIconLeft, (height - iconSize) * 0.5f - ButtonIconLift, iconSize, iconSize), icon, Color.White);
        button.TargetGraphics.Add(glyph);
        Label(rect.Transform, text, ButtonIconLeft + iconSize + ButtonIconGap, -ButtonCaptionLift, width - iconSize - (ButtonIconLeft + ButtonIconGap + ButtonCaptionRightMargin),
            height - ButtonLipHeight, height * ButtonCaptionShare, Color.White);
        return button;
    }

    const float TargetCaptionSize = 34f;
    const float TargetDonenessSize = 58f;

    const float TargetIconSize = 100f;

    /// <summary>
    /// The target-doneness panel the cooking steps share: "COOK IT", the doneness ordered and a target icon at the
    /// right; a step that shows the icon keeps the doneness clear of it.
    /// </summary>
    public static GrillUI TargetDoneness(Transform screen, SheetRect at, Color paper, bool iconShown = false)
    {
        float titleWidth = iconShown ? at.Width - TargetIconSize - 10f : at.Width;
        var targetDonenessAt = new SheetRect(0f, 58f, titleWidth, 80f);
        var targetIconAt = new SheetRect(at.Width - TargetIconSize, 25f, TargetIconSize, TargetIconSize);
        var inside = Panel(screen, "Target Doneness", at, paper);
        var grill = inside.Transform.Parent!.GameObject.AddComponent<GrillUI>();
        Label(inside.Transform, "COOK IT", new SheetRect(0f, 10f, titleWidth, 50f), TargetCaptionSize, KitchenPalette.DarkWood);
        grill.title = Label(inside.Transform, "RAW", targetDonenessAt, iconShown ? TargetDonenessSize * 0.85f : TargetDonenessSize, KitchenPalette.Red, shadowed: false);
        var icon = UiBuilder.Place(inside.Transform, "Target Icon", targetIconAt);
        grill.targetImage = Picture(icon, "star", KitchenPalette.Gold);
        grill.targetIconGameObject = icon.GameObject;
        return grill;
    }
}
