namespace Sizzle.Game.Content.Levels;

/// <summary>One coating powder of the rolling dock: its name, price, the colour of the powder and of its jar's lid.</summary>
[Serializable]
public class PowderEntry
{
    public string itemName = string.Empty;
    public string itemAlias = string.Empty;
    public int price;
    public Color powderColor = Color.White;
    public Color lidColor = Color.White;

    /// <summary>Owned from the start; otherwise bought from the dock with money or a rewarded ad.</summary>
    public bool purchased = true;
}
