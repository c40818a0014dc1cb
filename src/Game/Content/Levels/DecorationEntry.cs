using Sizzle.Game.Steps.Decoration;

namespace Sizzle.Game.Content.Levels;

/// <summary>One decoration of the dock: its name, the model it is made as, its price, and whether the customer is sick from it.</summary>
[Serializable]
public class DecorationEntry
{
    public string itemName = string.Empty;
    public string itemAlias = string.Empty;
    public DecorationShape shape;
    public int price;

    /// <summary>Owned from the start; otherwise bought from the dock with money or a rewarded ad.</summary>
    public bool purchased = true;
    public bool isToxicSpice;
}
