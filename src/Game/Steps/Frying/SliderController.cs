/*
 * Turns pointer drags into a progress value, shown as the weight of blend shape 0 and announced
 * through an event. Start sends the opening value through SetPercent. After that, pointer down
 * records a world point, and each drag adds the movement since the last point to the current
 * weight.
 */
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;

namespace Sizzle.Game.Steps.Frying;

/// <summary>
/// The stove's heat knob: dragged sideways (or up and down), it turns by its mesh's first blend shape (0 to 100)
/// and reports its position as 0..1.
/// </summary>
public class SliderController : Component, IColliderPointerHandler
{
    public event Action<float>? OnProgressChange;

    public float sensitivity = 0.1f;
    public float convertScreenToWorldZMagnitude = 10f;
    public bool isVertical;
    public float startProgress = 0.1f;

    SkinnedMeshRenderer? skinnedMeshRenderer;
    Camera? mainCam;
    Vector3 previousMousePos;
    float progress;

    public float Progress => progress;

    protected override void Awake()
    {
        mainCam = Camera.Main;
        skinnedMeshRenderer = GetComponent<SkinnedMeshRenderer>();
    }

    protected override void Start() => SetPercent(startProgress);

    /// <summary>
    /// Stores and reports the value as given; only the blend-shape weight is clamped.
    /// </summary>
    public void SetPercent(float percent)
    {
        progress = percent;
        OnProgressChange?.Invoke(percent);
        skinnedMeshRenderer?.SetBlendShapeWeight(0, Mathf.Clamp01(progress) * 100f);
    }

    public void OnColliderPointerDown() => previousMousePos = PointerWorldPoint();

    public void OnColliderPointerDrag()
    {
        var point = PointerWorldPoint();
        var delta = point - previousMousePos;
        previousMousePos = point;
        var camera = mainCam ??= Camera.Main;
        // In camera space X and Y follow the screen's axes, whichever way the camera faces.
        var local = camera is null ? delta : camera.Transform.InverseTransformDirection(delta);
        // From weight 10, a local move of 50 at sensitivity 0.1 gives 15, so progress becomes
        // 0.15.
        float weight = (skinnedMeshRenderer?.GetBlendShapeWeight(0) ?? progress * 100f) + (isVertical ? local.Y : local.X) * sensitivity;
        progress = Math.Clamp(weight, 0f, 100f) / 100f;
        OnProgressChange?.Invoke(progress);
        skinnedMeshRenderer?.SetBlendShapeWeight(0, Mathf.Clamp01(progress) * 100f);
    }

    Vector3 PointerWorldPoint()
    {
        var camera = mainCam ??= Camera.Main;
        var pointer = Input.PointerPosition;
        // With no camera the point stays zero, so a drag adds no movement.
        return camera is null ? Vector3.Zero : camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, convertScreenToWorldZMagnitude));
    }
}
