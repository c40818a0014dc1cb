using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Judging;

/// <summary>A rating circle the result screen shows: its kind, its fill and the emoji it shows (-1 for none).</summary>
public readonly record struct RatedCircle(RatingKind Kind, float Progress, int EmojiIndex);
