namespace Sizzle.Game.Customers.Competition;

/// <summary>Who stands in a bracket cell; stored as its number.</summary>
public enum ContestantKind
{
    None = 0,
    Player = 1,
    Bot = 2,
    Unknown = 3,
}
