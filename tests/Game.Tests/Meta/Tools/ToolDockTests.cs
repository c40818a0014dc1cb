/*
 * Follows a pick in the dock from TryPick to its effects: payment from the wallet or a counted ad,
 * the events of manager and picker, the tool in use and the model in the step. ToolDockFixture
 * builds the scene, and money, tools and tool in use go in through its constructor because the
 * dock is laid out as the step wakes. Events and payment are checked right after TryPick or
 * FinishAd returns; the flight of the knife and the camera's blend need time on the host.
 */
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Tests.Meta.Shop;
using Kind = Sizzle.Game.Meta.Shop.ShopDataInfo.ShopItemType;

namespace Sizzle.Game.Tests.Meta.Tools;

public class ToolDockTests
{
    static ShopDataInfo Knife(string id, int price, bool bought = false, bool unlocked = true, int ads = 0) =>
        ShopFixture.Tool(Kind.Knife, id, price, bought, unlocked, ads);

    [Fact]
    public void The_first_pick_raises_the_dock_events_in_order_and_makes_the_picked_knife_the_one_in_use()
    {
        using var dock = new ToolDockFixture(money: 500, tools: [Knife("Default_Knife_ID", 0, bought: true), Knife("santoku", 200), Knife("locked", 10, unlocked: false)]);
        // The locked knife is left out although its price of 10 is covered.
        Assert.Equal(["Default_Knife_ID", "santoku"], dock.Order());
        dock.Manager.TryPick(dock.Holder("santoku"));
        // The picker's own control event is missing here because it waits for the camera, while
        // the manager's "control begins" comes at once. The wallet goes from 500 to 500 − 200 =
        // 300.
        Assert.Equal(["item picked santoku GameCurrency", "first picked santoku", "control begins", "last picked santoku", "picker last picked"], dock.Events);
        Assert.Equal(300, dock.Wallet.Get());
        Assert.Equal("santoku", dock.Shop.Keeper!.UsingKnife!.itemID);
        Assert.Equal("santoku", dock.Shop.Store.GetString(ShopManager.KNIFE_INDEX_KEY));

        // The knife flies to the holder in 0.4 s, and control begins for the step after the camera's blend.
        dock.Shop.Host.Wait(0.45f);
        var knife = ToolDockFixture.Link(dock.Holder("santoku")).bundleData.Get<GameObject>(KnifePicker.KNIFE_OBJECT_EXTRA);
        Assert.Same(dock.Anchor, knife.Transform.Parent);
        Assert.Equal(dock.Anchor.Position, knife.Transform.Position);
        // At 0.45 s the flight of 0.4 s is over but the blend of 0.5 s is not; another 0.1 s makes
        // 0.55 s and passes it.
        Assert.DoesNotContain("picker control begins", dock.Events);
        dock.Shop.Host.Wait(0.1f);
        Assert.Equal("picker control begins", dock.Events[^1]);

        // Later picks reach only the dock's own event.
        dock.Events.Clear();
        dock.Manager.TryPick(dock.Holder("Default_Knife_ID"));
        // An owned tool is picked as Free. The first-pick, control and last-pick events belong to
        // the first pick and do not come again.
        Assert.Equal(["item picked Default_Knife_ID Free"], dock.Events);
    }

    [Fact]
    public void A_tool_the_money_does_not_cover_is_not_picked_and_can_be_tried_again_once_it_does()
    {
        using var dock = new ToolDockFixture(money: 100, tools: [Knife("cleaver", 300)]);
        dock.Manager.TryPick(dock.Holder("cleaver"));
        Assert.Empty(dock.Events);
        // Too little money does not turn into an offer to watch an ad.
        Assert.DoesNotContain(dock.Publisher.Requests, request => request.StartsWith("rewarded"));
        dock.Wallet.Set(300);
        // The refused try left the holder usable, and a wallet of exactly the price is enough: 300
        // − 300 = 0.
        dock.Manager.TryPick(dock.Holder("cleaver"));
        Assert.Equal("item picked cleaver GameCurrency", dock.Events[0]);
        Assert.Equal(0, dock.Wallet.Get());
    }

    [Fact]
    public void A_tool_sold_for_three_ads_is_won_at_the_third_watched_ad_and_a_skipped_one_counts_nothing()
    {
        // A price of 0 does not make it free, since it is sold for ads: three full views are
        // needed.
        var bread = Knife("bread", 0, ads: 3);
        using var dock = new ToolDockFixture(tools: [bread]);
        var holder = dock.Holder("bread");
        dock.Manager.TryPick(holder);
        dock.Publisher.FinishAd(watchedToEnd: false);
        Assert.Equal(0, bread.adsWatchedPPref!.Get());
        for (int watched = 1; watched <= 3; watched++)
        {
            // Checked before each try, so it proves that the skipped ad and views one and two
            // raised no event; the pick comes with the third.
            Assert.Empty(dock.Events);
            dock.Manager.TryPick(holder);
            dock.Publisher.FinishAd(watchedToEnd: true);
            Assert.Equal(watched, bread.adsWatchedPPref.Get());
        }
        Assert.Equal("item picked bread RewardedAds", dock.Events[0]);
        Assert.True(bread.hasPurchased);
        Assert.All(dock.Publisher.Requests.Where(r => r.StartsWith("rewarded")), r => Assert.Equal("rewarded ShopItemDock", r));
    }

    /// <summary>
    /// The dock starts as P, Q, R, S. With R in use, R takes P's place and P goes to the end: R, Q,
    /// S, P. With P in use nothing moves, and a locked tool in use has no holder to bring forward,
    /// so the order stays.
    /// </summary>
    [Theory]
    [InlineData("R", new[] { "R", "Q", "S", "P" })]
    [InlineData("P", new[] { "P", "Q", "R", "S" })]
    [InlineData("locked", new[] { "P", "Q", "R", "S" })]
    public void The_tool_in_use_leads_the_dock_and_the_former_first_goes_to_the_end(string inUse, string[] order)
    {
        var tools = new[] { Knife("P", 0, bought: true), Knife("Q", 0, bought: true), Knife("R", 0, bought: true), Knife("S", 0, bought: true), Knife("locked", 0, bought: true, unlocked: false) };
        using var dock = new ToolDockFixture(knifeInUse: inUse, tools: tools);
        Assert.Equal(order, dock.Order());
    }

    [Fact]
    public void Forced_mode_puts_the_tool_in_use_in_the_step_and_begins_control_once()
    {
        // No TryPick follows: forced mode picks the knife in use by itself while the step wakes.
        using var dock = new ToolDockFixture(forced: true, knifeInUse: "santoku", tools: [Knife("santoku", 0, bought: true)]);
        dock.Shop.Host.Step(2);
        // Counts instead of mere presence, so that a second start of control on a later frame
        // would fail.
        Assert.Equal(1, dock.Events.Count(e => e == "control begins"));
        Assert.Equal(1, dock.Events.Count(e => e == "picker last picked"));
        Assert.Equal(1, dock.Events.Count(e => e == "picker control begins"));
        // The knife hangs in the step exactly once, and the row is hidden because there is nothing
        // left to choose.
        Assert.Equal(1, dock.Anchor.ChildCount);
        Assert.False(dock.Dock.container.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hammer_picker_writes_the_hammer_in_use_and_never_the_knife()
    {
        var steel = ShopFixture.Tool(Kind.Hammer, "steel", 50);
        using var dock = new ToolDockFixture(money: 50, hammer: true, tools: [steel]);
        dock.Manager.TryPick(dock.Holder("steel"));
        Assert.Equal("steel", dock.Shop.Keeper!.UsingHammer!.itemID);
        // HammerPicker inherits from the knife's picker, so a pick could reach the wrong slot; the
        // knife in use must still be the default.
        Assert.Equal("Default_Knife_ID", dock.Shop.Keeper.UsingKnife!.itemID);
    }
}
