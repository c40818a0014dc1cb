using Sizzle.Game.Customers.Competition.Battle;

namespace Sizzle.Game.Content.Competition;

/// <summary>The battle's meat menu, after the ranking screen's first match.</summary>
public sealed class BattleMenuReached() : CompetitionReached(BattlePreparingPlayer.Title);
