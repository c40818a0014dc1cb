using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Content.Competition.Battle;

/// <summary>
/// A meat of the battle's menu. The menu's meats are named by kind; a dish the menu of the road lacks (a Beef
/// Wellington, a cube steak) names itself and the cut it starts from.
/// </summary>
[Serializable]
public class BattleDishEntry
{
    public MeatKind kind;

    /// <summary>Whether it is on the battle menu from the start; the others cost a rewarded ad, once.</summary>
    public bool unlocked;

    public string itemName = string.Empty;
    public string itemAlias = string.Empty;

    /// <summary>The road's meat whose mesh and cooking the dish starts from.</summary>
    public MeatKind cut;
}
