using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Steps.MeatBuying;

/// <summary>The shopping list: at least one meat, and no more than the list panel has slots.</summary>
[Serializable]
public class JexMeatBuyingRequirement
{
    public List<MeatInfo> requiredMeatList = new();
}
