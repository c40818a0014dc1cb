using Sizzle.Game.Core.Steps;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts a finished cut of the steak.</summary>
public class SteakCutTracking : BaseActionTracking
{
    public JexStep? jexCutStep;

    protected override void Awake()
    {
        if (jexCutStep is not null) jexCutStep.OnStepCompleted += ActionEmitter;
    }
}
