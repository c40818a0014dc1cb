using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// The root of a tree of UI elements, drawn after the cameras. A root canvas is placed by its render mode: an overlay
/// canvas covers the game area with one unit per game-area pixel divided by <see cref="ScaleFactor"/>; a camera canvas
/// fills its camera's view at <see cref="PlaneDistance"/>; a world canvas stays where its transform puts it.
/// Canvases draw in <see cref="SortingOrder"/> (higher on top), world and camera canvases before overlay ones; a
/// nested canvas draws inside its parent unless it overrides sorting. A disabled canvas hides its tree and takes no hits.
/// </summary>
public sealed class Canvas : Component
{
    RenderMode renderMode;
    float scaleFactor = 1f;

    [NonSerialized] internal readonly List<CanvasItem> items = new();

    public RenderMode RenderMode
    {
        get => RootCanvas.renderMode;
        set => renderMode = value;
    }

    /// <summary>The camera of a screen-space camera canvas, and the one world canvases are seen and hit through (the main camera when null).</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of its camera a screen-space camera canvas sits, in world units.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Draw order among canvases that sort on their own: higher draws later, on top, and is hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A nested canvas that sorts by its own <see cref="SortingOrder"/> instead of drawing inside its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Canvas units per game-area pixel inverse: 2 means each canvas unit covers two pixels. A <see cref="CanvasScaler"/> sets it.</summary>
    public float ScaleFactor
    {
        get => RootCanvas.scaleFactor;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "a scale factor must be above 0");
            scaleFactor = value;
        }
    }

    public RectTransform RectTransform => UiObjects.RectOf(this);

    /// <summary>True when no enabled canvas is above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    /// <summary>The topmost enabled canvas of this one's tree (itself for a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (Canvas? above = FindParentCanvas(); above is not null; above = above.FindParentCanvas()) root = above;
            return root;
        }
    }

    /// <summary>Draws its own tree apart from its parent's: a root, or a nested canvas that overrides sorting.</summary>
    internal bool SortsOnItsOwn => OverrideSorting || IsRootCanvas;

    /// <summary>The sort order it is drawn and hit at: its own when it sorts on its own, its root's otherwise.</summary>
    public int RenderOrder => SortsOnItsOwn ? SortingOrder : RootCanvas.SortingOrder;

    /// <summary>The camera that world and camera canvases are seen through: <see cref="WorldCamera"/> or the main camera.</summary>
    internal Camera? ViewCamera
    {
        get
        {
            Canvas root = RootCanvas;
            if (root.renderMode == RenderMode.ScreenSpaceOverlay) return null;
            return root.WorldCamera is { IsActiveAndEnabled: true } own ? own : Camera.Main;
        }
    }

    /// <summary>Lays out every canvas and its layout groups now, as the frame does before drawing.</summary>
    public static void ForceUpdateCanvases() => CanvasSystem.Current.Prepare();

    protected internal override void Awake() => UiObjects.RectOf(this);

    protected internal override void OnEnable() => CanvasSystem.Current.Add(this);

    protected internal override void OnDisable() => CanvasSystem.Current.Remove(this);

    Canvas? FindParentCanvas()
    {
        for (Transform? at = Transform.Parent; at is not null; at = at.Parent)
            if (at.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) return canvas;
        return null;
    }

    /// <summary>Places a root canvas for its render mode; world canvases are left where they are.</summary>
    internal void PlaceRoot()
    {
        RectTransform rect = RectTransform;
        Vector2 size = new(Screen.Width / scaleFactor, Screen.Height / scaleFactor);
        Camera? camera = renderMode == RenderMode.ScreenSpaceCamera ? ViewCamera : null;
        if (renderMode == RenderMode.WorldSpace) return;
        Vector3 position;
        Quaternion rotation;
        float unit;
        if (camera is null)
        {
            position = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
            rotation = Quaternion.Identity;
            unit = scaleFactor;
        }
        else
        {
            Transform eye = camera.Transform;
            position = eye.Position + eye.Forward * PlaneDistance;
            rotation = eye.Rotation;
            float viewHeight = camera.Orthographic
                ? camera.OrthographicSize * 2f
                : 2f * PlaneDistance * MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
            unit = viewHeight / size.Y;
        }
        if (rect.AnchorMin != rect.AnchorMax || rect.SizeDelta != size || rect.Pivot != new Vector2(0.5f, 0.5f))
            rect.SetShape(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, rect.AnchoredPosition);
        if (rect.Position != position) rect.Position = position;
        if (rect.Rotation != rotation) rect.Rotation = rotation;
        Vector3 scale = new(unit, unit, unit);
        Vector3 parentScale = rect.Parent?.LossyScale ?? Vector3.One;
        Vector3 local = new(scale.X / parentScale.X, scale.Y / parentScale.Y, scale.Z / parentScale.Z);
        if (rect.LocalScale != local) rect.LocalScale = local;
    }
}
