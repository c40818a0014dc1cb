using Sizzle.Game.Core.Controls;
using static Sizzle.App.Galleries.CoreGalleryGaugeUi;
using static Sizzle.Game.Framework.Screens.ScreenPalette;
using static Sizzle.Game.Steps.Hud.HudWidgets;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.App.Galleries;

/// <summary>
/// The virtual joystick at the lower left of the core gallery, above the dock: a round base whose knob follows the
/// stick (a drag anywhere that did not start on the UI) and an arrow round its rim pointing the stick's way.
/// </summary>
internal static class CoreGalleryJoystick
{
    public const float Radius = 92f;

    public static void Build()
    {
        Transform canvas = Canvas("Joystick Canvas", 10);
        var stickBase = Place(canvas, "Joystick", 70f, 1200f, 320f, 320f);
        Picture(Centred(stickBase, "Base Shadow", new Vector2(0f, -8f), new Vector2(300f, 300f)), "circle", new Color(0.3f, 0.16f, 0.06f, 0.25f));
        Picture(Centred(stickBase, "Base", Vector2.Zero, new Vector2(300f, 300f)), "circle", new Color(0.36f, 0.22f, 0.12f, 0.4f));
        Picture(Centred(stickBase, "Rim", Vector2.Zero, new Vector2(300f, 300f)), "ring", new Color(1f, 0.97f, 0.9f, 0.85f));
        var arrowPivot = Centred(stickBase, "Arrow Pivot", Vector2.Zero, new Vector2(10f, 10f));
        var arrow = Picture(Centred(arrowPivot, "Arrow", new Vector2(190f, 0f), new Vector2(60f, 60f)), "arrow_right", Amber);

        var knob = Centred(stickBase, "Knob", Vector2.Zero, new Vector2(136f, 136f));
        Picture(Centred(knob, "Knob Shadow", new Vector2(0f, -10f), new Vector2(136f, 136f)), "circle", new Color(0.25f, 0.13f, 0.05f, 0.35f));
        Picture(Centred(knob, "Knob Face", Vector2.Zero, new Vector2(136f, 136f)), "circle", Paper);
        Picture(Centred(knob, "Knob Dimple", Vector2.Zero, new Vector2(76f, 76f)), "circle", Track);
        ScreenKit.Label(Place(stickBase, "Caption", 0f, -64f, 320f, 56f), "JOYSTICK", 34f, Ink, bold: true);

        var stick = stickBase.GameObject.AddComponent<VirtualJoystickControl>();
        var view = stickBase.GameObject.AddComponent<CoreGalleryJoystickKnob>();
        view.stick = stick;
        view.knob = knob;
        view.arrowPivot = arrowPivot;
        view.arrow = arrow;
    }
}
