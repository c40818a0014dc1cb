using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Content.Levels;

/// <summary>One regular level: the customer's order and the steps that make it, by template address.</summary>
[Serializable]
public class LevelEntry
{
    public string name = string.Empty;
    public MeatKind meat;
    public DonenessLevel doneness = DonenessLevel.Medium;
    public List<string> steps = new();

    /// <summary>The spices the customer wants and will not have, by name; the seasoning panel shows them and the judge checks them.</summary>
    public List<string> requiredSpices = new();
    public List<string> unallowedSpices = new();

    /// <summary>The decorations the customer wants on the dish and will not have there, by name; the wishes panel shows them and the judge checks them.</summary>
    public List<string> requiredDecorations = new();
    public List<string> unallowedDecorations = new();
    /// <summary>The powders the customer wants the meat rolled in, by name; the rolling panel shows them and the judge checks them.</summary>
    public List<string> requiredPowders = new();

    /// <summary>The sauce a Beef Wellington is to be spread with; empty lets the sauce step choose.</summary>
    public string requiredSauce = string.Empty;
    /// <summary>The smoothie ingredients the customer wants and will not have, by name; the wishes panel shows them and the judge checks them.</summary>
    public List<string> requiredIngredients = new();
    public List<string> unallowedIngredients = new();

    /// <summary>The day's VIP level is this level's order with a VIP customer, taken for <see cref="vipBonus"/> after a rewarded ad.</summary>
    public bool vip;
    public int vipBonus;

    /// <summary>The items finishing this level unlocks, shown on the road map after its node.</summary>
    public List<UnlockEntry> unlocks = new();
}
