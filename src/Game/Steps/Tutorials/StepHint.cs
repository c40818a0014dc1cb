using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// What the first-time hints of the steps share: the step on their own object, whose completion hides the overlay
/// at once (without remembering the hint, so an unfinished one comes back next time), and the preference key that
/// remembers a hint the player has followed.
/// </summary>
public abstract class StepHint : Component
{
    protected JexStep? currentStep;

    JexTutorialUI? ownOverlay;

    /// <summary>The overlay on the step's own screen, else the one shown.</summary>
    protected JexTutorialUI? Overlay =>
        (ownOverlay ??= GetComponentInChildren<JexTutorialUI>(true)) is { IsAlive: true } own ? own
        : JexTutorialUI.Instance is { IsAlive: true } shown ? shown : null;

    protected static bool HasPassed(string key) => Preferences.Current.HasKey(key);

    protected static void Pass(string key) => Preferences.Current.SetInt(key, 1);

    protected override void Awake()
    {
        currentStep = GetComponent<JexStep>();
        if (currentStep is not null) currentStep.OnStepCompleted += OnStepCompleted;
    }

    protected override void OnDestroy()
    {
        if (currentStep is not null) currentStep.OnStepCompleted -= OnStepCompleted;
    }

    void OnStepCompleted() => Overlay?.HideUIImmediately(null);
}
