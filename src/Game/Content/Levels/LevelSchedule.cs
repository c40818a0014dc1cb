using Sizzle.Game.Core.Doneness;

namespace Sizzle.Game.Content.Levels;

/// <summary>The regular levels in playing order, grouped into days, and the meats of the menu with their prices.</summary>
public class LevelSchedule : DataAsset
{
    public int levelAmountPerDay = 3;
    public List<LevelEntry> levels = new();
    public List<MeatEntry> meats = new();

    /// <summary>Throws <see cref="ContentException"/> naming the file and the field when the schedule cannot be played.</summary>
    public void Validate(string fileName)
    {
        if (levelAmountPerDay < 1) throw new ContentException($"{fileName}: levelAmountPerDay must be at least 1, not {levelAmountPerDay}");
        if (levels.Count == 0) throw new ContentException($"{fileName}: levels: must hold at least one level");
        foreach (var level in levels)
        {
            if (level.steps.Count < 2) throw new ContentException($"{fileName}: levels: '{level.name}' needs an order step first and a reaction step last");
            if (FindMeat(level.meat) is null) throw new ContentException($"{fileName}: levels: '{level.name}' orders meat {level.meat}, which is not in meats");
            if (level.doneness is DonenessLevel.Raw or DonenessLevel.Burnt) throw new ContentException($"{fileName}: levels: '{level.name}' orders a {level.doneness} steak");
        }
    }

    public MeatEntry? FindMeat(Core.Items.MeatKind kind)
    {
        foreach (var meat in meats)
            if (meat.kind == kind) return meat;
        return null;
    }
}
