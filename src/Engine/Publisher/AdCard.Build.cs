using Sizzle.Engine.UI;

namespace Sizzle.Engine.Publisher;

public sealed partial class AdCard
{
    const float CardWidth = 860f;
    const float CardHeight = 1240f;
    const float BarWidth = 680f;
    const float BarHeight = 36f;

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
    static readonly Vector2 productHome = new(0f, 10f);

    sealed record Parts(Image Backdrop, RectTransform Card, RectTransform Glow, RectTransform Product, Image[] Sparkles,
        RectTransform BarFill, Text Countdown, Button Close);

    static Parts Build(GameObject root, AdKind kind)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<GraphicRaycaster>();
        // The card must take its taps even in a scene that has no event system of its own.
        if (EventSystem.Current is null) root.AddComponent<EventSystem>();

        var shade = Fill(canvas.Transform, "Backdrop").GameObject.AddComponent<Image>();
        shade.Color = backdrop;

        float margin = UiAtlas.ShadowMargin;
        var frame = Centered(canvas.Transform, "Card", CardWidth + margin * 2f, CardHeight + margin * 2f);
        Sprite(frame.GameObject, "panel_shadow", paper, sliced: true);
        var card = Fill(frame, "Inside", margin);

        var badge = Picture(card, "Badge", "panel", gold, 40f, 36f, 112f, 60f, sliced: true);
        Label(badge.Transform, "AD", 0f, 0f, 112f, 60f, 38f, ink, bold: true, TextAnchor.MiddleCenter);
        Label(card, kind == AdKind.Rewarded ? "REWARDED VIDEO" : "A WORD FROM OUR SPONSOR", 176f, 36f, 480f, 60f, 30f, softInk, bold: true, TextAnchor.MiddleLeft);

        var closeBackground = Picture(card, "Close", "circle", track, CardWidth - 136f, 26f, 96f, 96f);
        closeBackground.RaycastTarget = true;
        var close = closeBackground.AddComponent<Button>();
        close.TargetGraphics.Add(closeBackground);
        Picture(closeBackground.Transform, "Cross", "cross", darkWood, 26f, 26f, 44f, 44f);

        var stage = Picture(card, "Stage", "panel", cream, 60f, 150f, CardWidth - 120f, 560f, sliced: true).RectTransform;
        var glow = Centered(stage, "Glow", 520f, 520f);
        Sprite(glow.GameObject, "glow", gold with { A = 0.8f }, sliced: false);
        var product = Centered(stage, "Coin", 300f, 300f);
        Sprite(product.GameObject, "coin", Color.White, sliced: false);
        var sparkles = new Image[3];
        sparkles[0] = Picture(stage, "Sparkle", "star", gold, 110f, 90f, 70f, 70f);
        sparkles[1] = Picture(stage, "Sparkle", "star", gold, CardWidth - 120f - 170f, 140f, 56f, 56f);
        sparkles[2] = Picture(stage, "Sparkle", "star", gold, CardWidth - 120f - 210f, 420f, 80f, 80f);

        Label(card, "GOLDEN TIPS CLUB", 60f, 740f, CardWidth - 120f, 90f, 66f, darkWood, bold: true, TextAnchor.MiddleCenter);
        Label(card, "Every steak you serve pays double.\nJoin today, chef!", 60f, 836f, CardWidth - 120f, 120f, 36f, ink,
            bold: false, TextAnchor.MiddleCenter);

        float barLeft = (CardWidth - BarWidth) * 0.5f;
        Picture(card, "Bar", "bar", track, barLeft, 1000f, BarWidth, BarHeight, sliced: true);
        var fill = Picture(card, "Bar Fill", "bar", kind == AdKind.Rewarded ? green : amber, barLeft, 1000f, BarHeight, BarHeight, sliced: true);
        var countdown = Label(card, string.Empty, 60f, 1056f, CardWidth - 120f, 70f, 44f, kind == AdKind.Rewarded ? green : amber,
            bold: true, TextAnchor.MiddleCenter);
        Label(card, kind == AdKind.Rewarded ? "Close early and the reward is lost" : "Thanks for playing Sizzle!", 60f, 1132f,
            CardWidth - 120f, 56f, 30f, softInk, bold: false, TextAnchor.MiddleCenter);

        return new Parts(shade, frame, glow, product, sparkles, fill.RectTransform, countdown, close);
    }

    static RectTransform Fill(Transform parent, string name, float inset = 0f)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    static RectTransform Centered(Transform parent, string name, float width, float height)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A rectangle placed as on a design sheet: its top-left corner from the parent's top-left, y downward.</summary>
    static RectTransform Place(Transform parent, string name, float x, float y, float width, float height)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -y);
        return rect;
    }

    static Image Sprite(GameObject target, string sprite, Color color, bool sliced)
    {
        var image = target.AddComponent<Image>();
        image.Sprite = UiAtlas.Get(sprite);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = !sliced;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    static Image Picture(Transform parent, string name, string sprite, Color color, float x, float y, float width, float height, bool sliced = false) =>
        Sprite(Place(parent, name, x, y, width, height).GameObject, sprite, color, sliced);

    static Text Label(Transform parent, string text, float x, float y, float width, float height, float size, Color color, bool bold, TextAnchor alignment)
    {
        var label = Place(parent, "Label", x, y, width, height).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }
}
