using Cindervale;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Framework.Screens;

/// <summary>
/// The pieces the shared screens are built from: rectangles on the UI layer placed by anchors, rounded panels with a
/// soft shadow, labels, round and long buttons, and the fading root every screen sits under. Placing and drawing is
/// the engine's <see cref="UiBuilder"/>; what is the screens' own is the UI layer and how their buttons look. A screen
/// is built under an inactive root and switched on once wired, so its components wake up with their fields already set.
/// </summary>
public static class ScreenKit
{
    public static readonly Vector2 Center = UiBuilder.Center;
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    // The round button's lip shows this far below its face.
    const float RoundButtonLipDrop = 9f;
    // The sprite's lip sits under a long button's face, so its caption rides this far above the middle.
    const float CaptionLift = 5f;

    /// <summary>A UI element on the UI layer (world input asks whether a press landed on that layer).</summary>
    public static RectTransform Rect(string name, Transform parent) => UiBuilder.Rect(name, parent, Layers.UI);

    /// <summary>Stretches the rectangle over its parent, <paramref name="inset"/> in from every edge.</summary>
    public static RectTransform Fill(RectTransform rect, float inset = 0f) => UiBuilder.Fill(rect, inset);

    /// <summary>Pins the rectangle by its own <paramref name="anchor"/> point to the same point of its parent, moved by <paramref name="offset"/>.</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 size, Vector2 offset = default) =>
        UiBuilder.Pin(rect, anchor, size, offset);

    public static RectTransform Child(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default) =>
        Place(Rect(name, parent), anchor, size, offset);

    /// <summary>An atlas sprite over the rectangle; sprites with a border are nine-sliced.</summary>
    public static Image Image(RectTransform rect, string sprite, Color color, bool takesHits = false) =>
        UiBuilder.Sprite(rect, sprite, color, takesHits);

    /// <summary>Plain colour over the whole rectangle.</summary>
    public static Image Solid(RectTransform rect, Color color, bool takesHits = false) => UiBuilder.Solid(rect, color, takesHits);

    /// <summary>A rounded panel with a soft shadow falling below it; the shadow reaches past the rectangle.</summary>
    public static RectTransform Panel(string name, Transform parent, Vector2 anchor, Vector2 size, Color color, Vector2 offset = default)
    {
        var panel = Child(name, parent, anchor, size, offset);
        var shadow = Fill(Rect("Shadow", panel), -UiAtlas.ShadowMargin);
        Image(shadow, "panel_shadow", color, takesHits: true);
        OutOfLayout(shadow);
        return panel;
    }

    public static Text Label(RectTransform rect, string text, float size, Color color, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiBuilder.Label(rect, text, size, color, bold, alignment);

    /// <summary>A button drawn by <paramref name="sprite"/> in <paramref name="color"/>; it squashes a little while pressed.</summary>
    public static Button Button(RectTransform rect, string sprite, Color color)
    {
        var image = Image(rect, sprite, color, takesHits: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A round button with a darker lip under it, so it reads as something to press.</summary>
    public static Button RoundButton(RectTransform rect, Color color, Color lipColor)
    {
        var lip = Fill(Rect("Lip", rect));
        lip.OffsetMin = new Vector2(0f, -RoundButtonLipDrop);
        lip.OffsetMax = new Vector2(0f, -RoundButtonLipDrop);
        Image(lip, "circle", lipColor);
        OutOfLayout(lip);
        // The face is a child too, so that it draws over the lip; the button's icons come after it.
        var face = Fill(Rect("Face", rect));
        OutOfLayout(face);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = Image(face, "circle", color, takesHits: true);
        return button;
    }

    /// <summary>A long rounded button with a bold caption.</summary>
    public static Button CaptionButton(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, Color color, string caption, float textSize)
    {
        var rect = Child(name, parent, anchor, size, offset);
        var button = Button(rect, "button", color);
        Label(Fill(Rect("Caption", rect)), caption, textSize, Color.White, bold: true).RectTransform.AnchoredPosition = new Vector2(0f, CaptionLift);
        return button;
    }

    /// <summary>A text-only button, for links.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 size, string caption, float textSize, Color color)
    {
        var rect = Rect(name, parent);
        rect.SizeDelta = size;
        var label = Label(rect, caption, textSize, color, bold: true);
        label.Wrapping = false;
        label.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = label;
        return button;
    }

    /// <summary>
    /// The root of a screen: a canvas group over the whole screen faded by a visibility controller, and the container
    /// under it that is active exactly while the screen shows. The root starts inactive; activate it once wired.
    /// </summary>
    public static (RectTransform Root, RectTransform Container, CanvasGroupVisibility Visibility) FadingScreen(
        string name, Transform parent, float fadeSeconds, bool shownByDefault = false)
    {
        var root = Fill(Rect(name, parent));
        root.GameObject.SetActive(false);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var container = Fill(Rect("Container", root));
        var visibility = root.GameObject.AddComponent<CanvasGroupVisibility>();
        visibility._CanvasGroup = group;
        visibility._Container = container;
        visibility._AnimationTime = fadeSeconds;
        visibility._ShowByDefault = shownByDefault;
        return (root, container, visibility);
    }

    /// <summary>
    /// A canvas drawn over the scene under <paramref name="parent"/> (a step's object), at <paramref name="sortingOrder"/>
    /// among the other canvases, whose widgets take the pointer.
    /// </summary>
    public static Canvas OverlayCanvas(string name, Transform parent, int sortingOrder)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.Transform.SetParent(parent, false);
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>Keeps a decoration out of its parent's layout group.</summary>
    public static void OutOfLayout(RectTransform rect) => rect.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

    /// <summary>Lines the rectangle's children up in a row through its middle, each keeping its own size.</summary>
    public static HorizontalLayoutGroup CentredRow(RectTransform rect, float spacing)
    {
        var row = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Spacing = spacing;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return row;
    }

    /// <summary>A row of page dots along the bottom of a paged panel, the current page's in wood.</summary>
    public static PageDots PageDots(RectTransform panel)
    {
        var row = Child("Page Dots", panel, Bottom, new Vector2(600f, 50f), new Vector2(0f, 40f));
        CentredRow(row, 22f);
        var dots = row.GameObject.AddComponent<PageDots>();
        var template = Child("Dot", row, Center, new Vector2(30f, 30f));
        template.GameObject.SetActive(false);
        dots.DotTemplate = Image(template, "circle", Color.White);
        dots.ActiveColor = ScreenPalette.Wood;
        dots.InactiveColor = ScreenPalette.Shade;
        return dots;
    }

    /// <summary>A shade over the game behind a dialog; it takes the clicks meant for what lies under it.</summary>
    public static Image Backdrop(Transform parent) => Solid(Fill(Rect("Backdrop", parent)), ScreenPalette.Dim, takesHits: true);
}
