namespace Sizzle.Game.Content.Levels;

/// <summary>One coating powder of the rolling dock: its name, price, the colour of the powder and of its jar's lid.</summary>
[Serializable]
public class PowderEntry : DockItemEntry
{
    public Color powderColor = Color.White;
    public Color lidColor = Color.White;
}
