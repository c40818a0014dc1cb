namespace Sizzle.Engine.UI;

/// <summary>
/// The one way UI trees are built in code: rectangles made under a parent and placed by an anchor, on a design sheet
/// or stretched over their parent, and the atlas pictures, plain colours, labels and shadowed panels drawn on them.
/// It knows no palette or font size: callers pass their own colours and sizes in.
/// </summary>
public static class UiBuilder
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>A new rectangle under <paramref name="parent"/>, on <paramref name="layer"/>, keeping the parent's space.</summary>
    public static RectTransform Rect(string name, Transform parent, int layer = Layers.Default)
    {
        var rect = new GameObject(name) { Layer = layer }.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        return rect;
    }

    /// <summary>Stretches the rectangle over its parent, <paramref name="inset"/> in from every edge (a negative inset reaches past it).</summary>
    public static RectTransform Fill(RectTransform rect, float inset = 0f)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    /// <summary>A new rectangle stretched over <paramref name="parent"/>, <paramref name="inset"/> in from every edge.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f) => Fill(Rect(name, parent), inset);

    /// <summary>Pins the rectangle by its own <paramref name="anchor"/> point to the same point of its parent, moved by <paramref name="offset"/> (y up).</summary>
    public static RectTransform Pin(RectTransform rect, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A new rectangle centred on its parent's centre, moved by <paramref name="offset"/> (y up).</summary>
    public static RectTransform Centred(Transform parent, string name, Vector2 size, Vector2 offset = default) =>
        Pin(Rect(name, parent), Center, size, offset);

    /// <summary>A new rectangle placed as on a design sheet: pinned by its top-left corner to its parent's.</summary>
    public static RectTransform Place(Transform parent, string name, SheetRect at)
    {
        var rect = Rect(name, parent);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = TopLeft;
        rect.SizeDelta = new Vector2(at.Width, at.Height);
        rect.AnchoredPosition = new Vector2(at.X, -at.Y);
        return rect;
    }

    public static RectTransform Place(Transform parent, string name, float x, float y, float width, float height) =>
        Place(parent, name, new SheetRect(x, y, width, height));

    /// <summary>
    /// A new rectangle anchored at its parent's top-left with its centre at (<paramref name="centreX"/>,
    /// <paramref name="centreY"/>) on the sheet, so that it scales and turns about its middle.
    /// </summary>
    public static RectTransform PlaceCentred(Transform parent, string name, float centreX, float centreY, float width, float height)
    {
        var rect = Place(parent, name, centreX, centreY, width, height);
        rect.Pivot = Center;
        rect.AnchoredPosition = new Vector2(centreX, -centreY);
        return rect;
    }

    /// <summary>
    /// An atlas sprite over the rectangle that takes no hits: nine-sliced when <paramref name="sliced"/>, otherwise
    /// kept at its own aspect.
    /// </summary>
    public static Image Picture(RectTransform rect, string sprite, Color color, bool sliced = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = UiAtlas.Get(sprite);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = !sliced;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture on a new rectangle placed as on a design sheet.</summary>
    public static Image Picture(Transform parent, string name, string sprite, Color color, SheetRect at, bool sliced = false) =>
        Picture(Place(parent, name, at), sprite, color, sliced);

    public static Image Picture(Transform parent, string name, string sprite, Color color, float x, float y, float width, float height, bool sliced = false) =>
        Picture(Place(parent, name, x, y, width, height), sprite, color, sliced);

    /// <summary>An atlas sprite stretched over the rectangle; a sprite with a border is nine-sliced.</summary>
    public static Image Sprite(RectTransform rect, string sprite, Color color, bool takesHits = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = UiAtlas.Get(sprite);
        image.Type = image.Sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        image.RaycastTarget = takesHits;
        return image;
    }

    /// <summary>
    /// Plain colour over the whole rectangle. No sprite: a tiny atlas cell stretched over the screen would fade out
    /// toward its edges where the filtering reaches the clear pixels around it.
    /// </summary>
    public static Image Solid(RectTransform rect, Color color, bool takesHits = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = takesHits;
        return image;
    }

    /// <summary>A label over the rectangle that takes no hits.</summary>
    public static Text Label(RectTransform rect, string text, float size, Color color, bool bold = false,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rect.GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Draws a rounded panel with a soft shadow over <paramref name="frame"/>, whose edges lie a shadow margin
    /// outside the panel; returns the panel's own area inside them.
    /// </summary>
    public static RectTransform ShadowedPanel(RectTransform frame, Color color)
    {
        Picture(frame, "panel_shadow", color, sliced: true);
        return Fill(frame.Transform, "Inside", UiAtlas.ShadowMargin);
    }

    /// <summary>A shadowed panel at <paramref name="at"/> on the sheet; returns its inside, whose parent carries the panel's picture.</summary>
    public static RectTransform ShadowedPanel(Transform parent, string name, SheetRect at, Color color) =>
        ShadowedPanel(Place(parent, name, at.Grown(UiAtlas.ShadowMargin)), color);
}
