using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Judging;

/// <summary>How well one kind of step went in a level, 0 to 1.</summary>
public readonly record struct RatedStep(RatingKind Kind, float Progress);
