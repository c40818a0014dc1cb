namespace Sizzle.Game.Customers.Competition;

/// <summary>How many rounds a tournament's bracket has; each mode has its own board.</summary>
public enum TournamentMode
{
    TwoRounds = 0,
    ThreeRounds = 1,
}
