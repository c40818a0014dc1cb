namespace Sizzle.Game.Customers.Judging;

/// <summary>A judge's verdict: what the customer does and how they react.</summary>
public readonly record struct ReactionAnswer(CharacterAction Action, CharacterReaction Reaction);
