using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Tools;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// The slicing hint: every time control of the step begins (the knife is in hand over the steak), a finger holds
/// down just above the middle of the screen until the player touches it. Completing the step takes the hint away.
/// The hint plays on the step's own overlay, since the level's other steps keep theirs.
/// </summary>
public class SlicingTutorial : Component
{
    public static readonly Vector2 HoldAt = new(0.5f, 0.57f);

    public JexStep? currentStep;
    public KnifePicker? knifePicker;
    public JexTutorialUI? overlay;

    Action? controlBegin;
    Action? stepCompleted;

    protected override void Awake()
    {
        currentStep ??= GetComponent<JexStep>();
        knifePicker ??= GetComponentInChildren<KnifePicker>(includeInactive: true);
        overlay ??= GetComponentInChildren<JexTutorialUI>(includeInactive: true);
        controlBegin = OnControlBegin;
        stepCompleted = () => overlay?.HideUIImmediately(null);
    }

    protected override void OnEnable()
    {
        knifePicker?.onControlBegin.AddListener(controlBegin!);
        if (currentStep is not null) currentStep.OnStepCompleted += stepCompleted;
    }

    protected override void OnDisable()
    {
        knifePicker?.onControlBegin.RemoveListener(controlBegin!);
        if (currentStep is not null) currentStep.OnStepCompleted -= stepCompleted;
    }

    void OnControlBegin() => overlay?.PlayHoldTutorial(HoldAt, 0f, null, true);
}
