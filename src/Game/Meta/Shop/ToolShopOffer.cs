using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Items;

namespace Sizzle.Game.Meta.Shop;

/// <summary>The shop's side of the result screen's offer to buy a tool at once, over the keeper of the tools in use.</summary>
public sealed class ToolShopOffer : Component, IToolShop
{
    public ShopManager? shopManager;

    ShopManager? Keeper => shopManager is { IsAlive: true } ? shopManager : shopManager = ShopManager.Instance;

    public ItemInfo? GetRandomLockedTool() => Keeper?.GetRandomLockedShopItem();

    public int UnlockPriceOf(ItemInfo tool) => tool is ShopDataInfo shopTool ? shopTool.unlockPrice : tool.price;

    public Sprite? UnlockThumbnailOf(ItemInfo tool) => tool is ShopDataInfo shopTool ? shopTool.unlockThumbnail ?? tool.icon : tool.icon;

    public void Acquire(ItemInfo tool)
    {
        tool.hasUnlocked = true;
        tool.hasPurchased = true;
        if (tool is not ShopDataInfo shopTool || Keeper is not { } keeper) return;
        keeper.SetUsingTool(shopTool.shopItemType, shopTool);
        keeper.UpdateItemView(shopTool);
    }
}
