namespace Sizzle.Game.Content.Restaurant;

/// <summary>One restaurant in the data file: its names, the level it is unlocked at, its colours and its furniture.</summary>
[Serializable]
public class RestaurantEntry
{
    public string name = string.Empty;

    /// <summary>The name its tile shows, in capitals.</summary>
    public string alias = string.Empty;

    public int unlockLevel;
    public Color wall = Color.White;
    public Color floor = Color.White;

    /// <summary>The restaurant's signature colour: cloths, cushions, shades.</summary>
    public Color accent = Color.White;

    /// <summary>Dark wood or metal: legs, frames, skirting.</summary>
    public Color trim = Color.White;

    /// <summary>The pavement outside.</summary>
    public Color street = Color.White;

    public List<FurnitureEntry> furniture = new();
}
