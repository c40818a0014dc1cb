using Sizzle.Game.MiniGames.Fries;

namespace Sizzle.Game.Content.MiniGames.Fries;

/// <summary>The blades' data file: the French-fries blades in the order the dock offers them, the first one blade index 0.</summary>
public class BladeCatalogue : DataAsset
{
    public const int MinimumColumns = 2;
    public const int MaximumColumns = 4;
    public const int MaximumSegments = 3;

    public List<BladeStyle> blades = new();

    /// <summary>Throws <see cref="ContentException"/> naming the file and the field when the slicer cannot use these blades.</summary>
    public void Validate(string fileName)
    {
        if (blades.Count == 0) throw new ContentException($"{fileName}: blades: the slicer needs at least one blade");
        var names = new HashSet<string>(StringComparer.Ordinal);
        bool anyFree = false;
        for (int i = 0; i < blades.Count; i++)
        {
            var blade = blades[i];
            string at = $"{fileName}: blades[{i}]";
            if (string.IsNullOrWhiteSpace(blade.itemName)) throw new ContentException($"{at}.itemName: must not be empty");
            if (!names.Add(blade.itemName)) throw new ContentException($"{at}.itemName: '{blade.itemName}' is the name of another blade");
            if (blade.price < 0) throw new ContentException($"{at}.price: must not be negative, not {blade.price}");
            if (blade.columns < MinimumColumns || blade.columns > MaximumColumns)
                throw new ContentException($"{at}.columns: must be {MinimumColumns} to {MaximumColumns}, not {blade.columns}");
            if (blade.segments < 1 || blade.segments > MaximumSegments)
                throw new ContentException($"{at}.segments: must be 1 to {MaximumSegments}, not {blade.segments}");
            anyFree |= blade.unlocked && blade.purchased;
        }
        if (!anyFree) throw new ContentException($"{fileName}: blades: one blade must be unlocked and purchased, so a new player can cut");
    }
}
