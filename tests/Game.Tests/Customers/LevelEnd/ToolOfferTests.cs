/*
 * Tests the tool offer on the result screen, from its price and colour to the purchase and the
 * pop-up that follows. The nested Shop component stands in for the tool shop: a test puts a tool
 * in Offered, calls SetupBuyKnifeButton to refresh the button, and reads back from Acquired what
 * was bought. The pop-up lives on its own canvas, and while it is open the collect buttons of the
 * result screen are blocked.
 */
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Tests.Customers.Level;

namespace Sizzle.Game.Tests.Customers.LevelEnd;

public sealed class ToolOfferTests : IDisposable
{
    readonly DiningScene scene = new();
    readonly Shop shop;
    readonly UnlockItemUI popup;

    sealed class Shop : Component, IToolShop
    {
        /// <summary>
        /// Null until a test sets it, which the screen takes as having nothing to sell.
        /// </summary>
        public ItemInfo? Offered;
        public readonly List<ItemInfo> Acquired = new();

        public ItemInfo? GetRandomLockedTool() => Offered;

        /// <summary>
        /// Passes the tool's own price on unchanged, so the expected amounts follow directly from
        /// the item.
        /// </summary>
        public int UnlockPriceOf(ItemInfo tool) => tool.price;

        public Sprite? UnlockThumbnailOf(ItemInfo tool) => tool.icon;

        public void Acquire(ItemInfo tool) => Acquired.Add(tool);
    }

    public ToolOfferTests()
    {
        PublisherServices.Current = new ScriptedPublisher();
        shop = new GameObject("Shop").AddComponent<Shop>();
        popup = UnlockPopupTemplate.Build(ScreensCanvas.Create().Transform);
        scene.Host.Step();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Without_a_tool_for_sale_the_offer_stays_hidden()
    {
        scene.Result.SetupBuyKnifeButton();
        // The offer is hidden by scaling it to zero, so checking ActiveSelf would not tell whether
        // it shows.
        Assert.Equal(Vector3.Zero, scene.Result.buyKnifeButton!.Transform.LocalScale);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(50, false)]
    public void The_offer_shows_the_price_and_can_be_taken_only_when_the_money_covers_it(int money, bool affordable)
    {
        var screen = scene.Result;
        screen.moneyStorage.Set(money);
        // At a price of 80, a balance of 100 gives a white price and a usable button, while 50
        // gives a red price and a blocked one.
        shop.Offered = new ItemInfo { itemName = "Santoku", price = 80, kind = "KNIFE" };
        screen.SetupBuyKnifeButton();
        Assert.Equal(Vector3.One, screen.buyKnifeButton!.Transform.LocalScale);
        Assert.Equal("80", screen.knifePrice!.Value);
        Assert.Equal(affordable, screen.buyKnifeButton.Interactable);
        Assert.Equal(affordable ? Color.White : new Color(1f, 0f, 0f, 1f), screen.knifePrice.Color);
    }

    [Fact]
    public void Buying_takes_the_money_raises_the_purchase_and_use_it_closes_the_pop_up_and_frees_the_collects()
    {
        var screen = scene.Result;
        screen.moneyStorage.Set(100);
        var knife = new ItemInfo { itemName = "Santoku", price = 80, kind = "KNIFE" };
        shop.Offered = knife;
        ItemInfo? bought = null;
        screen.OnBuyNewKnife += tool => bought = tool;
        screen.SetupBuyKnifeButton();

        screen.buyKnifeButton!.OnClick.Invoke();
        // A second click must not buy again: 100 less 80 leaves 20, and Acquired holds the knife
        // once.
        screen.buyKnifeButton.OnClick.Invoke();

        Assert.Equal(20, screen.moneyStorage.Get());
        Assert.Same(knife, bought);
        Assert.Equal([knife], shop.Acquired);
        Assert.Equal(Vector3.Zero, screen.buyKnifeButton.Transform.LocalScale);
        // Blocked until the pop-up is answered, so the player cannot leave the screen underneath
        // it.
        Assert.False(screen.collectButton!.Interactable);
        Assert.Equal("USE IT", popup.buttonText!.Value);
        // The pop-up counts as open only after a frame has run.
        scene.Host.Step();
        Assert.True(popup.IsOpen);

        popup.getItButton!.OnClick.Invoke();
        // Gives the pop-up time to close, since the collects are checked as free only after that.
        scene.Host.Wait(1f);
        Assert.False(popup.IsOpen);
        Assert.True(screen.collectButton.Interactable);
        Assert.True(screen.doubleCollectButton!.Interactable);
    }
}
