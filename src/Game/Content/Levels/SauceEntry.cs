namespace Sizzle.Game.Content.Levels;

/// <summary>One sauce of the Beef Wellington's dock: its name, price and colour.</summary>
[Serializable]
public class SauceEntry
{
    public string itemName = string.Empty;
    public string itemAlias = string.Empty;
    public int price;
    public Color sauceColor = Color.White;

    /// <summary>Owned from the start; otherwise bought from the dock with money or a rewarded ad.</summary>
    public bool purchased = true;
}
