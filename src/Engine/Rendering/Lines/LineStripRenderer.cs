namespace Sizzle.Engine.Rendering.Lines;

/// <summary>
/// A ribbon through a list of points, with a width and colour that change from its start to its end, drawn with the
/// renderer's material (vertex colours blended by alpha with <see cref="DefaultMaterial"/> unless given one). The
/// ribbon is rebuilt in world space once a frame before rendering, turned toward the main camera.
/// </summary>
public abstract class LineStripRenderer : Renderer
{
    static readonly EnabledComponents<LineStripRenderer> enabledStrips = new();
    static readonly PerHostHook buildHook = new(FramePhase.BeforeRender, BuildAll);
    static Material? defaultMaterial;

    [NonSerialized] LineRibbon? ribbon;

    /// <summary>The particle shader used plain: vertex colours, blended by alpha, both sides drawn.</summary>
    public static Material DefaultMaterial =>
        defaultMaterial is { IsAlive: true } ? defaultMaterial : defaultMaterial = new Material(ShaderNames.Particles, "Default-Line");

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

    internal override Mesh? DrawnMesh => StripPointCount >= 2 ? ribbon?.Mesh : null;

    internal override Matrix4x4 DrawnMatrix => Matrix4x4.Identity;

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

    protected internal override void Awake()
    {
        ShadowCastingMode = ShadowCastingMode.Off;
        ReceiveShadows = false;
        if (SharedMaterial is null) SharedMaterial = DefaultMaterial;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        enabledStrips.Add(this);
        buildHook.EnsureAdded();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        enabledStrips.Remove(this);
    }

    protected internal override void OnDestroy()
    {
        if (ribbon is not null) DestroyImmediate(ribbon.Mesh);
        ribbon = null;
    }

    static void BuildAll()
    {
        var strips = enabledStrips.Current;
        if (strips.Count == 0) return;
        Camera? view = Camera.Main ?? (Camera.AllCameras.Count > 0 ? Camera.AllCameras[0] : null);
        for (int i = 0; i < strips.Count; i++)
        {
            strips[i].Advance();
            strips[i].Build(view);
        }
    }

    /// <summary>Moves the strip on by a frame before it is built (a trail drops and forgets points).</summary>
    internal virtual void Advance()
    {
    }

    /// <summary>Rewrites the ribbon from the current points (nothing to draw with fewer than two).</summary>
    internal void Build(Camera? view)
    {
        if (StripPointCount < 2) return;
        ribbon ??= new LineRibbon(Name + " (line)");
        ribbon.Build(this, view);
    }
}
