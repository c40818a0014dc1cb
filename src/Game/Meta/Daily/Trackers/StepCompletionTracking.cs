using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Meta.Daily;

/// <summary>A tracker that counts each finish of one step, watched from the tracker's creation on.</summary>
public abstract class StepCompletionTracking : BaseActionTracking
{
    protected abstract JexStep? WatchedStep { get; }

    protected override void Awake()
    {
        if (WatchedStep is { } step) step.OnStepCompleted += ActionEmitter;
    }
}
