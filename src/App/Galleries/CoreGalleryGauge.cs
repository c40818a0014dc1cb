using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Gauges;
using ProgressBar = BPX.ProgressBar;
using static Sizzle.App.Galleries.CoreGalleryGaugeUi;
using static Sizzle.Game.Framework.Screens.ScreenPalette;
using static Sizzle.Game.Steps.Hud.HudWidgets;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.App.Galleries;

/// <summary>
/// The timing gauge across the top of the core gallery: a card that slides in, a bar with its acceptable and
/// perfect zones, the fill coloured by zone with its percentage, and the verdict popping under it. It fills by
/// itself and stops at a few places in turn; holding the card fills it by hand and letting go judges the fill.
/// </summary>
internal static class CoreGalleryGauge
{
    const float BarWidth = 852f;
    static readonly Vector3 perfect = new(0.62f, 0.8f, 0.5f);
    static readonly Vector2 acceptable = new(0.5f, 0.9f);

    public static void Build()
    {
        Transform canvas = Canvas("Gauge Canvas", 20);
        var slider = Place(canvas, "Gauge", 0f, 0f, 1080f, 320f);
        var gauge = slider.GameObject.AddComponent<ProgressBar>();
        gauge.rectTransform = slider;
        gauge.showPosition = slider.AnchoredPosition;
        gauge.hidePosition = slider.AnchoredPosition + new Vector2(0f, 420f);
        slider.AnchoredPosition = gauge.hidePosition;

        // The card takes the press, so holding it is the gauge's and never the board's or the stick's.
        var card = Card(slider, "Gauge Card", 60f, 36f, 960f, 236f, Paper, hits: true);
        ScreenKit.Label(Place(card, "Title", 40f, 16f, 620f, 60f), "STOP IN THE GREEN", 40f, Ink, bold: true, alignment: TextAnchor.MiddleLeft);
        gauge.progressText = ScreenKit.Label(Place(card, "Percent", 700f, 10f, 220f, 70f), "0%", 54f, Ink, bold: true, alignment: TextAnchor.MiddleRight);

        var bar = Place(card, "Bar", 40f, 90f, 880f, 74f);
        Picture(bar, "bar", Track, sliced: true);
        gauge.insideRT = Centred(bar, "Inside", Vector2.Zero, new Vector2(BarWidth, 46f));
        gauge.coreImage = Filled(Centred(gauge.insideRT, "Fill", Vector2.Zero, new Vector2(BarWidth, 46f)), "white", Amber);
        gauge.coreImage.Sprite = GlossyFill();

        gauge.lowestThreshold = Tick(bar, "Lowest Threshold", Amber, 8f);
        gauge.highestThreshold = Tick(bar, "Highest Threshold", Amber, 8f);
        gauge.lowPerfectLine = Tick(bar, "Low Perfect Line", Green, 6f);
        gauge.highPerfectLine = Tick(bar, "High Perfect Line", Green, 6f);
        gauge.acceptableZoneImage = Band(gauge.lowestThreshold, "Acceptable Zone", BarWidth, new Color(0.95f, 0.66f, 0.23f, 0.22f));
        Band(gauge.lowPerfectLine, "Perfect Zone", BarWidth * (perfect.Y - perfect.X), new Color(0.24f, 0.73f, 0.36f, 0.3f)).FillAmount = 1f;
        gauge.perfectThreshold = Centred(bar, "Perfect Threshold", Vector2.Zero, new Vector2(52f, 52f));
        Picture(gauge.perfectThreshold, "star", new Color32(0xF7, 0xC9, 0x48, 0xFF));

        var container = Centred(card, "Verdict", new Vector2(0f, -82f), new Vector2(900f, 72f));
        var verdict = slider.GameObject.AddComponent<ProgressBarBasedTextController>();
        verdict.textContainer = container.GameObject.AddComponent<CanvasGroup>();
        verdict.text = ScreenKit.Label(Centred(container, "Verdict Text", Vector2.Zero, new Vector2(900f, 72f)), "", 60f, Ink, bold: true);
        verdict.progressBar = gauge;

        var driver = slider.GameObject.AddComponent<CoreGalleryGaugeDriver>();
        driver.gauge = gauge;
        driver.verdict = verdict;
        driver.perfectRange = perfect;
        driver.acceptableRange = acceptable;
    }

    static Image Filled(RectTransform rect, string sprite, Color color)
    {
        var image = Picture(rect, sprite, color);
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
        var tick = Centred(bar, name, Vector2.Zero, new Vector2(width, 62f));
        Picture(tick, "white", color).PreserveAspect = false;
        return tick;
    }

    /// <summary>A band that starts at a mark and runs right for the filled share of <paramref name="width"/>.</summary>
    static Image Band(RectTransform mark, string name, float width, Color color)
    {
        var band = Centred(mark, name, Vector2.Zero, new Vector2(width, 46f));
        band.Pivot = new Vector2(0f, 0.5f);
        band.AnchoredPosition = Vector2.Zero;
        return Filled(band, "white", color);
    }
}
