using Sizzle.Game.Customers.Competition;

namespace Sizzle.Game.Content.Competition;

/// <summary>The ranking screen, which the introduction opens.</summary>
public sealed class RankingScreenReached() : CompetitionReached(RankingUI.Title);
