namespace Sizzle.Game.Content.Levels;

/// <summary>One spice of the dock: its name, price, the colours of its grains and its jar's lid, and what it does to a dish.</summary>
[Serializable]
public class SpiceEntry : DockItemEntry
{
    public Color grainColor = Color.White;
    public Color lidColor = Color.White;
    public bool isSpicy;
    public bool isToxicSpice;
}
