using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts a battle judged: the finish of the judging step the tracker is put on.</summary>
public class CompetitionTracking : StepCompletionTracking
{
    protected override JexStep? WatchedStep => GetComponentInParent<JexStep>();
}
