using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// The decoration step's first-time hint: once its dock has filled, a hand drags from the first slot to the middle
/// of the screen until the player's first touch, which ends the hint for good. Completing the step while the hint is
/// up hides it without remembering, so it shows again next time.
/// </summary>
public class DecorationTutorial : Component
{
    public const string PassedKey = "hasPassedSDecoration";

    public Dock? dock;
    public bool isTriggerDrag;
    public JexStep? currentStep;

    /// <summary>The step's own overlay; the shared one when it has none.</summary>
    public JexTutorialUI? overlay;

    JexTutorialUI? Overlay => overlay is { IsAlive: true } ? overlay : JexTutorialUI.Instance;

    protected override void Awake()
    {
        currentStep ??= GetComponent<JexStep>();
        if (currentStep is not null) currentStep.OnStepCompleted += HideHint;
    }

    protected override void OnEnable()
    {
        if (dock is null) return;
        dock.OnDockCompleteInit -= OnDockReady;
        dock.OnDockCompleteInit += OnDockReady;
    }

    protected override void OnDestroy()
    {
        if (currentStep is not null) currentStep.OnStepCompleted -= HideHint;
        if (dock is not null) dock.OnDockCompleteInit -= OnDockReady;
    }

    void HideHint() => Overlay?.HideUIImmediately(null);

    void OnDockReady()
    {
        if (isTriggerDrag) return;
        isTriggerDrag = true;
        if (Preferences.Current.HasKey(PassedKey) || Overlay is not { } hints || dock?.holders is not { Count: > 0 } slots) return;
        var from = hints.ConvertWorld2CanvasPos(slots[0].Transform.Position);
        hints.PlayDragTutorial(from, Vector2.Zero, 0f, () => Preferences.Current.SetInt(PassedKey, 1), true);
    }
}
