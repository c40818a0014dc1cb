using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.Tutorials;

namespace Sizzle.Game.Steps.LambRolling;

/// <summary>
/// Every time the lamb has dropped onto the powder, a hand swipes to and fro over the tray to show the roll; the
/// first touch ends it, and it remembers nothing, so each rolling step shows it again. Completing the step hides it.
/// </summary>
public class LambRollingTutorial : Component
{
    /// <summary>The swipe's ends, in overlay coordinates from the screen's centre.</summary>
    public Vector2 startPos = new(-260f, -60f);
    public Vector2 endPos = new(260f, -60f);

    public LambRollingPowderJarSelectionController? lambRollingPowderJarSelectionController;
    JexStep? currentStep;

    protected override void Awake()
    {
        currentStep = GetComponent<JexStep>();
        lambRollingPowderJarSelectionController ??= GetComponent<LambRollingPowderJarSelectionController>();
        if (currentStep is not null) currentStep.OnStepCompleted += HideOverlay;
        if (lambRollingPowderJarSelectionController is not null) lambRollingPowderJarSelectionController.OnSteakDropped += OnSteakDropped;
    }

    protected override void OnDestroy()
    {
        if (currentStep is not null) currentStep.OnStepCompleted -= HideOverlay;
        if (lambRollingPowderJarSelectionController is not null) lambRollingPowderJarSelectionController.OnSteakDropped -= OnSteakDropped;
    }

    void OnSteakDropped() => JexTutorialUI.Instance?.PlayPingPongDragTutorial(startPos, endPos, 0f, null, true);

    static void HideOverlay() => JexTutorialUI.Instance?.HideUIImmediately(null);
}
