namespace Sizzle.Game.MiniGames.Fries;

/// <summary>
/// How one blade of the slicer looks and cuts: the grid of its bars (columns × columns sticks across the potato),
/// how many pieces each stick breaks into along its length, and whether its potato is cut by blend shapes or piece
/// by piece. Its raw potato, its fries and its model are all made from it.
/// </summary>
[Serializable]
public class BladeStyle
{
    public string itemName = string.Empty;
    public int price;
    public bool unlocked = true;
    public bool purchased;
    public SliceablePotato.CutType cut = SliceablePotato.CutType.ChildCut;
    public int columns = 3;
    public int segments = 1;

    /// <summary>A cross bar that slides up and down in the grid while the game runs.</summary>
    public bool diceCutter;

    public Color frame = new Color32(0xC9, 0xD1, 0xD9, 0xFF);
}
