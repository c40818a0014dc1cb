using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Steps.Hud;

/// <summary>
/// The small set of shapes the cooking HUD is made of, placed in game-area pixels from the top-left of their parent:
/// pictures from the sprite atlas, bold labels with a soft shadow, chunky buttons and rounded panels.
/// </summary>
public static class HudWidgets
{
    public static RectTransform Place(Transform parent, string name, float x, float y, float width, float height)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.Transform.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -y);
        return rect;
    }

    /// <summary>Placed by its centre, so it scales and turns about its middle.</summary>
    public static RectTransform PlaceCentred(Transform parent, string name, float centreX, float centreY, float width, float height)
    {
        var rect = Place(parent, name, centreX, centreY, width, height);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(centreX, -centreY);
        return rect;
    }

    public static RectTransform Fill(Transform parent, string name)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.Transform.SetParent(parent, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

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

    /// <summary>A bold label; fixed texts get a soft shadow under them, texts that change get none.</summary>
    public static Text Label(Transform parent, string text, float x, float y, float width, float height, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool shadowed = true)
    {
        if (shadowed)
        {
            var shadow = Place(parent, "Shadow " + text, x, y + 4f, width, height).GameObject.AddComponent<Text>();
            Style(shadow, text, size, new Color(0f, 0f, 0f, 0.18f), alignment);
        }
        var label = Place(parent, "Label " + text, x, y, width, height).GameObject.AddComponent<Text>();
        Style(label, text, size, color, alignment);
        return label;
    }

    static void Style(Text label, string text, float size, Color color, TextAnchor alignment)
    {
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.FontStyle = FontStyle.Bold;
        label.Alignment = alignment;
        label.RaycastTarget = false;
    }

    /// <summary>A rounded panel with a soft drop shadow; returns the area inside it.</summary>
    public static RectTransform Panel(Transform parent, string name, float x, float y, float width, float height, Color color)
    {
        float margin = UiAtlas.ShadowMargin;
        var panel = Place(parent, name, x - margin, y - margin, width + margin * 2f, height + margin * 2f);
        Picture(panel, "panel_shadow", color, sliced: true);
        var inside = Fill(panel.Transform, "Inside");
        inside.OffsetMin = new Vector2(margin, margin);
        inside.OffsetMax = new Vector2(-margin, -margin);
        return inside;
    }

    /// <summary>A big rounded button with a lip, an icon and a bold label; it squashes when pressed.</summary>
    public static Button BigButton(Transform parent, string name, string text, string icon, Color color, float x, float y, float width, float height)
    {
        var rect = Place(parent, name, x, y, width, height);
        // Centred, so the press squash stays in place and the button's position is its middle.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x + width * 0.5f, -y - height * 0.5f);
        var background = Picture(rect, "button", color, sliced: true);
        background.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphics.Add(background);
        float iconSize = height * 0.46f;
        var glyph = Picture(Place(rect.Transform, "Icon", 40f, (height - iconSize) * 0.5f - 6f, iconSize, iconSize), icon, Color.White);
        button.TargetGraphics.Add(glyph);
        Label(rect.Transform, text, 40f + iconSize + 10f, -4f, width - iconSize - 70f, height - 12f, height * 0.36f, Color.White);
        return button;
    }
}
