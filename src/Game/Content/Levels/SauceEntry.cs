namespace Sizzle.Game.Content.Levels;

/// <summary>One sauce of the Beef Wellington's dock: its name, price and colour.</summary>
[Serializable]
public class SauceEntry : DockItemEntry
{
    public Color sauceColor = Color.White;
}
