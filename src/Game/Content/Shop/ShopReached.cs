using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Content.Shop;

/// <summary>
/// The shop opens from the order's menu bar, so the first order reaches it. A new save sent there starts with the
/// price of the cheapest tool for money, which is when a player comes to the shop.
/// </summary>
public sealed class ShopReached() : ReachedScreen(ShopUI.Title, TakeOrderTemplate.Address)
{
    public override void PrepareSave(IPreferences store)
    {
        int cheapest = int.MaxValue;
        var catalogue = ShopContent.LoadCatalogue();
        foreach (var tools in new[] { catalogue.knives, catalogue.hammers, catalogue.choppingBoards })
            foreach (var tool in tools)
                if (tool.unlocked && !tool.defaultItem && !tool.acquiredByRewardedAds) cheapest = Math.Min(cheapest, tool.unlockPrice);
        if (cheapest != int.MaxValue) store.SetInt(StoredMoney.Key, cheapest);
    }
}
