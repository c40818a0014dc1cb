namespace Sizzle.Engine.Rendering;

/// <summary>
/// Renders the scene from its object's pose, looking along the transform's forward (+z), into the game area or
/// into <see cref="TargetTexture"/>. Cameras draw in order of <see cref="Depth"/>, lowest first.
/// Screen points are pixels of what the camera draws into (the game area's 1080 × 1920, or the target texture's
/// size), from the bottom-left, y up; viewport points run 0..1 over the camera's <see cref="Rect"/>.
/// In both, z is the distance in front of the camera, in world units.
/// </summary>
public sealed partial class Camera : Component
{
    static readonly EnabledComponents<Camera> enabledCameras = new();

    Rect rect = new(0f, 0f, 1f, 1f);

    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units (orthographic cameras).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>
    /// The depth textures this camera is asked for. No shader of ours samples a camera's own depth yet (the cooking
    /// effects draw their own depth passes), so the renderer keeps the request without drawing them.
    /// </summary>
    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>The clear colour; with <see cref="CameraClearFlags.Gradient"/>, the colour at the top.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);

    /// <summary>The colour at the bottom of a <see cref="CameraClearFlags.Gradient"/> background.</summary>
    public Color BackgroundGradientColor { get; set; } = new(0.10f, 0.14f, 0.22f, 1f);

    /// <summary>
    /// A picture stretched over the viewport behind all geometry (a snapshot of the environment, say), or null.
    /// It replaces the solid colour or gradient.
    /// </summary>
    public Texture? BackgroundTexture { get; set; }

    /// <summary>Draw order among cameras: lower depth draws first.</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws, one bit per layer index; every layer by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Where the camera draws, as fractions of its target (0..1 each way, from the bottom-left); the whole target by default.</summary>
    public Rect Rect
    {
        get => rect;
        set => rect = value;
    }

    /// <summary>The texture the camera draws into instead of the game area, or null for the game area.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The camera's rectangle in pixels of its target (the game area's logical pixels, or the texture's).</summary>
    public Rect PixelRect
    {
        get
        {
            GetTargetSize(out int width, out int height);
            float xMin = Mathf.Clamp01(rect.XMin), xMax = Mathf.Clamp01(rect.XMax);
            float yMin = Mathf.Clamp01(rect.YMin), yMax = Mathf.Clamp01(rect.YMax);
            return Rect.MinMaxRect(xMin * width, yMin * height, xMax * width, yMax * height);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of what the camera draws.</summary>
    public float Aspect
    {
        get
        {
            Rect pixels = PixelRect;
            return pixels.Height > 0f ? pixels.Width / pixels.Height : 1f;
        }
    }

    /// <summary>The first enabled camera whose object is tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = enabledCameras.Current;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(Tags.MainCamera)) return cameras[i];
            return null;
        }
    }

    /// <summary>Cameras currently enabled in active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => enabledCameras.Current;

    /// <summary>True when this camera draws objects on layer <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// Draws this camera once, now, into its <see cref="TargetTexture"/> with its own culling mask, whether or not
    /// it is enabled (snapshots, item icons). Without a window there is nothing to draw into and nothing happens.
    /// </summary>
    public void Render()
    {
        if (TargetTexture is null)
        {
            Log.Warning("Camera.Render draws into a target texture; this camera has none.", this);
            return;
        }
        RenderDevice.Current?.RenderCamera(this);
    }

    protected internal override void OnEnable() => enabledCameras.Add(this);

    protected internal override void OnDisable() => enabledCameras.Remove(this);

    void GetTargetSize(out int width, out int height)
    {
        if (TargetTexture is { IsAlive: true } target)
        {
            width = target.Width;
            height = target.Height;
            return;
        }
        width = Screen.Width;
        height = Screen.Height;
    }
}
