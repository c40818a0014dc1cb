namespace Sizzle.Engine.Rendering.Lines;

/// <summary>
/// A ribbon through a list of points, with a width and colour that change from its start to its end. The backend
/// draws the enabled ones after the opaque meshes, blended over them.
/// </summary>
public abstract class LineStripRenderer : Component
{
    static readonly EnabledComponents<LineStripRenderer> enabledStrips = new();

    public Material? Material { get; set; }

    /// <summary>Width in metres at the start (the trail's head).</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width in metres at the end (the trail's tail).</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Scales the widths (and the width curve).</summary>
    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>Width over the strip (0 start, 1 end) instead of the start and end widths, when set.</summary>
    public AnimationCurve? WidthCurve { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Colour over the strip (0 start, 1 end) instead of the start and end colours, when set.</summary>
    public Gradient? ColorGradient { get; set; }

    public LineAlignment Alignment { get; set; }

    /// <summary>Strips currently enabled in active objects, in the order they were enabled.</summary>
    internal static IReadOnlyList<LineStripRenderer> AllEnabled => enabledStrips.Current;

    /// <summary>How many points the ribbon runs through.</summary>
    internal abstract int StripPointCount { get; }

    /// <summary>True when the last point joins back to the first.</summary>
    internal virtual bool IsClosed => false;

    internal abstract Vector3 StripPoint(int index);

    /// <summary>Where a point lies along the strip, 0 at the start to 1 at the end.</summary>
    internal abstract float StripShare(int index);

    /// <summary>The width at a share of the strip.</summary>
    public float WidthAt(float share) =>
        (WidthCurve is { } curve ? curve.Evaluate(share) : Mathf.LerpUnclamped(StartWidth, EndWidth, share)) * WidthMultiplier;

    /// <summary>The colour at a share of the strip.</summary>
    public Color ColorAt(float share) => ColorGradient?.Evaluate(share) ?? Color.LerpUnclamped(StartColor, EndColor, share);

    protected internal override void OnEnable() => enabledStrips.Add(this);

    protected internal override void OnDisable() => enabledStrips.Remove(this);
}
