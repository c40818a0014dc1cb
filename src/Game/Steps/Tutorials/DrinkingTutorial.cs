using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// The drinking step's first-time hint: a hand holding on the middle of the screen, until the player's first touch,
/// which remembers it for good. When the step completes first, the hint goes and comes back next time.
/// </summary>
public class DrinkingTutorial : Component
{
    public const string PassedKey = "hasPassedDrinking";

    /// <summary>The step's own overlay; the game's first one when the step has none.</summary>
    public JexTutorialUI? overlay;

    JexStep? currentStep;

    public static bool HasPassed => Preferences.Current.HasKey(PassedKey);

    JexTutorialUI? Overlay => overlay is { IsAlive: true } ? overlay : JexTutorialUI.Instance;

    protected override void Awake()
    {
        currentStep = GetComponent<JexStep>();
        if (currentStep is not null) currentStep.OnStepCompleted += HideOverlay;
    }

    protected override void OnDestroy()
    {
        if (currentStep is not null) currentStep.OnStepCompleted -= HideOverlay;
    }

    protected override void OnEnable()
    {
        if (HasPassed || Overlay is not { } shown) return;
        shown.PlayHoldTutorial(new Vector2(0.5f, 0.5f), 0f, () => Preferences.Current.SetInt(PassedKey, 1), true);
    }

    void HideOverlay() => Overlay?.HideUIImmediately(null);
}
