using Cindervale;
using Orvantis.Events;
using Sizzle.Game.Framework.Variables;

namespace Sizzle.Game.Core.Steps;

/// <summary>
/// A step that completes a set delay after the level announces <see cref="LevelEventCode.OnStepCompleted"/>. Only
/// an enabled step listens, so only the running step hears it. Subclasses that override a hook call the base one.
/// </summary>
public abstract class JexPlayableStep : JexStep
{
    /// <summary>The instruction text the step shows.</summary>
    public string CTAContent = string.Empty;

    /// <summary>Seconds of game time between the level event and completion.</summary>
    public FloatVariable? transitionDelayBetweenStep;

    protected bool isCompleted;

    readonly Action onCompletedStep;

    protected JexPlayableStep()
    {
        // One delegate for add and remove, so disabling removes exactly what enabling added.
        onCompletedStep = OnCompletedStep;
    }

    public override bool IsCompleted() => isCompleted;

    protected override void OnEnable() => LevelEventHandler.AddNewActionEvent(LevelEventCode.OnStepCompleted, onCompletedStep);

    protected override void OnDisable() => LevelEventHandler.RemoveAction(LevelEventCode.OnStepCompleted, onCompletedStep);

    /// <summary>Completes the step after the transition delay (scaled time); deactivating the step cancels it.</summary>
    public virtual void OnCompletedStep()
    {
        float delay = transitionDelayBetweenStep?.Value ?? 0f;
        StartRoutine(CommonCoroutine.Delay(delay, false, MarkCompleted));
    }

    void MarkCompleted() => isCompleted = true;
}
