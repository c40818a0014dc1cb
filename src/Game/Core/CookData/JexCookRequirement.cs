using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Core.CookData;

/// <summary>
/// What the customer orders. A value: every read or write of the whole order copies it, while its lists stay the
/// same list objects. <c>default</c> is the empty order (no lists); a new one has empty lists.
/// </summary>
[Serializable]
public struct JexCookRequirement
{
    public MeatInfo? MeatInfo;
    public DonenessInfo? donenessInfo;
    public List<SeasonJarInfo>? requiredSpiceList;
    public List<SeasonJarInfo>? unallowedSpiceList;
    public List<DecorationItemInfo>? requiredDecorItemList;
    public List<DecorationItemInfo>? unallowedDecorItemList;
    public List<SmoothieIngredientItemInfo>? requiredIngredientList;
    public List<SmoothieIngredientItemInfo>? unallowedIngredientList;

    /// <summary>The powders the meat is to be rolled in.</summary>
    public List<LambRollingPowderInfo>? requiredLambRollingPowderList;

    /// <summary>The sauce a Beef Wellington is to be spread with; none lets the step keep its own.</summary>
    public SauceItemInfo? requiredSauce;

    /// <summary>The extra money a special customer pays.</summary>
    public int specialLevelExtraBonus;

    public JexCookRequirement()
    {
        requiredSpiceList = new();
        unallowedSpiceList = new();
        requiredDecorItemList = new();
        unallowedDecorItemList = new();
        requiredIngredientList = new();
        unallowedIngredientList = new();
        requiredLambRollingPowderList = new();
    }
}
