using Sizzle.Game.Core.Doneness;

namespace Sizzle.Game.Content.Levels;

/// <summary>The regular levels in playing order, grouped into days, the meats of the menu with their prices, and the spices of the dock.</summary>
public class LevelSchedule : DataAsset
{
    public int levelAmountPerDay = 3;
    public List<LevelEntry> levels = new();
    public List<MeatEntry> meats = new();
    public List<SpiceEntry> spices = new();

    /// <summary>The seasoning panel's circles: the wanted and unwanted spices of one order together.</summary>
    public const int MaxSpicesPerOrder = 4;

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
            CheckSpices(fileName, level, level.requiredSpices, "requiredSpices");
            CheckSpices(fileName, level, level.unallowedSpices, "unallowedSpices");
            if (level.requiredSpices.Count + level.unallowedSpices.Count > MaxSpicesPerOrder)
                throw new ContentException($"{fileName}: levels: '{level.name}' names more than {MaxSpicesPerOrder} spices in requiredSpices and unallowedSpices together");
        }
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var spice in spices)
        {
            if (string.IsNullOrEmpty(spice.itemName)) throw new ContentException($"{fileName}: spices: a spice has no itemName");
            if (!names.Add(spice.itemName)) throw new ContentException($"{fileName}: spices: '{spice.itemName}' is listed twice");
            if (spice.price < 0) throw new ContentException($"{fileName}: spices: '{spice.itemName}' price must not be negative, not {spice.price}");
        }
    }

    void CheckSpices(string fileName, LevelEntry level, List<string> named, string field)
    {
        foreach (var name in named)
            if (FindSpice(name) is null) throw new ContentException($"{fileName}: levels: '{level.name}' {field}: '{name}' is not in spices");
    }

    public SpiceEntry? FindSpice(string name)
    {
        foreach (var spice in spices)
            if (spice.itemName == name) return spice;
        return null;
    }

    public MeatEntry? FindMeat(Core.Items.MeatKind kind)
    {
        foreach (var meat in meats)
            if (meat.kind == kind) return meat;
        return null;
    }
}
