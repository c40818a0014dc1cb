namespace Sizzle.Game.Content.Levels;

/// <summary>What every item of a dock (a spice, a powder, a decoration) says of itself in the schedule.</summary>
[Serializable]
public abstract class DockItemEntry
{
    public string itemName = string.Empty;
    public string itemAlias = string.Empty;
    public int price;

    /// <summary>Owned from the start; otherwise bought from the dock with money or a rewarded ad.</summary>
    public bool purchased = true;

    /// <summary>The name the item shows: its alias when it has one.</summary>
    public string Label => itemAlias.Length > 0 ? itemAlias : itemName;
}
