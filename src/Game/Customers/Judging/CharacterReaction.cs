namespace Sizzle.Game.Customers.Judging;

/// <summary>How the customer feels about the dish.</summary>
public enum CharacterReaction
{
    None = 0,
    Disgusting = 1,
    Vomit = 2,
    Spicy = 3,
    Delicious = 4,
    NotHappy = 5,
    ThumbUp = 6,
    ThumbDown = 7,
}
