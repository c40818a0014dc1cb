namespace Sizzle.Game.Content.Competition;

/// <summary>The shape of a tournament's trophy on the trophy room's shelf.</summary>
public enum TrophyModel
{
    /// <summary>A turned cup with two loop handles.</summary>
    Cup,

    /// <summary>A tall goblet on a slender stem.</summary>
    Goblet,

    /// <summary>A five-pointed star on a stepped column.</summary>
    Star,

    /// <summary>A wide, shallow bowl on a low foot.</summary>
    Bowl,
}
