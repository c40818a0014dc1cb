using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Core.Rendering;

/// <summary>
/// A developer's look at one renderer alone: while on, the screen shows only that renderer, drawn from the main
/// camera with <see cref="debugMat"/> into a texture 1024 pixels high (what a shader of the set computes for it,
/// say). The texture has the game area's shape, as a camera takes its aspect from what it draws into.
/// </summary>
public class ScreenSpaceDebugging : Component
{
    /// <summary>An unnamed layer nothing else is put on, so the debug camera sees the stand-in alone.</summary>
    public const int DebugLayer = 31;

    const int TextureHeight = 1024;

    public bool debugOn;
    public Material? debugMat;
    public Renderer? debugRenderer;

    RenderTexture? debugTexture;
    Camera? mainCamera;
    GameObject? standIn;
    Mesh? bakedPose;
    Camera? debugCamera;
    Camera? overlayCamera;

    /// <summary>What the debugged renderer is drawn into; null once the component is destroyed.</summary>
    public RenderTexture? DebugTexture => debugTexture;

    /// <summary>Shows <paramref name="renderer"/> alone, drawn with <see cref="debugMat"/>, over the whole screen.</summary>
    public void BeginBlitRendererOverlay(Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        StopBlitRendererOverlay();
        debugOn = true;
        debugRenderer = renderer;
        mainCamera ??= MainCamera.Find();
        if (mainCamera is null || debugTexture is null)
        {
            Log.Warning("There is no main camera to debug a renderer with.", this);
            return;
        }
        standIn = new GameObject("Debugging Camera stand-in") { Layer = DebugLayer };
        var filter = standIn.AddComponent<MeshFilter>();
        if (renderer is SkinnedMeshRenderer) filter.SharedMesh = bakedPose = new Mesh("Debugging pose");
        else filter.SharedMesh = renderer.GetComponent<MeshFilter>()?.SharedMesh;
        standIn.AddComponent<MeshRenderer>().SharedMaterial = debugMat ?? renderer.SharedMaterial;

        debugCamera = new GameObject("Debugging Camera").AddComponent<Camera>();
        debugCamera.Transform.SetParent(mainCamera.Transform, false);
        debugCamera.TargetTexture = debugTexture;
        debugCamera.CullingMask = 1 << DebugLayer;
        debugCamera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        debugCamera.Depth = mainCamera.Depth - 1f;

        // Drawn after every other camera with nothing but the picture as its background.
        overlayCamera = new GameObject("Debugging Overlay").AddComponent<Camera>();
        overlayCamera.CullingMask = 0;
        overlayCamera.BackgroundTexture = debugTexture;
        overlayCamera.Depth = float.MaxValue;
        Follow();
    }

    /// <summary>Gives the screen back to the cameras.</summary>
    public void StopBlitRendererOverlay()
    {
        debugOn = false;
        DestroyImmediate(overlayCamera?.GameObject);
        DestroyImmediate(debugCamera?.GameObject);
        DestroyImmediate(standIn);
        DestroyImmediate(bakedPose);
        overlayCamera = null;
        debugCamera = null;
        standIn = null;
        bakedPose = null;
    }

    protected override void Awake()
    {
        debugTexture = new RenderTexture((int)MathF.Round(TextureHeight * Screen.Aspect), TextureHeight, 0, RenderTextureFormat.ARGB32, "Debugging Camera");
        mainCamera = MainCamera.Find();
    }

    protected override void LateUpdate()
    {
        if (debugOn) Follow();
    }

    protected override void OnDestroy()
    {
        StopBlitRendererOverlay();
        DestroyImmediate(debugTexture);
        debugTexture = null;
    }

    /// <summary>Puts the stand-in where the renderer is, in its pose now, and gives the debug camera the main camera's lens.</summary>
    void Follow()
    {
        if (standIn is null || debugCamera is null || mainCamera is null || debugRenderer is not { IsAlive: true } renderer) return;
        Transform source = renderer.Transform;
        standIn.Transform.SetPositionAndRotation(source.Position, source.Rotation);
        if (renderer is SkinnedMeshRenderer skinned && bakedPose is not null)
        {
            // A baked pose already carries the renderer's scale.
            skinned.BakeMesh(bakedPose);
            standIn.Transform.LocalScale = Vector3.One;
        }
        else
        {
            standIn.Transform.LocalScale = source.LossyScale;
        }
        standIn.SetActive(renderer.IsActiveAndEnabled);
        debugCamera.Orthographic = mainCamera.Orthographic;
        debugCamera.OrthographicSize = mainCamera.OrthographicSize;
        debugCamera.FieldOfView = mainCamera.FieldOfView;
        debugCamera.NearClipPlane = mainCamera.NearClipPlane;
        debugCamera.FarClipPlane = mainCamera.FarClipPlane;
    }
}
