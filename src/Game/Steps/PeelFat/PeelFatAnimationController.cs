using Sizzle.Game.Core.Rendering;
using Sizzle.Game.Framework.Haptics;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Steps.PeelFat;

/// <summary>
/// Turns a sideways swipe into the peeling progress (0 to 1) and rolls the fat strip's bones up one after another,
/// the far end first. Swiping the other way never lowers the progress. At 1 a closing animation throws the strip
/// off and completes the step.
/// </summary>
public class PeelFatAnimationController : Component
{
    /// <summary>How far from the camera the pointer's point in the world is taken.</summary>
    const float PointerDepth = 10f;

    public event Action<float>? OnProgressChanged;

    public Transform? boneRoot;
    public float completePeelingFatAnimationDuration = 1f;
    public float rollingAngle = 25f;
    public Transform? rollingObject;
    public float dragSensitivity = 0.5f;
    public bool isPeelFromLeft;

    readonly List<Transform> bones = new();
    readonly List<Vector2> rotateBoneRanges = new();
    readonly List<Quaternion> originalAngle = new();
    float progress;
    Vector3 previousMousePos;
    bool closing;

    public float Progress => progress;

    public IReadOnlyList<Transform> Bones => bones;

    public IReadOnlyList<Vector2> RotateBoneRanges => rotateBoneRanges;

    protected override void Awake()
    {
        if (boneRoot is null) return;
        PeelFatBones.Collect(boneRoot, bones);
        int n = bones.Count;
        // Entry k is bone k's: the first bone rolls over the last share of the progress, the last bone over the first.
        for (int k = n - 1; k >= 0; k--) rotateBoneRanges.Add(new Vector2((float)k / n, (float)(k + 1) / n));
        foreach (var bone in bones) originalAngle.Add(bone.LocalRotation);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) previousMousePos = PointerInWorld();
        if (!Input.GetMouseButton(0) || progress >= 1f) return;
        var pointer = PointerInWorld();
        float dx = pointer.X - previousMousePos.X;
        progress += MathF.Max(isPeelFromLeft ? dx : -dx, 0f) * dragSensitivity;
        previousMousePos = pointer;
        OnProgressChanged?.Invoke(progress);
        RollBones();
        if (progress >= 1f) StartRoutine(CR_CompletePeeling());
        SingletonProvider.Get<IHapticService>()?.PlaySmallContinuousHaptic(0.5f, 0.5f, HapticTypes.MediumImpact, this);
    }

    /// <summary>Bone k turns about the rolling object's forward by its share of <see cref="rollingAngle"/>, over its range of the progress.</summary>
    public void RollBones()
    {
        for (int k = 0; k < bones.Count; k++)
        {
            var range = rotateBoneRanges[k];
            float t = range.X == range.Y ? 0f : Mathf.Clamp01((progress - range.X) / (range.Y - range.X));
            bones[k].LocalRotation = Quaternion.Lerp(originalAngle[k], originalAngle[k] * Turn(k, rollingAngle), t);
        }
    }

    Quaternion Turn(int k, float degrees)
    {
        var axis = rollingObject is null ? Vector3.Forward : bones[k].InverseTransformDirection(rollingObject.Forward);
        return Quaternion.AngleAxis(degrees, axis);
    }

    IEnumerator<object?> CR_CompletePeeling()
    {
        if (closing) yield break;
        closing = true;
        float t = 0f;
        while (true)
        {
            bool finished = t >= 1f;
            t = Mathf.Min(1f, t + Time.FixedDeltaTime / completePeelingFatAnimationDuration);
            if (bones.Count > 0)
            {
                bones[0].LocalRotation = Quaternion.Lerp(originalAngle[0] * Turn(0, rollingAngle), originalAngle[0] * Turn(0, 90f), t);
                bones[0].Position += isPeelFromLeft ? new Vector3(1f, 0f, 0f) : new Vector3(-0.6f * t, 0f, 0f);
            }
            for (int k = 1; k < bones.Count; k++)
                bones[k].LocalRotation = Quaternion.Lerp(originalAngle[k] * Turn(k, rollingAngle), originalAngle[k], t);
            if (finished) break;
            yield return null;
        }
        GetComponentInParent<JexPeelFat>()?.OnNextButtonClicked();
    }

    static Vector3 PointerInWorld()
    {
        var pointer = Input.MousePosition;
        var camera = MainCamera.Find();
        return camera is null ? pointer : camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, PointerDepth));
    }
}
