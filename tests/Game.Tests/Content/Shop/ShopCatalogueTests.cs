/*
 * Checks the shop catalogue from both ends: the shipped one must build into sellable tools with
 * usable models, and broken JSON must be refused with a message that locates the error. The first
 * test goes through LoadCatalogue and Build, the second through ReadCatalogue with text given
 * inline.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Content.Shop;
using Sizzle.Game.Meta.Shop;

namespace Sizzle.Game.Tests.Content.Shop;

public class ShopCatalogueTests
{
    [Fact]
    public void The_shipped_shop_sells_a_default_and_at_least_five_more_of_each_kind_for_money_and_for_ads()
    {
        using var host = new HeadlessHost();
        var data = ShopContent.Build(ShopContent.LoadCatalogue(), studio: null);
        foreach (var kind in new[] { ShopDataInfo.ShopItemType.Knife, ShopDataInfo.ShopItemType.Hammer, ShopDataInfo.ShopItemType.ChoppingBoard })
        {
            var tools = data.ListOf(kind);
            Assert.True(tools.Count >= 6, $"{kind}: {tools.Count} tools");
            // Order matters here: the default tool must be the first in its list, and must count
            // as bought and unlocked with no purchase made in the test.
            var first = tools[0];
            Assert.Equal(ShopDataInfo.DefaultID(kind), first.itemID);
            Assert.True(first.hasPurchased && first.hasUnlocked);
            // These two checks need at least one tool of each way to pay: one earned by ads that
            // has a key for its watch count, and one with a price above zero.
            Assert.Contains(tools, tool => tool.acquiredByRewardedAds && tool.adsWatchedPPref is not null);
            Assert.Contains(tools, tool => !tool.acquiredByRewardedAds && tool.unlockPrice > 0);
            // Every model builds, with the visible model as the root's first child.
            foreach (var tool in tools)
            {
                var copy = EngineObject.Instantiate(tool.GetModelPrefab()!);
                Assert.Equal("Model", copy.Transform.GetChild(0).Name);
                Assert.NotNull(copy.GetComponentInChildren<Sizzle.Engine.Rendering.MeshRenderer>());
                // No frame is stepped in this loop, so the copy is removed at once instead of by a
                // deferred destroy.
                EngineObject.DestroyImmediate(copy);
            }
        }
    }

    /// <summary>
    /// Each text breaks one rule, and the index in the expected field is zero-based. In the first,
    /// both knives share an ID and the error points at the later one, knives[1].
    /// </summary>
    [Theory]
    [InlineData("""{"knives":[{"itemID":"Default_Knife_ID","itemName":"A","defaultItem":true},{"itemID":"Default_Knife_ID","itemName":"B"}]}""", "knives[1].itemID")]
    [InlineData("""{"knives":[{"itemID":"x","itemName":"A"}]}""", "knives: must hold exactly one default")]
    [InlineData("""{"knives":[{"itemID":"Default_Knife_ID","itemName":"A","defaultItem":true},{"itemID":"b","itemName":"B","acquiredByRewardedAds":true}]}""", "knives[1].requireWatchedTimes")]
    [InlineData("""{"knives":[{"itemID":"Default_Knife_ID","itemName":"A","defaultItem":true,"style":"Mallet"}]}""", "knives[0].style")]
    [InlineData("""{"knives":[{"itemID":"Default_Knife_ID","itemName":"A","defaultItem":true,"unlockPrice":-5}]}""", "knives[0].unlockPrice")]
    public void A_catalogue_the_shop_cannot_sell_is_refused_naming_the_file_and_the_field(string json, string field)
    {
        // The JSON is passed as text, so "Shop.json" serves as the label that must open the
        // message.
        var error = Assert.Throws<ContentException>(() => ShopContent.ReadCatalogue(json, "Shop.json"));
        Assert.StartsWith("Shop.json: ", error.Message);
        Assert.Contains(field, error.Message);
    }
}
