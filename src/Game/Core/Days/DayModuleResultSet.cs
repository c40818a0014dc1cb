namespace Sizzle.Game.Core.Days;

/// <summary>Where a level stands in the day layout.</summary>
public sealed class DayModuleResultSet
{
    /// <summary>Index of the listed day holding the level; 0 past the listed days.</summary>
    public readonly int belongedToDay;

    /// <summary>Levels of the listed days up to and including this day; 0 past the listed days.</summary>
    public readonly int numbersOfLevelPassed;

    /// <summary>Levels in this day.</summary>
    public readonly int numbersOfDayInGroup;

    /// <summary>The level's position within its day, from 0.</summary>
    public readonly int currentActiveIndex;

    /// <summary>Day number, from 1.</summary>
    public readonly int day;

    public DayModuleResultSet(int belongedToDay, int numbersOfLevelPassed, int numbersOfDayInGroup, int currentActiveIndex, int day)
    {
        this.belongedToDay = belongedToDay;
        this.numbersOfLevelPassed = numbersOfLevelPassed;
        this.numbersOfDayInGroup = numbersOfDayInGroup;
        this.currentActiveIndex = currentActiveIndex;
        this.day = day;
    }
}
