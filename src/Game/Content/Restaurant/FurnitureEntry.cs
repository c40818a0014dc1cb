namespace Sizzle.Game.Content.Restaurant;

/// <summary>One piece of furniture of a restaurant in the data file: its name, its kind, and the price of each level (the first is had for nothing).</summary>
[Serializable]
public class FurnitureEntry
{
    public string product = string.Empty;
    public FurnitureKind kind;
    public List<int> prices = new();
}
