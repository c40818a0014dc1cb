using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Rendering;
using ConstLayers = Orvantis.Const.Const.EngineLayerMask;

namespace Sizzle.Game.Steps.Tutorials;

public partial class CookingTutorial
{
    static readonly Color Transparent = new(0f, 0f, 0f, 0f);

    bool registered;
    readonly List<Material?> swappedMaterials = new();

    /// <summary>True for the one frame in which the meat's silhouette is painted into the snapshot.</summary>
    public bool IsPaintingSnapshot => registered;

    /// <summary>Makes the screen-sized snapshot texture, once, and lets the highlight show it.</summary>
    public void Init()
    {
        if (highLightRT is not null) return;
        highLightRT = new RenderTexture(Math.Max(Screen.AreaPixelWidth, 1), Math.Max(Screen.AreaPixelHeight, 1), 0, RenderTextureFormat.ARGB32,
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "cooking_tutorial_highlight{0}", InstanceId));
        if (highLightImage?.GetComponent<Renderer>()?.SharedMaterial is { } look) look.SetTexture(HightLightInput, highLightRT);
    }

    public void RegistCommandBuffer() => registered = true;

    public void UnregistCommandBuffer() => registered = false;

    /// <summary>The meat is painted after everything has moved this frame, so the snapshot is where it lies on screen.</summary>
    protected override void LateUpdate()
    {
        if (registered) PaintSnapshot();
    }

    /// <summary>
    /// Draws the meat alone, in the flat material, over transparent black into the snapshot from the main camera;
    /// everything it borrows for that (its layer and materials, the camera's target, mask and clearing) goes back.
    /// </summary>
    void PaintSnapshot()
    {
        if (highLightRenderer is not { IsAlive: true } meat || highLightRT is null) return;
        if (MainCamera.Find() is not { } camera)
        {
            Log.Warning("There is no main camera to paint the meat's highlight with.", this);
            return;
        }
        var piece = meat.GameObject;
        int layer = piece.Layer;
        meat.GetSharedMaterials(swappedMaterials);
        var flat = new Material?[swappedMaterials.Count];
        Array.Fill(flat, unlitMat);
        var cullingMask = camera.CullingMask;
        var target = camera.TargetTexture;
        var clearFlags = camera.ClearFlags;
        var background = camera.BackgroundColor;
        var backgroundTexture = camera.BackgroundTexture;
        bool cover = highLightImage?.ActiveSelf ?? false;
        try
        {
            piece.Layer = ConstLayers.TutorialHighlight;
            meat.SharedMaterials = flat;
            highLightImage?.SetActive(false);
            camera.CullingMask = 1 << ConstLayers.TutorialHighlight;
            camera.TargetTexture = highLightRT;
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = Transparent;
            camera.BackgroundTexture = null;
            camera.Render();
        }
        finally
        {
            camera.CullingMask = cullingMask;
            camera.TargetTexture = target;
            camera.ClearFlags = clearFlags;
            camera.BackgroundColor = background;
            camera.BackgroundTexture = backgroundTexture;
            meat.SharedMaterials = swappedMaterials.ToArray();
            piece.Layer = layer;
            highLightImage?.SetActive(cover);
        }
    }

    /// <summary>Lays the highlight over the main camera's whole view, just past its near plane, and shows it.</summary>
    void ShowHighlight()
    {
        if (highLightImage is null) return;
        if (MainCamera.Find() is { } camera)
        {
            var cover = highLightImage.Transform;
            cover.SetParent(camera.Transform, false);
            float distance = camera.NearClipPlane * 1.5f;
            float height = 2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
            cover.LocalPosition = new Vector3(0f, 0f, distance);
            cover.LocalRotation = Quaternion.Euler(-90f, 0f, 0f);
            cover.LocalScale = new Vector3(height * camera.Aspect, 1f, height);
        }
        highLightImage.SetActive(true);
    }

    /// <summary>Hides the highlight and takes it back off the camera.</summary>
    void HideHighlight()
    {
        if (highLightImage is not { IsAlive: true }) return;
        highLightImage.SetActive(false);
        highLightImage.Transform.SetParent(Transform, false);
    }
}
