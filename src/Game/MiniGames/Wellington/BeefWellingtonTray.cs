using System.Collections;
using Cindervale;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.MiniGames.Wellington;

/// <summary>
/// The tray with the wrapped Wellington: a moment after the step starts it slides off the counter into the oven
/// while the camera follows it and then settles on the oven; its arrival starts the baking.
/// </summary>
public class BeefWellingtonTray : Component, IOvenAnimation
{
    public const float SlideSeconds = 1.6f;

    public event Action onPutIntoOvenAnimationCompleted = delegate { };

    /// <summary>Scene listeners of the arrival, after the code ones.</summary>
    public Action? onAnimationCompletedEvent;
    public float delayBeforePutIntoOvenAnim = 0.5f;
    public VirtualCameraTransitionController.VirtualCameraTransitionData secondCamTransitionData;
    public VirtualCameraTransitionController.VirtualCameraTransitionData thirdCamTransitionData;
    public VirtualCameraTransitionController? cameraTransitionController;
    public JexStep? currentStep;

    /// <summary>Where the slide ends, in the tray's parent's space: inside the oven.</summary>
    public Vector3 ovenLocalPosition;

    readonly Action stepCompleted;

    public BeefWellingtonTray() => stepCompleted = OnStepCompleted;

    public bool IsInOven { get; private set; }

    protected override void Awake() => currentStep = GetComponentInParent<JexStep>(includeInactive: true);

    protected override void OnEnable()
    {
        if (currentStep is not null) currentStep.OnStepCompleted += stepCompleted;
    }

    protected override void OnDisable()
    {
        if (currentStep is not null) currentStep.OnStepCompleted -= stepCompleted;
    }

    protected override void Start() => StartRoutine(CR_PutIntoOven());

    IEnumerator CR_PutIntoOven()
    {
        yield return new WaitForSeconds(delayBeforePutIntoOvenAnim);
        UpdateCameraFollowTray();
        var from = Transform.LocalPosition;
        bool focused = false;
        yield return CommonCoroutine.LerpFactor(SlideSeconds, t =>
        {
            // Off the counter in an arc, then straight in through the door.
            float eased = t * t * (3f - 2f * t);
            Transform.LocalPosition = Vector3.Lerp(from, ovenLocalPosition, eased) + new Vector3(0f, 0.25f * MathF.Sin(t * MathF.PI), 0f);
            if (focused || t < 0.5f) return;
            focused = true;
            UpdateCameraFocusOven();
        });
        OnAnimationCompleted();
    }

    public void UpdateCameraFollowTray() => Transition(secondCamTransitionData);

    public void UpdateCameraFocusOven() => Transition(thirdCamTransitionData);

    void Transition(VirtualCameraTransitionController.VirtualCameraTransitionData data)
    {
        if (data.originalCam is null || data.destinationCam is null) return;
        cameraTransitionController ??= FindObjectOfType<VirtualCameraTransitionController>();
        if (cameraTransitionController is not null) cameraTransitionController.Transition(data);
        else
        {
            data.originalCam.GameObject.SetActive(false);
            data.destinationCam.GameObject.SetActive(true);
        }
    }

    public void OnAnimationCompleted()
    {
        IsInOven = true;
        onPutIntoOvenAnimationCompleted();
        onAnimationCompletedEvent?.Invoke();
    }

    void OnStepCompleted() => cameraTransitionController?.ResetBlendingSettings();
}
