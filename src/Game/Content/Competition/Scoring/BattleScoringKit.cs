using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Content.Competition.Scoring;

/// <summary>The battle scoring step in the step catalogue.</summary>
public sealed class BattleScoringKit() : StepKit(BattleScoringTemplate.Address, BattleScoringTemplate.StepName, BattleScoringTemplate.Build);
