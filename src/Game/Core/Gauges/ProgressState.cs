namespace Sizzle.Game.Core.Gauges;

/// <summary>Where a timing gauge's fill stands against its zones.</summary>
public enum ProgressState
{
    NotEnough = 0,
    Early = 1,
    OK = 2,
    Late = 3,
}
