/*
 * Builds the object tree that a ProgressBar and its ProgressBarBasedTextController need, so that
 * gauge tests can run without a scene file. The constructor creates a canvas and a gauge root,
 * hangs the marks, images and texts below it and assigns them to the fields of the two components.
 * Both components sit on the same root, and the text controller points at the gauge to read its
 * state. Tests then drive Gauge and Verdict directly.
 */
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Gauges;
using ProgressBar = BPX.ProgressBar;

namespace Sizzle.Game.Tests.Core.Gauges;

/// <summary>A gauge as a step's screen holds it: an 800-wide inner area at (10, 5) with its marks, fill, zone and text.</summary>
internal sealed class GaugeScene
{
    /// <summary>
    /// The two positions lie 500 apart on the y axis, so a sixteenth of the way is 31.25; the
    /// positions expected in the slide tests are built on that.
    /// </summary>
    public static readonly Vector2 Hidden = new(0f, 400f);
    public static readonly Vector2 Shown = new(0f, -100f);

    public readonly ProgressBar Gauge;
    public readonly ProgressBarBasedTextController Verdict;

    public GaugeScene()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = Rect("Gauge", canvas.Transform, Vector2.Zero, new Vector2(900f, 200f));
        Gauge = root.GameObject.AddComponent<ProgressBar>();
        Gauge.rectTransform = root;
        // With its middle at x 10 and a width of 800, this area runs from -390 to 410, so a mark
        // at 0.25 belongs at -190.
        Gauge.insideRT = Rect("Inside", root, new Vector2(10f, 5f), new Vector2(800f, 60f));
        // The marks are children of the root, not of the inner area, so their positions have to
        // include that area's offset of (10, 5).
        Gauge.lowestThreshold = Rect("Lowest", root, Vector2.Zero, new Vector2(8f, 80f));
        Gauge.perfectThreshold = Rect("Perfect", root, Vector2.Zero, new Vector2(8f, 80f));
        Gauge.highestThreshold = Rect("Highest", root, Vector2.Zero, new Vector2(8f, 80f));
        Gauge.lowPerfectLine = Rect("Low Line", root, Vector2.Zero, new Vector2(4f, 60f));
        Gauge.highPerfectLine = Rect("High Line", root, Vector2.Zero, new Vector2(4f, 60f));
        Gauge.coreImage = Filled(Rect("Fill", Gauge.insideRT, Vector2.Zero, new Vector2(800f, 60f)));
        Gauge.acceptableZoneImage = Filled(Rect("Zone", Gauge.insideRT, Vector2.Zero, new Vector2(800f, 60f)));
        Gauge.progressText = Rect("Percent", root, new Vector2(0f, 60f), new Vector2(200f, 50f)).GameObject.AddComponent<Text>();
        Gauge.hidePosition = Hidden;
        Gauge.showPosition = Shown;
        // The gauge starts out of view, so a first show has the full distance to travel.
        root.AnchoredPosition = Hidden;

        var container = Rect("Verdict", root, new Vector2(0f, -120f), new Vector2(600f, 100f));
        Verdict = root.GameObject.AddComponent<ProgressBarBasedTextController>();
        Verdict.textContainer = container.GameObject.AddComponent<CanvasGroup>();
        Verdict.text = Rect("Verdict Text", container, Vector2.Zero, new Vector2(600f, 100f)).GameObject.AddComponent<Text>();
        Verdict.progressBar = Gauge;
    }

    static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// Makes the image a horizontally filled one, so that its FillAmount decides how much of the
    /// width is drawn.
    /// </summary>
    static Image Filled(RectTransform rect)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        return image;
    }
}
