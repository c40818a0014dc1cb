/*
 * Builds one crowded interface scene and times how long the engine takes to step it, with a host
 * that has no window or with a real one. Both entry points create their host first, then call
 * Build, run 120 untimed frames and take the byte count and the clock around the measured frames
 * only. Two small components, added by Build, change a fill or a text in their Update, so the
 * measured frames are never idle. The headless run turns its byte count into an exit code, while
 * the windowed run only prints it.
 */
using System.Diagnostics;
using System.Globalization;
using Sizzle.Engine.Backend.Raylib;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.UI;

namespace Sizzle.Bench;

/// <summary>
/// A screen of 200 widgets (40 each of buttons, icons, labels, dials whose fill moves every frame, and toggles) in
/// rounded cards, with a money counter rewritten every frame and the mouse resting over it so the pointer is hit-tested
/// each frame. Headless ("ui") it reports frames per second and managed bytes per steady frame, which must be 0; in a
/// window ("ui-window", under Xvfb on CI machines) it reports the frames per second the backend draws.
/// </summary>
public static class UiBenchmark
{
    /// <summary>
    /// Used only for the printed total, 5 × 40 = 200, so a new kind of widget in Build needs this
    /// raised by hand. The money counter and its coin are outside the count.
    /// </summary>
    public const int WidgetKinds = 5;
    public const int PerKind = 40;

    public static int RunHeadless(int frames)
    {
        using var host = new HeadlessHost();
        Build();
        host.Move(new Vector2(540, 960));
        // The first 120 frames absorb one-off work such as layout and first-time allocations,
        // which would otherwise be charged to the measured frames.
        host.Step(120);
        // This counter covers the calling thread alone, so whatever other threads allocate is not
        // in the result.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Report("ui (headless)", frames, watch.Elapsed);
        Console.WriteLine($"  {allocated / (double)frames:F1} managed bytes allocated per steady frame");
        // A single byte fails the run, even when the line above rounds it away: 24 bytes over 600
        // frames prints 0.0 and still returns 1.
        return allocated == 0 ? 0 : 1;
    }

    public static int RunWindowed(int frames)
    {
        if (!RaylibBackend.TryFindDisplay(out string problem))
        {
            Console.WriteLine($"ui (window): skipped, {problem}");
            // Having no display counts as success, so a script running every benchmark carries on.
            return 0;
        }
        using var backend = new RaylibBackend(540, 960);
        // Declared after the backend, so it is disposed before the backend it draws through.
        using var host = new Host(backend);
        // Uncapped, to measure what drawing costs rather than the 60 a second the game asks for.
        Application.TargetFrameRate = 0;
        Build();
        // The delta is read again for each frame, so animation follows the window's real pace and
        // not a fixed step.
        for (int i = 0; i < 120; i++) host.RunFrame(backend.FrameDelta);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) host.RunFrame(backend.FrameDelta);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Report("ui (window 540 x 960)", frames, watch.Elapsed);
        Console.WriteLine($"  {allocated / (double)frames:F1} managed bytes allocated per steady frame");
        host.Shutdown();
        return 0;
    }

    static void Report(string name, int frames, TimeSpan elapsed)
    {
        Console.WriteLine($"{name}: {WidgetKinds * PerKind} widgets, {frames} frames in {elapsed.TotalMilliseconds:F0} ms");
        // For 600 frames in 300 ms this prints 2000 frames per second and 300 × 1000 / 600 = 500.0
        // µs a frame.
        Console.WriteLine($"  {frames / elapsed.TotalSeconds:F0} frames per second ({elapsed.TotalMilliseconds * 1000 / frames:F1} µs a frame)");
    }

    static void Build()
    {
        new GameObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>().BackgroundColor = new Color32(0xF6, 0xE7, 0xD2, 0xFF);
        new GameObject("Event System").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        // Anchors from zero to one with no extra size stretch the grid over its whole parent.
        var grid = Rect("Grid", canvas.Transform, Vector2.Zero, Vector2.One, Vector2.Zero);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(200, 172);
        layout.Spacing = new Vector2(12, 12);
        layout.Padding = new RectOffset(24, 24, 120, 24);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 5;
        Sprite panel = UiAtlas.Get("panel"), coin = UiAtlas.Get("coin"), ring = UiAtlas.Get("ring"), bar = UiAtlas.Get("bar");
        string[] icons = ["star", "heart", "face_happy", "cash", "check"];
        for (int i = 0; i < PerKind; i++)
        {
            // Cells start with no size of their own because the grid's CellSize gives it to them;
            // the widgets inside are placed by fractions of that cell.
            var cell = Rect($"Cell {i}", grid, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            var button = Graphic<Image>(cell, "Button", new Vector2(0, 0.55f), new Vector2(0.62f, 1f));
            button.Sprite = panel;
            button.Type = ImageType.Sliced;
            button.Color = new Color32(0x3D, 0xBA, 0x5B, 0xFF);
            button.AddComponent<Button>().TargetGraphic = button;
            var icon = Graphic<Image>(cell, "Icon", new Vector2(0.66f, 0.55f), new Vector2(1f, 1f));
            icon.Sprite = UiAtlas.Get(icons[i % icons.Length]);
            icon.PreserveAspect = true;
            var label = Graphic<Text>(cell, "Label", new Vector2(0, 0.3f), new Vector2(1f, 0.52f));
            label.Value = "<b>ORDER</b> " + i.ToString(CultureInfo.InvariantCulture) + " <sprite=\"profits\" name=\"coin\">";
            label.FontSize = 28;
            var dial = Graphic<Image>(cell, "Dial", new Vector2(0, 0), new Vector2(0.3f, 0.3f));
            dial.Sprite = ring;
            dial.Type = ImageType.Filled;
            dial.PreserveAspect = true;
            // Staggers the dials by a tenth of a turn, so cells ten apart, such as 3 and 13, show
            // the same fill.
            dial.AddComponent<DialSpinner>().Phase = i * 0.1f;
            var toggleImage = Graphic<Image>(cell, "Toggle", new Vector2(0.4f, 0.05f), new Vector2(1f, 0.25f));
            toggleImage.Sprite = bar;
            toggleImage.Type = ImageType.Sliced;
            toggleImage.AddComponent<Toggle>().IsOn = i % 2 == 0;
        }
        var money = Graphic<Text>(canvas.RectTransform, "Money", new Vector2(0.05f, 0.95f), new Vector2(0.95f, 0.995f));
        money.FontSize = 60;
        money.FontStyle = FontStyle.Bold;
        money.AddComponent<MoneyTicker>();
        var coinImage = Graphic<Image>(canvas.RectTransform, "Coin", new Vector2(0.85f, 0.95f), new Vector2(0.95f, 0.995f));
        coinImage.Sprite = coin;
        coinImage.PreserveAspect = true;
    }

    static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// Makes a child that exactly fills the given fractions of its parent: anchors (0, 0.55) to
    /// (0.62, 1) cover the left 62% and the top 45%.
    /// </summary>
    static T Graphic<T>(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax) where T : Component, new() =>
        Rect(name, parent, anchorMin, anchorMax, Vector2.Zero).GameObject.AddComponent<T>();

    /// <summary>Turns its dial's fill round once every two seconds, so its mesh is rebuilt every frame.</summary>
    sealed class DialSpinner : Component
    {
        Image? dial;
        public float Phase;

        /// <summary>
        /// The image has to be on the object before this component is added, which Build ensures by
        /// creating the graphic first.
        /// </summary>
        protected internal override void Awake() => dial = GetComponent<Image>();

        protected internal override void Update()
        {
            // The remainder keeps the fill from 0 up to, but not including, 1: at 3 s with a phase
            // of 0.7, 1.5 + 0.7 = 2.2 gives 0.2.
            if (dial is not null) dial.FillAmount = (Time.TimeSinceStart * 0.5f + Phase) % 1f;
        }
    }

    /// <summary>Writes a new amount every frame without making a string.</summary>
    sealed class MoneyTicker : Component
    {
        /// <summary>
        /// Reused every frame so that formatting needs no new array. It has room for 18 digits with
        /// their 5 commas.
        /// </summary>
        readonly char[] buffer = new char[24];
        Text? text;
        long amount = 1_000_000;

        protected internal override void Awake() => text = GetComponent<Text>();

        protected internal override void Update()
        {
            amount += 7;
            // If the number did not fit, the text would simply keep its previous amount.
            if (text is null || !amount.TryFormat(buffer, out int length, "N0", CultureInfo.InvariantCulture)) return;
            // Passes only the characters just written, as the rest of the buffer holds no part of
            // this amount.
            text.SetText(buffer.AsSpan(0, length));
        }
    }
}
