namespace Sizzle.Game.Content.Levels;

/// <summary>One spice of the dock: its name, price, the colours of its grains and its jar's lid, and what it does to a dish.</summary>
[Serializable]
public class SpiceEntry
{
    public string itemName = string.Empty;
    public string itemAlias = string.Empty;
    public int price;
    public Color grainColor = Color.White;
    public Color lidColor = Color.White;

    /// <summary>Owned from the start; otherwise bought from the dock with money or a rewarded ad.</summary>
    public bool purchased = true;
    public bool isSpicy;
    public bool isToxicSpice;
}
