using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts a finished cut of the steak.</summary>
public class SteakCutTracking : StepCompletionTracking
{
    public JexStep? jexCutStep;

    protected override JexStep? WatchedStep => jexCutStep;
}
