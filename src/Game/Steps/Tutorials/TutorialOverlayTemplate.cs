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
    public static JexTutorialUI Build(Transform screen)
    {
        var overlay = HudWidgets.Fill(screen, "Tutorial Overlay");
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var ui = overlay.GameObject.AddComponent<JexTutorialUI>();
        ui.canvasGroup = group;

        var tap = Centred(overlay.Transform, "Tap Pointer", 220f);
        HudWidgets.Picture(tap, "ring", Color.White);
        Hand(tap.Transform, new Vector2(60f, -50f));
        ui.tapPointerRectTransform = tap;

        var drag = Centred(overlay.Transform, "Drag Pointer", 160f);
        ui.dragPointerImage = HudWidgets.Picture(drag, "glow", Color.White);
        Hand(drag.Transform, new Vector2(40f, -50f));
        ui.dragPointRectTransform = drag;

        var hold = Centred(overlay.Transform, "Hold Pointer", 220f);
        HudWidgets.Picture(Centred(hold.Transform, "Ring", 220f), "ring", new Color(1f, 1f, 1f, 0.45f));
        var fill = HudWidgets.Picture(Centred(hold.Transform, "Progress", 200f), "circle", new Color(1f, 0.85f, 0.35f, 0.7f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillClockwise = true;
        fill.FillAmount = 0f;
        ui.progress = fill;
        ui.holdPointerImage = Hand(hold.Transform, new Vector2(50f, -60f));
        ui.holdPointerRectTransform = hold;
        return ui;
    }

    static RectTransform Centred(Transform parent, string name, float size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.Transform.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(size, size);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>The pointing hand: a finger arrow down and to the right of the point it shows.</summary>
    static RectTransform Hand(Transform pointer, Vector2 offset)
    {
        var hand = Centred(pointer, "Hand", 96f);
        hand.AnchoredPosition = offset;
        HudWidgets.Picture(hand, "arrow_down", Color.White);
        return hand;
    }
}
