using Cindervale;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// The blade dock's picker: when control begins it moves the camera from the dock to the slicer, and control is
/// the player's once the move is done. The camera's blend is put back when the step completes.
/// </summary>
public class BladePicker : ShopItemDockPicker
{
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

    protected override void OnControlBegin()
    {
        if (cameraTransitionController is not null && cameraTransitionSettings is { originalCam: not null, destinationCam: not null })
            cameraTransitionController.Transition(cameraTransitionSettings);
        StartRoutine(CommonCoroutine.Delay(cameraTransitionSettings.transitionTime, false, onControlBegin.Invoke));
        base.OnControlBegin();
    }
}
