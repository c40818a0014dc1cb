using Sizzle.Engine.Rendering;

namespace Sizzle.Engine.UI;

/// <summary>
/// Something a canvas draws: an image, a raw image, a text. Its colour multiplies what it draws (changing it costs no
/// rebuild); it can be hit by the pointer when <see cref="RaycastTarget"/> is on. Draw order is hierarchy order:
/// later siblings and children draw on top.
/// </summary>
public abstract class Graphic : Component
{
    [NonSerialized] readonly UIMesh mesh = new();
    [NonSerialized] bool meshDirty = true;
    [NonSerialized] int meshRectVersion = -1;
    [NonSerialized] RectTransform? meshRect;
    [NonSerialized] int meshVersion = -1;
    // Set by controls for their colour transitions; a copy starts untinted and its control sets it again.
    [NonSerialized] internal Color tint = Color.White;

    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer can hit this graphic (and so whatever handles events on it or above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>An optional material the backend draws with; null draws with the default UI shading.</summary>
    public Material? Material { get; set; }

    public RectTransform RectTransform => UiObjects.RectOf(this);

    /// <summary>The nearest enabled canvas above (or on) this graphic, or null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (Transform? at = Transform; at is not null; at = at.Parent)
                if (UiObjects.Enabled<Canvas>(at.GameObject) is { } canvas) return canvas;
            return null;
        }
    }

    /// <summary>The texture the mesh's coordinates refer to.</summary>
    public virtual Texture2D MainTexture => Texture2D.White;

    /// <summary>The colour a control's transition multiplies in (white when none).</summary>
    public Color Tint => tint;

    /// <summary>Asks for the mesh to be rebuilt before it is next drawn.</summary>
    public void SetVerticesDirty() => meshDirty = true;

    /// <summary>The mesh as it will be drawn, rebuilt first if the graphic or its rectangle changed.</summary>
    public UIMesh Mesh
    {
        get
        {
            RectTransform rect = RectTransform;
            _ = rect.Rect; // brings the rectangle up to date, so its version is current
            int version = rect.RectVersion, own = MeshVersion;
            if (meshDirty || version != meshRectVersion || own != meshVersion || !ReferenceEquals(rect, meshRect))
            {
                meshDirty = false;
                meshRectVersion = version;
                meshVersion = own;
                meshRect = rect;
                mesh.Clear();
                OnPopulateMesh(mesh);
            }
            return mesh;
        }
    }

    /// <summary>A count a graphic bumps when its mesh must be rebuilt for reasons of its own (a text's new layout).</summary>
    protected virtual int MeshVersion => 0;

    /// <summary>Whether a point in local space counts as a hit; the rectangle by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint)
    {
        Rect rect = RectTransform.Rect;
        return localPoint.X >= rect.XMin && localPoint.X <= rect.XMax && localPoint.Y >= rect.YMin && localPoint.Y <= rect.YMax;
    }

    /// <summary>Fills the mesh; the default is the rectangle in plain white.</summary>
    protected virtual void OnPopulateMesh(UIMesh target)
    {
        Rect rect = RectTransform.Rect;
        target.AddQuad(rect.Min, rect.Max, Vector2.Zero, Vector2.One, new Color32(255, 255, 255, 255));
    }

    protected internal override void Awake() => UiObjects.RectOf(this);

    protected internal override void OnEnable() => SetVerticesDirty();
}
