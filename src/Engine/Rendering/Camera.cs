namespace Sizzle.Engine.Rendering;

/// <summary>
/// Renders the scene into the game area from its object's pose, looking along the transform's forward (+z).
/// Cameras draw in order of <see cref="Depth"/>, lowest first.
/// </summary>
public sealed class Camera : Component
{
    static readonly EnabledComponents<Camera> enabledCameras = new();

    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units (orthographic cameras).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);

    /// <summary>Draw order among cameras: lower depth draws first.</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws, one bit per layer index; every layer by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Width over height of what the camera draws: the game area's.</summary>
    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>The first enabled camera whose object is tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in enabledCameras.Current)
                if (camera.CompareTag(Tags.MainCamera)) return camera;
            return null;
        }
    }

    /// <summary>Cameras currently enabled in active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => enabledCameras.Current;

    /// <summary>True when this camera draws objects on layer <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => enabledCameras.Add(this);

    protected internal override void OnDisable() => enabledCameras.Remove(this);
}
