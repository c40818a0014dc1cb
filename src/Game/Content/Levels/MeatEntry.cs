using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Content.Levels;

/// <summary>One meat of the menu: its name and its price.</summary>
[Serializable]
public class MeatEntry
{
    public MeatKind kind;
    public string itemName = string.Empty;
    public string itemAlias = string.Empty;
    public int price;
}
