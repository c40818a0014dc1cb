using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Content.Competition.Battle;

/// <summary>The battle preparation step in the step catalogue.</summary>
public sealed class BattlePreparingKit() : StepKit(BattlePreparingTemplate.Address, BattlePreparingTemplate.StepName, BattlePreparingTemplate.Build);
