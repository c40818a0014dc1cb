/*
 * Makes the gallery's controls out of pictures, labels and placed rectangles from UiBuilder. A
 * control method draws a background, adds the interactive component, hands it the graphics it
 * drives, and returns it so that the caller can set a value or attach listeners. The palette
 * fields are shared with the code that lays out the screen. Later children draw over earlier ones,
 * so the order in which graphics are made decides what covers what.
 */
using Sizzle.Engine.UI;
using static Sizzle.Engine.UI.UiBuilder;

namespace Sizzle.App.Galleries;

/// <summary>
/// The widgets the UI gallery lays its screen out with, made with the engine's <see cref="UiBuilder"/>. Places are
/// given as on a design sheet: the top-left corner in the parent from its top-left, y growing downward, and a size,
/// all in canvas units.
/// </summary>
internal static partial class UiGallery
{
    static readonly Color cream = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
    static readonly Color paper = new Color32(0xFF, 0xFB, 0xF4, 0xFF);
    static readonly Color wood = new Color32(0xC8, 0x92, 0x5A, 0xFF);
    static readonly Color darkWood = new Color32(0x8A, 0x5A, 0x34, 0xFF);
    static readonly Color ink = new Color32(0x5A, 0x3A, 0x24, 0xFF);
    static readonly Color softInk = new Color32(0xA8, 0x86, 0x68, 0xFF);
    static readonly Color green = new Color32(0x3D, 0xBA, 0x5B, 0xFF);
    static readonly Color amber = new Color32(0xF2, 0xA9, 0x3B, 0xFF);
    static readonly Color red = new Color32(0xE5, 0x48, 0x4D, 0xFF);
    static readonly Color gold = new Color32(0xF7, 0xC9, 0x48, 0xFF);
    /// <summary>
    /// Marks the unfilled or inactive part of a control, such as the switch when off or the
    /// slider's groove. Switch also fades back to it when turned off.
    /// </summary>
    static readonly Color track = new Color32(0xEE, 0xDD, 0xC6, 0xFF);

    /// <summary>
    /// Places the rectangle in sheet coordinates and leaves the text itself to the builder. The
    /// call is qualified because this method hides the statically imported one of the same name.
    /// The object is named after the text, so an empty text leaves just the prefix.
    /// </summary>
    static Text Label(Transform parent, string text, float x, float y, float width, float height, float size, Color color,
        bool bold = false, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        UiBuilder.Label(Place(parent, "Label " + text, x, y, width, height), text, size, color, bold, alignment);

    /// <summary>A titled card: a soft-shadowed rounded panel; returns the area inside it.</summary>
    static RectTransform Card(Transform parent, string title, float x, float y, float width, float height)
    {
        RectTransform inside = ShadowedPanel(parent, "Card " + title, new SheetRect(x, y, width, height), paper);
        // The returned area's parent must carry the panel's Image; both null-forgiving marks rest
        // on that. As a raycast target the card takes pointer hits itself instead of letting them
        // through to what lies behind.
        inside.Transform.Parent!.GetComponent<Image>()!.RaycastTarget = true;
        Picture(inside, "Title Mark", "circle", amber, 34, 30, 22, 22);
        Label(inside, title, 70, 14, width - 100, 52, 40, darkWood, bold: true);
        return inside;
    }

    /// <summary>A big rounded button with a lip, an icon and a bold label with a soft shadow under it.</summary>
    static Button BigButton(Transform parent, string text, string icon, Color color, float x, float y, float width, float height)
    {
        var background = Picture(parent, "Button " + text, "button", color, x, y, width, height, sliced: true);
        background.RaycastTarget = true;
        var button = background.AddComponent<Button>();
        button.TargetGraphics.Add(background);
        float iconSize = height * 0.5f;
        // At a height of 140 the icon is 70 units, its top is at 35 - 6 = 29 and its centre at 64.
        // The labels are 12 units shorter than the button, which puts their centre at 64 too, so
        // icon and text line up.
        var glyph = Picture(background.Transform, "Icon", icon, Color.White, 34, (height - iconSize) * 0.5f - 6f, iconSize, iconSize);
        button.TargetGraphics.Add(glyph);
        // Made before the white label and 3 units lower, so it shows beneath it as a shadow. The
        // two calls must otherwise agree in place and size.
        Label(background.Transform, text, 34 + iconSize + 14, 3, width - iconSize - 60, height - 12, height * 0.36f, new Color(0f, 0f, 0f, 0.16f), bold: true);
        Label(background.Transform, text, 34 + iconSize + 14, 0, width - iconSize - 60, height - 12, height * 0.36f, Color.White, bold: true);
        return button;
    }

    /// <summary>A pill switch: the knob slides and the track turns green, wired as designer listeners.</summary>
    static Toggle Switch(Transform parent, float x, float y, bool on)
    {
        var trackImage = Picture(parent, "Switch", "bar", track, x, y, 132, 68, sliced: true);
        trackImage.RaycastTarget = true;
        var knob = Picture(trackImage.Transform, "Knob", "circle", Color.White, on ? 68 : 6, 6, 56, 56);
        var toggle = trackImage.AddComponent<Toggle>();
        toggle.TargetGraphic = trackImage;
        toggle.PressedScale = 0.96f;
        // The first state is set silently and before the listeners exist, so the knob's place and
        // the green track are set directly and nothing animates at the start.
        toggle.SetIsOnWithoutNotify(on);
        if (on) trackImage.Color = green;
        // The knob was placed at y = 6 but moves to -6, because sheet positions grow downward and
        // anchored positions upward. The x values must match those of its first placement. Passing
        // the knob as the listener's target lets the lambda be static and capture nothing.
        toggle.OnValueChanged.AddPersistentListener(knob.RectTransform, static (k, value) => k.MoveAnchoredTo(new Vector2(value ? 68 : 6, -6), 0.18f));
        toggle.OnValueChanged.AddPersistentListener(trackImage, static (t, value) => t.ColorTo(value ? green : track, 0.18f));
        return toggle;
    }

    static Toggle Checkbox(Transform parent, float x, float y, bool on)
    {
        var box = Picture(parent, "Checkbox", "panel", track, x, y, 68, 68, sliced: true);
        box.PixelsPerUnitMultiplier = 2.4f;
        box.RaycastTarget = true;
        var check = Picture(box.Transform, "Check", "check", green, 8, 8, 52, 52);
        var toggle = box.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        // Assigned before IsOn, so the toggle already has its mark when the state is set.
        toggle.Graphic = check;
        toggle.IsOn = on;
        return toggle;
    }

    static Slider Slider(Transform parent, float x, float y, float width, float value)
    {
        // The area is 64 units high to hold the handle; the thinner track is centred in it, 18 +
        // 28 + 18 = 64.
        var area = Place(parent, "Slider", x, y, width, 64);
        var trackImage = Picture(area, "Track", "bar", track, 0, 18, width, 28, sliced: true);
        trackImage.RaycastTarget = true;
        var slider = area.GameObject.AddComponent<Slider>();
        var fillArea = Place(area, "Fill Area", 0, 18, width, 28);
        var fill = Fill(fillArea, "Fill");
        Picture(fill, "bar", amber, sliced: true);
        var handleArea = Fill(area, "Handle Area");
        var handle = Place(handleArea, "Handle", 0, 0, 64, 64);
        // With a centred pivot the handle's position refers to its middle, not its corner.
        handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.AnchoredPosition = Vector2.Zero;
        var shadow = Picture(handle, "Handle Shadow", "circle", new Color(0.35f, 0.2f, 0.1f, 0.25f), 2, 8, 60, 60);
        shadow.RaycastTarget = false;
        var knob = Picture(handle, "Handle Knob", "circle", Color.White, 2, 2, 60, 60);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = knob;
        // Set after the fill and handle are assigned, so the value has both parts to move.
        slider.Value = value;
        return slider;
    }

    static Dropdown Dropdown(Transform parent, float x, float y, float width, List<string> options)
    {
        var box = Picture(parent, "Dropdown", "panel", Color.White, x, y, width, 76, sliced: true);
        box.PixelsPerUnitMultiplier = 1.8f;
        box.RaycastTarget = true;
        Picture(box.Transform, "Frame", "outline", track, 0, 0, width, 76, sliced: true).PixelsPerUnitMultiplier = 1.8f;
        var dropdown = box.AddComponent<Dropdown>();
        dropdown.TargetGraphic = box;
        dropdown.PressedScale = 0.98f;
        // At a width of 420 the caption spans 26 to 356 and the arrow 358 to 394, so their boxes
        // do not overlap.
        dropdown.CaptionText = Label(box.Transform, string.Empty, 26, 0, width - 90, 76, 36, ink);
        Picture(box.Transform, "Arrow", "arrow_down", softInk, width - 62, 20, 36, 36);
        dropdown.AddOptions(options);
        return dropdown;
    }

    static InputField Field(Transform parent, float x, float y, float width, string hint)
    {
        var box = Picture(parent, "Name Field", "panel", Color.White, x, y, width, 76, sliced: true);
        box.PixelsPerUnitMultiplier = 1.8f;
        box.RaycastTarget = true;
        Picture(box.Transform, "Frame", "outline", track, 0, 0, width, 76, sliced: true).PixelsPerUnitMultiplier = 1.8f;
        var field = box.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.PressedScale = 1f;
        field.CharacterLimit = 16;
        field.TextComponent = Label(box.Transform, string.Empty, 26, 0, width - 52, 76, 36, ink);
        // Shares the rectangle and font size of the typed text, so the hint stands where the input
        // will appear.
        field.Placeholder = Label(box.Transform, hint, 26, 0, width - 52, 76, 36, softInk);
        return field;
    }
}
