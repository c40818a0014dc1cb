namespace Sizzle.Game.Meta.Shop;

public partial class ShopDataInfo
{
    /// <summary>The three kinds of tool the shop sells.</summary>
    public enum ShopItemType
    {
        Knife = 0,
        Hammer = 1,
        ChoppingBoard = 2,
    }
}
