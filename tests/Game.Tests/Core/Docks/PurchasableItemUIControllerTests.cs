/*
 * Checks which of two boxes a purchasable item shows: the price when the stored money covers it,
 * the ad otherwise. Setup decides at once, and later changes to the preference switch the boxes
 * without a frame step. The boxes belong to the test and not to the tag, so they can still be
 * inspected after the tag is destroyed.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Docks;

namespace Sizzle.Game.Tests.Core.Docks;

public sealed class PurchasableItemUIControllerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly PPrefInt money = new() { key = "MONEY" };
    readonly GameObject adBox = new("AdsBox");
    readonly GameObject moneyBox = new("PriceTag");

    public void Dispose() => host.Dispose();

    PurchasableItemUIController Tag(int price)
    {
        var tag = new GameObject("jar").AddComponent<PurchasableItemUIController>();
        tag.Setup(adBox, moneyBox, price, money);
        return tag;
    }

    [Theory]
    [InlineData(100, 100, true)]    // exactly enough
    [InlineData(250, 100, true)]
    [InlineData(99, 100, false)]
    [InlineData(0, 0, true)]
    public void The_tag_shows_the_price_when_the_money_covers_it_and_the_ad_otherwise(int stored, int price, bool affordable)
    {
        money.Set(stored);
        Tag(price);
        Assert.Equal(affordable, moneyBox.ActiveSelf);
        Assert.Equal(!affordable, adBox.ActiveSelf);
    }

    [Fact]
    public void The_tag_follows_the_money_until_the_item_is_bought()
    {
        money.Set(50);
        var tag = Tag(80);
        money.Set(80);
        Assert.True(moneyBox.ActiveSelf);
        money.Set(10);
        Assert.True(adBox.ActiveSelf);

        tag.TurnOffUI();
        Assert.False(adBox.ActiveSelf);
        Assert.False(moneyBox.ActiveSelf);
        // 500 would cover the price of 80, so the box staying hidden shows that buying also ends
        // the following.
        money.Set(500);
        Assert.False(moneyBox.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_tag_stops_following_and_a_second_set_up_follows_only_the_new_setting()
    {
        var tag = Tag(80);
        var gems = new PPrefInt { key = "GEMS" };
        tag.Setup(adBox, moneyBox, 5, gems);
        // 1000 would cover the old price of 80, so the ad staying up shows that the second Setup
        // dropped the first preference.
        money.Set(1000);
        Assert.True(adBox.ActiveSelf);
        gems.Set(5);
        Assert.True(moneyBox.ActiveSelf);

        EngineObject.DestroyImmediate(tag.GameObject);
        // A tag still listening would switch to the ad here, since 0 is below 5.
        gems.Set(0);
        Assert.True(moneyBox.ActiveSelf);
    }
}
