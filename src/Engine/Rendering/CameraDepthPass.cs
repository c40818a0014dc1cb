namespace Sizzle.Engine.Rendering;

/// <summary>
/// A chosen list of renderers that a camera draws, in list order, into a texture of their own just before it
/// draws the scene: their depth, or depth and normals, seen from that camera (contact shading and outlines of one
/// piece, without the rest of the scene in the way). Each renderer's first sub-mesh is drawn with our depth shader,
/// whatever its own materials are; destroyed renderers and renderers without a mesh are left out. While the pass is
/// on a camera (<see cref="Camera.AddDepthPass"/>) its texture is the global texture named
/// <see cref="GlobalTextureName"/>, sized to what the camera draws and redrawn every frame that camera draws.
/// </summary>
public sealed class CameraDepthPass
{
    readonly List<Renderer> renderers = new();

    /// <param name="name">What the pass is called in logs and tools.</param>
    /// <param name="globalTextureName">The global texture property the result is bound to.</param>
    /// <param name="depthBits">The depth buffer the renderers are sorted by among themselves: 16, 24 or 32 bits.</param>
    public CameraDepthPass(string name, DepthPassContent content, string globalTextureName, int depthBits, Color clearColor)
    {
        if (depthBits is not (16 or 24 or 32)) throw new ArgumentOutOfRangeException(nameof(depthBits), depthBits, "a depth pass needs 16, 24 or 32 bits of depth");
        Name = name;
        Content = content;
        GlobalTextureName = globalTextureName;
        ClearColor = clearColor;
        RenderTextureFormat format = content == DepthPassContent.Depth ? RenderTextureFormat.RHalf : RenderTextureFormat.ARGB32;
        Target = new RenderTexture(Screen.Width, Screen.Height, depthBits, format, name) { FilterMode = FilterMode.Bilinear };
    }

    public string Name { get; }

    public DepthPassContent Content { get; }

    public string GlobalTextureName { get; }

    /// <summary>What the texture is cleared to before the renderers are drawn.</summary>
    public Color ClearColor { get; }

    /// <summary>The texture drawn into; the backend resizes it to the camera's drawing size in pixels.</summary>
    public RenderTexture Target { get; }

    /// <summary>The renderers, in the order they are drawn.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    public void Add(Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderers.Add(renderer);
    }

    public void Clear() => renderers.Clear();

    /// <summary>Frees the texture; a pass is not used again after this.</summary>
    public void Dispose()
    {
        renderers.Clear();
        EngineObject.DestroyImmediate(Target);
    }
}
