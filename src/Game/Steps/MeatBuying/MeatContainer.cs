using Cindervale;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Rendering;

namespace Sizzle.Game.Steps.MeatBuying;

/// <summary>
/// One meat on the counter. A press on its collider is reported to the step; it flies along a curve that bulges
/// toward the viewer into its list slot (a purchase, with a sparkle) or shakes toward the list and stays where the
/// shake leaves it (a wrong tap).
/// </summary>
public class MeatContainer : Component, IColliderPointerHandler
{
    public event Action<MeatContainer, MeatInfo>? OnClickedDown;

    public MeatInfo meatInfo = null!;

    /// <summary>The meat that flies into the list; hidden once bought.</summary>
    public GameObject? flyingObj;

    /// <summary>What shakes instead once the meat is bought: the tray it lay on.</summary>
    public GameObject? secondObj;
    public float flyToUIDuration = 1f;
    public ParticleSystem? blingBlingFX;
    public Vector3 disappearingScale = new(0.25f, 0.25f, 0.25f);
    public Quaternion disappearingRotation = Quaternion.Euler(-40f, 0f, 0f);
    public AnimationCurve disappearingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Out a quarter of the way toward the list and back: a shake, not a flight.</summary>
    public AnimationCurve shakeMeatCurve = new(new Keyframe(0f, 0f), new Keyframe(0.25f, 0.12f), new Keyframe(0.5f, -0.04f), new Keyframe(0.75f, 0.03f), new Keyframe(1f, 0f));
    public Transform? centerPoint;

    Camera? mainCamera;
    Routine? flyToUICoroutine;

    public bool IsFlying => flyToUICoroutine is { IsRunning: true };

    protected override void Awake() => mainCamera = MainCamera.Find();

    void IColliderPointerHandler.OnColliderPointerDown() => OnClickedDown?.Invoke(this, meatInfo);

    public void PurchaseThisMeat(Vector3 destination, Action? callback)
    {
        if (blingBlingFX is not null) blingBlingFX.Emit(blingBlingFX.Transform.Position, 24);
        FlyToUI(destination, () =>
        {
            flyingObj?.SetActive(false);
            callback?.Invoke();
        }, false);
    }

    public void MissedPurchaseThisMeat(Vector3 destination, Action? callback) => FlyToUI(destination, callback, true);

    public void FlyToUI(Vector3 destination, Action? callback, bool isShake)
    {
        StopRoutine(flyToUICoroutine);
        flyToUICoroutine = StartRoutine(CR_FlyToUI(destination, callback, isShake));
    }

    IEnumerator<object?> CR_FlyToUI(Vector3 destination, Action? callback, bool isShake)
    {
        var moving = (flyingObj is { ActiveInHierarchy: true } ? flyingObj : secondObj ?? flyingObj)?.Transform;
        if (moving is null)
        {
            callback?.Invoke();
            yield break;
        }
        var start = moving.Position;
        var startScale = moving.LocalScale;
        var startRotation = moving.LocalRotation;
        var camera = mainCamera is { IsAlive: true } ? mainCamera : mainCamera = MainCamera.Find();
        var toCamera = camera is null ? Vector3.Zero : camera.Transform.Position - start;
        var bulge = toCamera.Magnitude <= 0.00001f ? Vector3.Zero : toCamera.Normalized;
        var control = start + bulge * Vector3.Distance(start, destination);
        var flight = CommonCoroutine.LerpFactor(flyToUIDuration, f =>
        {
            if (isShake) f = shakeMeatCurve.Evaluate(f);
            float e = disappearingCurve.Evaluate(f);
            float clamped = Math.Clamp(e, 0f, 1f);
            moving.Position = Vector3.Lerp(Vector3.Lerp(start, control, e), Vector3.Lerp(control, destination, e), e);
            moving.LocalScale = Vector3.Lerp(startScale, disappearingScale, clamped);
            moving.LocalRotation = Quaternion.Lerp(startRotation, disappearingRotation, clamped);
        });
        while (flight.MoveNext()) yield return flight.Current;
        flyToUICoroutine = null;
        callback?.Invoke();
    }
}
