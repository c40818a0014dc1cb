namespace Sizzle.Game.Customers.Judging;

/// <summary>What the customer does with the dish.</summary>
public enum CharacterAction
{
    None = 0,
    Eating = 1,
    Drinking = 2,
}
