using Sizzle.Engine.UI;
using Sizzle.Game.Steps.Hud;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// The tutorial overlay's object tree, laid over a step's screen: hidden at first, with the tap pointer (a ring
/// and a hand), the drag pointer (a hand that slides) and the hold pointer (a hand that tilts over a filling ring),
/// all anchored at the screen's centre.
/// </summary>
public static class TutorialOverlayTemplate
{
    // Pointer sizes, and where each hand hangs off its pointer's point (to the lower right, the finger on the point).
    const float TapPointerSize = 220f;
    const float DragPointerSize = 160f;
    const float HoldPointerSize = 220f;
    const float HoldProgressSize = 200f;
    const float HandSize = 96f;
    static readonly Vector2 tapHand = new(60f, -50f);
    static readonly Vector2 dragHand = new(40f, -50f);
    static readonly Vector2 holdHand = new(50f, -60f);
    static readonly Color holdRing = new(1f, 1f, 1f, 0.45f);
    static readonly Color holdFill = new(1f, 0.85f, 0.35f, 0.7f);

    public static JexTutorialUI Build(Transform screen)
    {
        var overlay = HudWidgets.Fill(screen, "Tutorial Overlay");
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var ui = overlay.GameObject.AddComponent<JexTutorialUI>();
        ui.canvasGroup = group;

        var tap = UiBuilder.Centred(overlay.Transform, "Tap Pointer", Vector2.One * TapPointerSize);
        HudWidgets.Picture(tap, "ring", Color.White);
        Hand(tap.Transform, tapHand);
        ui.tapPointerRectTransform = tap;

        var drag = UiBuilder.Centred(overlay.Transform, "Drag Pointer", Vector2.One * DragPointerSize);
        ui.dragPointerImage = HudWidgets.Picture(drag, "glow", Color.White);
        Hand(drag.Transform, dragHand);
        ui.dragPointRectTransform = drag;

        var hold = UiBuilder.Centred(overlay.Transform, "Hold Pointer", Vector2.One * HoldPointerSize);
        HudWidgets.Picture(UiBuilder.Centred(hold.Transform, "Ring", Vector2.One * HoldPointerSize), "ring", holdRing);
        var fill = HudWidgets.Picture(UiBuilder.Centred(hold.Transform, "Progress", Vector2.One * HoldProgressSize), "circle", holdFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillClockwise = true;
        fill.FillAmount = 0f;
        ui.progress = fill;
        ui.holdPointerImage = Hand(hold.Transform, holdHand);
        ui.holdPointerRectTransform = hold;
        return ui;
    }

    /// <summary>The pointing hand: a finger arrow down and to the right of the point it shows.</summary>
    static RectTransform Hand(Transform pointer, Vector2 offset)
    {
        var hand = UiBuilder.Centred(pointer, "Hand", Vector2.One * HandSize, offset);
        HudWidgets.Picture(hand, "arrow_down", Color.White);
        return hand;
    }
}
