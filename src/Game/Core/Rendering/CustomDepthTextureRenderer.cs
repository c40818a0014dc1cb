using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Rendering;

/// <summary>
/// Keeps the game's own depth textures ("_CustomCameraDepthTexture", "_CustomCameraDepthNormalsTexture") holding
/// chosen opaque renderers alone, seen from the main camera, redrawn each frame before the camera draws the scene.
/// Steps create one under the main camera for the piece they work on and destroy it when they complete.
/// </summary>
public class CustomDepthTextureRenderer : Component
{
    public const string DepthPassName = "UpdateDepthTexture";
    public const string DepthNormalsPassName = "UpdateDepthNormalsTexture";
    public const string DepthTextureName = "_CustomCameraDepthTexture";
    public const string DepthNormalsTextureName = "_CustomCameraDepthNormalsTexture";

    public DepthTextureMode depthTextureMode = DepthTextureMode.None;
    public List<Renderer> initialRenderers = new();

    Camera? mainCamera;
    // By render queue, ascending; each queue's renderers by world z, ascending (front to back for a camera looking along +z).
    readonly SortedList<int, List<Renderer>> renderersByQueue = new();
    readonly List<CameraDepthPass> builtPasses = new();

    /// <summary>The passes on the main camera now, depth before depth-normals.</summary>
    public IReadOnlyList<CameraDepthPass> BuiltPasses => builtPasses;

    /// <summary>The renderers in drawing order: queue by queue, ascending, each queue in its sorted order.</summary>
    public IEnumerable<Renderer> DrawOrder
    {
        get
        {
            foreach (var group in renderersByQueue.Values)
                foreach (var renderer in group) yield return renderer;
        }
    }

    /// <summary>
    /// What a step makes for the piece it works on: an object named "CustomDepthTextureRenderer" under the main
    /// camera (reset to its pose) keeping the depth texture of <paramref name="renderer"/>. The step destroys the
    /// object when it completes.
    /// </summary>
    public static CustomDepthTextureRenderer CreateForMainCamera(Renderer renderer)
    {
        var holder = new GameObject(nameof(CustomDepthTextureRenderer));
        if (MainCamera.Find() is { } camera) holder.Transform.SetParent(camera.Transform, false);
        else Log.Warning("There is no main camera to keep a depth texture for.", holder);
        var depth = holder.AddComponent<CustomDepthTextureRenderer>();
        depth.depthTextureMode = DepthTextureMode.Depth;
        depth.OnAddRenderer(renderer);
        return depth;
    }

    /// <summary>Adds an opaque renderer (transparent ones are ignored) and rebuilds the passes.</summary>
    public void OnAddRenderer(Renderer renderer)
    {
        AddRenderer(renderer);
        RefreshCommandBuffer();
    }

    /// <summary>Rebuilds the passes from the mode and the renderers.</summary>
    public void RefreshCommandBuffer() => BuildCommandBuffer();

    protected override void Awake()
    {
        mainCamera = MainCamera.Find();
        foreach (var renderer in initialRenderers) AddRenderer(renderer);
    }

    protected override void OnEnable() => BuildCommandBuffer();

    protected override void OnDisable() => RemoveCommandBuffer();

    protected override void OnDestroy()
    {
        RemoveCommandBuffer();
        renderersByQueue.Clear();
    }

    void AddRenderer(Renderer renderer)
    {
        if (renderer is null || renderer.SharedMaterial is not { } material) return;
        int queue = material.RenderQueue;
        if (queue >= RenderQueue.OpaqueLimit) return;
        if (!renderersByQueue.TryGetValue(queue, out var group))
        {
            group = new List<Renderer>();
            renderersByQueue.Add(queue, group);
        }
        if (group.Contains(renderer)) return;
        group.Add(renderer);
        SortByDepth(group);
    }

    /// <summary>Ascending world z as the renderers stand now; equal z keeps the order they were added in.</summary>
    static void SortByDepth(List<Renderer> group)
    {
        for (int i = 1; i < group.Count; i++)
        {
            Renderer moving = group[i];
            float z = moving.Transform.Position.Z;
            int at = i;
            while (at > 0 && group[at - 1].Transform.Position.Z > z)
            {
                group[at] = group[at - 1];
                at--;
            }
            group[at] = moving;
        }
    }

    void BuildCommandBuffer()
    {
        RemoveCommandBuffer();
        if (mainCamera is null || !mainCamera.IsAlive) return;
        if ((depthTextureMode & DepthTextureMode.Depth) != 0)
            Attach(new CameraDepthPass(DepthPassName, DepthPassContent.Depth, DepthTextureName, 16, new Color(0f, 0f, 0f, 0f)));
        if ((depthTextureMode & DepthTextureMode.DepthNormals) != 0)
            Attach(new CameraDepthPass(DepthNormalsPassName, DepthPassContent.DepthNormals, DepthNormalsTextureName, 24, new Color(0.5f, 0.5f, 1f, 1f)));
    }

    void Attach(CameraDepthPass pass)
    {
        foreach (var renderer in DrawOrder) pass.Add(renderer);
        mainCamera!.AddDepthPass(pass);
        builtPasses.Add(pass);
    }

    void RemoveCommandBuffer()
    {
        foreach (var pass in builtPasses)
        {
            if (mainCamera is { IsAlive: true }) mainCamera.RemoveDepthPass(pass);
            pass.Dispose();
        }
        builtPasses.Clear();
    }
}
