using Sizzle.Game.Core.Money;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Tests.Content.MainScene;

namespace Sizzle.Game.Tests.Customers.Level;

public sealed class VipOrderPaymentTests
{
    /// <summary>
    /// The first day's VIP bonus makes the money cover a tool for the first time, and the autoplayer opens the shop
    /// from an order's bar whenever the money covers one: while the coins fly that bar must be gone.
    /// </summary>
    [Fact]
    public void Once_the_vip_pays_the_order_bar_goes_so_no_shop_opens_over_the_cooking()
    {
        Random.InitState(9);
        using var game = TestGame.AutoplayingDaysVip(FryingTemplate.StepName);
        var order = game.Step<JexTakeOrderSpecialLevel>();
        var reaction = game.Step<JexCustomerReactionSpecialLevel>();
        var shop = EngineObject.FindObjectOfType<ShopUI>()!;
        int before = IncomeUI.Instance!.GetMoney();

        game.RunUntil(() => IncomeUI.Instance!.GetMoney() > before, maxMinutes: 2);
        Assert.False(order.isCompleted);
        Assert.Null(TakeOrderMenuUI.Instance!.currentJexTakeOrder);
        Assert.Null(game.FindButton(shop.openBtn!.Name));

        game.RunUntil(() => shop.IsShown || reaction.CookData is not null, maxMinutes: 3);
        Assert.False(shop.IsShown);
        Assert.False(SettingUI.Instance!.visibility._Container.GameObject.ActiveInHierarchy);
    }
}
