using Cindervale;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Meta.Tools;

/// <summary>
/// A tool dock's picker that moves the camera from the dock to its step's view when control begins, and hands
/// control over once the move is done. The camera's blend is put back when the step completes.
/// </summary>
public abstract class StepCameraDockPicker : ShopItemDockPicker
{
    /// <summary>The step's camera switch when control begins; without both cameras only the wait is kept.</summary>
    public VirtualCameraTransitionController.VirtualCameraTransitionData cameraTransitionSettings;
    public VirtualCameraTransitionController? cameraTransitionController;
    public JexStep? currentStep;

    Action? stepCompleted;

    protected override void Awake()
    {
        base.Awake();
        stepCompleted = () => cameraTransitionController?.ResetBlendingSettings();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (currentStep is not null) currentStep.OnStepCompleted += stepCompleted;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (currentStep is not null) currentStep.OnStepCompleted -= stepCompleted;
    }

    /// <summary>Starts the switch to the step's camera and calls back when its time is up.</summary>
    protected void MoveCameraThen(Action moved)
    {
        if (cameraTransitionController is not null && cameraTransitionSettings is { originalCam: not null, destinationCam: not null })
            cameraTransitionController.Transition(cameraTransitionSettings);
        StartRoutine(CommonCoroutine.Delay(cameraTransitionSettings.transitionTime, false, moved));
    }
}
