using Sizzle.Game.Content.Competition.Scoring;

namespace Sizzle.Game.Content.Competition;

/// <summary>The battle's judging, once the first match's cooking steps are played.</summary>
public sealed class BattleScoringReached() : CompetitionReached(BattleScoringTemplate.StepName);
