using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Steps.Tutorials;

/// <summary>
/// A hint on a step's own object that shows until the player has once done what it shows: it starts only while its
/// key is absent (tested when it would start), the player's ending touch writes the key, and the step completing
/// hides it without writing the key, so an unfinished hint comes back the next time the step is played.
/// </summary>
public abstract class FirstTimeStepHint : Component
{
    protected JexStep? currentStep;
    bool subscribed;

    /// <summary>The preference key remembering that the player has done it.</summary>
    protected abstract string PassedKey { get; }

    public bool HasPassed => Preferences.Current.HasKey(PassedKey);

    /// <summary>Takes the step on this object and hides the overlay when it completes; once per life of the component.</summary>
    protected void FollowStep()
    {
        if (subscribed) return;
        subscribed = true;
        currentStep = GetComponent<JexStep>();
        if (currentStep is not null) currentStep.OnStepCompleted += HideOverlay;
    }

    protected override void OnDestroy()
    {
        if (currentStep is not null) currentStep.OnStepCompleted -= HideOverlay;
    }

    /// <summary>
    /// Starts the hint through <paramref name="play"/> when the key is absent and an overlay exists, in the next
    /// frame: the step's own overlay takes over only once its whole tree has been enabled.
    /// </summary>
    protected void PlayIfNotPassed(Action<JexTutorialUI, Action> play) => StartRoutine(CR_PlayIfNotPassed(play));

    IEnumerator<object?> CR_PlayIfNotPassed(Action<JexTutorialUI, Action> play)
    {
        yield return null;
        if (HasPassed || JexTutorialUI.Instance is not { } overlay) yield break;
        play(overlay, Passed);
    }

    void Passed() => Preferences.Current.SetInt(PassedKey, 1);

    static void HideOverlay() => JexTutorialUI.Instance?.HideUIImmediately(null);
}
