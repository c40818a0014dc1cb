using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Shop;

namespace JEX;

/// <summary>
/// The shop's catalogue: the knives, hammers and chopping boards in catalogue order, each list holding its kind's
/// default tool. The views hand out new lists, so a caller may sort or filter them freely.
/// </summary>
public class ShopData : DataAsset
{
    public PrefabBasedItemList m_KnifeItemList = new();
    public PrefabBasedItemList m_HammerItemList = new();
    public PrefabBasedItemList m_ChoppingBoardItemList = new();

    public List<ShopDataInfo> knifeItemList => Tools(m_KnifeItemList);

    public List<ShopDataInfo> hammerItemList => Tools(m_HammerItemList);

    public List<ShopDataInfo> choppingBoardList => Tools(m_ChoppingBoardItemList);

    /// <summary>The list of one kind; an empty list for a value outside the three kinds.</summary>
    public List<ShopDataInfo> ListOf(ShopDataInfo.ShopItemType type) => type switch
    {
        ShopDataInfo.ShopItemType.Knife => knifeItemList,
        ShopDataInfo.ShopItemType.Hammer => hammerItemList,
        ShopDataInfo.ShopItemType.ChoppingBoard => choppingBoardList,
        _ => new List<ShopDataInfo>(),
    };

    static List<ShopDataInfo> Tools(PrefabBasedItemList list)
    {
        var tools = new List<ShopDataInfo>(list.items.Count);
        foreach (var item in list.items)
            if (item is ShopDataInfo tool) tools.Add(tool);
        return tools;
    }
}
