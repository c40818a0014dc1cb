using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Gauges;
using Sizzle.Game.Framework.Screens;
using ProgressBar = BPX.ProgressBar;
using static Sizzle.Game.Framework.Screens.ScreenPalette;

namespace Sizzle.Game.Steps.Hud;

/// <summary>
/// The timing gauge on a card across the top of the screen: a bar with its acceptable and perfect zones, the fill
/// coloured by zone with its percentage, and the verdict popping under it. It is built out of view; showing it
/// slides it down into place.
/// </summary>
public static class TimingGauge
{
    const float BarWidth = 852f;
    public static readonly Color Paper = new Color32(0xFF, 0xFB, 0xF4, 0xFF);
    public static readonly Color Track = new Color32(0xEE, 0xDD, 0xC6, 0xFF);

    /// <summary>The gauge and its verdict under <paramref name="screen"/>, <paramref name="top"/> canvas units from the top; the card takes the presses on it when <paramref name="hits"/>.</summary>
    public static (ProgressBar Gauge, ProgressBarBasedTextController Verdict) Build(Transform screen, string title, float top, bool hits = false)
    {
        var slider = HudWidgets.Place(screen, "Gauge", 0f, top, 1080f, 320f);
        var gauge = slider.GameObject.AddComponent<ProgressBar>();
        gauge.rectTransform = slider;
        gauge.showPosition = slider.AnchoredPosition;
        gauge.hidePosition = slider.AnchoredPosition + new Vector2(0f, 420f + top);
        slider.AnchoredPosition = gauge.hidePosition;

        var card = HudWidgets.Panel(slider, "Gauge Card", new SheetRect(60f, 36f, 960f, 236f), Paper);
        card.Transform.Parent!.GetComponent<Image>()!.RaycastTarget = hits;
        ScreenKit.Label(HudWidgets.Place(card, "Title", 40f, 16f, 620f, 60f), title, 40f, Ink, bold: true, alignment: TextAnchor.MiddleLeft);
        gauge.progressText = ScreenKit.Label(HudWidgets.Place(card, "Percent", 700f, 10f, 220f, 70f), "0%", 54f, Ink, bold: true, alignment: TextAnchor.MiddleRight);

        var bar = HudWidgets.Place(card, "Bar", 40f, 90f, 880f, 74f);
        HudWidgets.Picture(bar, "bar", Track, sliced: true);
        gauge.insideRT = UiBuilder.Centred(bar, "Inside", new Vector2(BarWidth, 46f), Vector2.Zero);
        gauge.coreImage = Filled(UiBuilder.Centred(gauge.insideRT, "Fill", new Vector2(BarWidth, 46f), Vector2.Zero), "white", Amber);
        gauge.coreImage.Sprite = GlossyFill();

        gauge.lowestThreshold = Tick(bar, "Lowest Threshold", Amber, 8f);
        gauge.highestThreshold = Tick(bar, "Highest Threshold", Amber, 8f);
        gauge.lowPerfectLine = Tick(bar, "Low Perfect Line", Green, 6f);
        gauge.highPerfectLine = Tick(bar, "High Perfect Line", Green, 6f);
        gauge.acceptableZoneImage = Band(gauge.lowestThreshold, "Acceptable Zone", new Color(0.95f, 0.66f, 0.23f, 0.22f));
        gauge.perfectZoneImage = Band(gauge.lowPerfectLine, "Perfect Zone", new Color(0.24f, 0.73f, 0.36f, 0.3f));
        gauge.perfectThreshold = UiBuilder.Centred(bar, "Perfect Threshold", new Vector2(52f, 52f), Vector2.Zero);
        HudWidgets.Picture(gauge.perfectThreshold, "star", new Color32(0xF7, 0xC9, 0x48, 0xFF));

        var container = UiBuilder.Centred(card, "Verdict", new Vector2(900f, 72f), new Vector2(0f, -82f));
        var verdict = slider.GameObject.AddComponent<ProgressBarBasedTextController>();
        verdict.textContainer = container.GameObject.AddComponent<CanvasGroup>();
        verdict.text = ScreenKit.Label(UiBuilder.Centred(container, "Verdict Text", new Vector2(900f, 72f), Vector2.Zero), "", 60f, Ink, bold: true);
        verdict.progressBar = gauge;
        return (gauge, verdict);
    }

    static Image Filled(RectTransform rect, string sprite, Color color)
    {
        var image = HudWidgets.Picture(rect, sprite, color);
        image.PreserveAspect = false;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        return image;
    }

    /// <summary>
    /// A small opaque strip, lit along its top edge, for the fill: opaque to its very edge so the stretched fill
    /// ends crisply where its amount ends.
    /// </summary>
    static Sprite GlossyFill()
    {
        var texture = new Texture2D(2, 32, TextureFormat.RGBA32, false, "Gauge Fill");
        for (int y = 0; y < 32; y++)
        {
            float v = y / 31f;
            float shade = 0.86f + 0.14f * v + (v is > 0.62f and < 0.82f ? 0.1f : 0f);
            var row = new Color(MathF.Min(1f, shade), MathF.Min(1f, shade), MathF.Min(1f, shade), 1f);
            texture.SetPixel(0, y, row);
            texture.SetPixel(1, y, row);
        }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, 2f, 32f), new Vector2(0.5f, 0.5f), name: "Gauge Fill");
    }

    static RectTransform Tick(RectTransform bar, string name, Color color, float width)
    {
        var tick = UiBuilder.Centred(bar, name, new Vector2(width, 62f), Vector2.Zero);
        HudWidgets.Picture(tick, "white", color).PreserveAspect = false;
        return tick;
    }

    /// <summary>A band that starts at a mark and runs right over the bar's width times its fill amount.</summary>
    static Image Band(RectTransform mark, string name, Color color)
    {
        var band = UiBuilder.Centred(mark, name, new Vector2(BarWidth, 46f), Vector2.Zero);
        band.Pivot = new Vector2(0f, 0.5f);
        band.AnchoredPosition = Vector2.Zero;
        return Filled(band, "white", color);
    }
}
