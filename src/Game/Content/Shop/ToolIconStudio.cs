using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Content.Shop;

/// <summary>
/// Photographs each shop tool's model once, on its first frame, into the texture of the tool's icon: a small set far
/// below the scene with a camera of its own that looks down at the tool at an angle. Without a window there is
/// nothing to draw and the icons keep their size with no pixels.
/// </summary>
public class ToolIconStudio : Component
{
    public const int IconSize = 256;
    static readonly Vector3 SetPosition = new(0f, -400f, 0f);

    readonly List<(Template Model, Texture2D Icon)> pending = new();
    Camera? lens;

    /// <summary>A blank icon for <paramref name="model"/>, filled in on the studio's first frame.</summary>
    public Sprite Book(Template model, string name)
    {
        var icon = new Texture2D(IconSize, IconSize, TextureFormat.RGBA32, false, name + " Icon");
        pending.Add((model, icon));
        return Sprite.Create(icon, new Rect(0f, 0f, IconSize, IconSize), new Vector2(0.5f, 0.5f), name: name + " Icon");
    }

    protected override void Awake()
    {
        var holder = new GameObject("Icon Camera");
        holder.Transform.SetParent(Transform, false);
        lens = holder.AddComponent<Camera>();
        lens.Enabled = false;
        lens.FieldOfView = 30f;
        lens.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        lens.TargetTexture = new RenderTexture(IconSize, IconSize, 24, RenderTextureFormat.ARGB32, "Tool Icons");
    }

    protected override void Update()
    {
        if (lens?.TargetTexture is not { } target) return;
        foreach (var (model, icon) in pending)
        {
            var copy = Instantiate(model, SetPosition, Quaternion.Identity);
            var bounds = BoundsOf(copy);
            // A view from the front, looking down, far enough back that the whole tool fits with a small margin.
            float reach = bounds.Extents.Magnitude;
            float distance = reach / MathF.Sin(lens.FieldOfView * 0.5f * MathF.PI / 180f) * 1.05f;
            var look = Quaternion.Euler(55f, 15f, 0f);
            lens.Transform.Position = bounds.Center - look * Vector3.Forward * distance;
            lens.Transform.Rotation = look;
            lens.Render();
            target.ReadPixels(icon);
            DestroyImmediate(copy);
        }
        pending.Clear();
        Enabled = false;
    }

    static Bounds BoundsOf(GameObject copy)
    {
        var bounds = new Bounds(copy.Transform.Position, Vector3.Zero);
        bool first = true;
        foreach (var renderer in copy.GetComponentsInChildren<MeshRenderer>())
        {
            if (first) bounds = renderer.Bounds;
            else bounds.Encapsulate(renderer.Bounds);
            first = false;
        }
        return bounds;
    }
}
