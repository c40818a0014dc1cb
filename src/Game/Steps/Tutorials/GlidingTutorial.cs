using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// The first gilding's hints: a pulsing tap on the steak until the player first touches the screen, and once the
/// gauge has filled far enough, a tap on Flip until it is pressed. Each is remembered once the player has done it;
/// completing the step hides a hint that is still up without remembering it.
/// </summary>
public class GlidingTutorial : Component
{
    public const string TapKey = "hasPassedGlidingTap";
    public const string FlipKey = "hasPassedGlidingFlip";

    public float currentProgress;
    public GameObject? meatObject;

    /// <summary>The gilding gauge's fill: its fill amount is the share of leaves laid.</summary>
    public Image? progressBar;

    /// <summary>The Flip button.</summary>
    public Button? button;

    public float showWhenProgressAt = 0.4f;
    public bool isTriggerButtonTap;
    public bool isTriggerCenterTap;
    public JexStep? currentStep;

    Action? stepCompleted;
    Action? flipClicked;

    protected override void Awake()
    {
        currentStep = GetComponent<JexStep>();
        stepCompleted = OnStepCompleted;
        flipClicked = OnFlipClicked;
        if (currentStep is not null) currentStep.OnStepCompleted += stepCompleted;
    }

    protected override void OnEnable() => button?.OnClick.AddListener(flipClicked!);

    protected override void OnDisable() => button?.OnClick.RemoveListener(flipClicked!);

    protected override void OnDestroy()
    {
        if (currentStep is not null) currentStep.OnStepCompleted -= stepCompleted;
    }

    protected override void Update()
    {
        // The tap hint points at the steak once the step's camera has arrived, so the pointer lands on it.
        if (!isTriggerCenterTap && VirtualCameraManager.Instance?.brain is not { IsBlending: true }) StartTapHint();
        if (progressBar is null) return;
        currentProgress = progressBar.FillAmount;
        if (isTriggerButtonTap || currentProgress < showWhenProgressAt) return;
        isTriggerButtonTap = true;
        if (Preferences.Current.HasKey(FlipKey) || JexTutorialUI.Instance is not { } overlay) return;
        Log.Info("Play tap on button");
        overlay.PlayTapOnButtonTutorial(button, 0f, Remember(FlipKey));
    }

    void StartTapHint()
    {
        isTriggerCenterTap = true;
        if (Preferences.Current.HasKey(TapKey) || JexTutorialUI.Instance is not { } overlay || meatObject is null) return;
        overlay.PlayTapOnPositonTutorial(overlay.ConvertWorld2CanvasPos(meatObject.Transform.Position), 0f, Remember(TapKey));
    }

    void OnFlipClicked()
    {
        isTriggerButtonTap = true;
        Preferences.Current.SetInt(FlipKey, 1);
    }

    static Action Remember(string key) => () => Preferences.Current.SetInt(key, 1);

    void OnStepCompleted() => JexTutorialUI.Instance?.HideUIImmediately(null);
}
