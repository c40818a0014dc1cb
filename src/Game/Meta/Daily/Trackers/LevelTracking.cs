/*
 * Emits the tracker's action whenever the assigned step completes.
 */
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts a finished cooking step.</summary>
public class LevelTracking : BaseActionTracking
{
    public JexStep? jeXStep;

    protected override void OnEnable()
    {
        if (jeXStep is null) return;
        // Removing first keeps a single subscription however often the component is enabled.
        jeXStep.OnStepCompleted -= ActionEmitter;
        jeXStep.OnStepCompleted += ActionEmitter;
    }
}
