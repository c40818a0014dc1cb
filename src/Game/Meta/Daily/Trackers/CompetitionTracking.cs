using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Meta.Daily;

/// <summary>Counts a battle judged: the finish of the judging step the tracker is put on.</summary>
public class CompetitionTracking : StepCompletionTracking
{
    /// <summary>The start of the key it counts under ("competition_played").</summary>
    public const string ActionKey = "competition";

    protected override JexStep? WatchedStep => GetComponentInParent<JexStep>();
}
