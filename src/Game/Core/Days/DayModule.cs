namespace Sizzle.Game.Core.Days;

/// <summary>The grouping of levels into days: the first days have listed sizes, every later day the same size.</summary>
public class DayModule : DataAsset
{
    /// <summary>The number of levels of day 1, day 2, ...</summary>
    public List<int> levelGroups = new();

    /// <summary>Levels per day after the listed days; a value below 1 counts as 1.</summary>
    public int levelAmountPerDay = 3;

    /// <summary>The levels of the listed days.</summary>
    public int totalLevel
    {
        get
        {
            int sum = 0;
            foreach (int size in levelGroups) sum += size;
            return sum;
        }
    }

    /// <summary>The day and position of a regular level (0-based index).</summary>
    public DayModuleResultSet GetValues(int levelIndex)
    {
        int sum = totalLevel;
        if (levelIndex < sum)
        {
            int total = 0;
            for (int d = 0; d < levelGroups.Count; d++)
            {
                total += levelGroups[d];
                if (total > levelIndex) return new DayModuleResultSet(d, total, levelGroups[d], levelIndex - (total - levelGroups[d]), d + 1);
            }
        }
        int perDay = Math.Max(1, levelAmountPerDay);
        float past = levelIndex - sum;
        int position = (int)MathF.Floor(past % perDay);
        int day = levelGroups.Count + (int)MathF.Floor(past / perDay) + 1;
        return new DayModuleResultSet(0, 0, perDay, position, day);
    }
}
