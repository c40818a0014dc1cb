/*
 * Plays the shop screen inside the running game, with a TestGame per test. OpenShop brings the
 * game to the open shop, Tile finds a tool's view through the keeper's catalogue, and Line reads
 * the text that shows its state: USING, OWNED, LOCKED or a price. Taps, drags and scripted ad
 * results drive the screen, and the host is stepped before the result is read, since the game
 * answers on its frames. Results are looked up in the views, the keeper, the store and the
 * analytics. The last two tests leave the playing to the Autoplayer.
 */
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Shop;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Tests.Content.MainScene;
using Kind = Sizzle.Game.Meta.Shop.ShopDataInfo.ShopItemType;

namespace Sizzle.Game.Tests.Meta.Shop;

/// <summary>The shop in the main scene, opened from the order's menu bar and played with taps and drags.</summary>
public class ShopScreenTests
{
    /// <summary>
    /// Runs on to ordering first, because the shop button is tapped from there. The check of
    /// IsShown makes a test stop here, not at some later tap, if the shop did not open.
    /// </summary>
    static ShopUI OpenShop(TestGame game)
    {
        game.RunUntilOrdering();
        game.TapButton("Shop Button");
        game.Host.Step(2);
        var shop = ShopUI.Instance!;
        Assert.True(shop.IsShown);
        return shop;
    }

    /// <summary>
    /// The keeper gives the tool's kind and the kind picks the container to search. An id missing
    /// from the catalogue or the container ends in an exception, so a mistyped id cannot pass
    /// unnoticed.
    /// </summary>
    static ShopItemView Tile(ShopUI shop, string itemID) =>
        shop.ContainerOf(ShopManager.Instance!.CheckItemAvailable(itemID)!.shopItemType)!.ListItems.First(tile => tile.data?.itemID == itemID);

    static string Line(ShopUI shop, string itemID) => Tile(shop, itemID).itemPriceText!.Value;

    [Fact]
    public void A_player_opens_the_shop_buys_a_knife_puts_it_in_use_and_finds_it_in_use_after_a_restart()
    {
        var store = new MemoryPreferences();
        // Enough for the cleaver at 320, which leaves 80, but not for the boning knife.
        store.SetInt("MONEY", 400);
        using (var game = new TestGame(store))
        {
            var shop = OpenShop(game);
            Assert.Single(game.Analytics.Events("shopOpened"));
            // The open shop takes the order's Next button away; the end of this visit checks that
            // closing brings it back.
            Assert.Null(game.FindButton("Next"));
            Assert.Equal("USING", Line(shop, "Default_Knife_ID"));
            Assert.Equal("<sprite=\"profits\" name=\"profits\"> 320", Line(shop, "knife-cleaver"));

            // Too little money: the boning knife's price shows red and a tap on it buys nothing.
            var boning = Tile(shop, "knife-boning");
            Assert.Equal(ShopItemView.AvailableBtnColor, boning.itemPriceText!.Color);
            game.Tap(boning.purchasingButton!);
            game.Host.Step();
            Assert.Equal(400, IncomeUI.Instance!.GetMoney());
            Assert.False(boning.data!.hasPurchased);

            game.Tap(Tile(shop, "knife-cleaver").purchasingButton!);
            game.Host.Step();
            Assert.Equal(80, IncomeUI.Instance.GetMoney());
            // Buying also puts the knife in use and saves it without a second tap, and the former
            // knife falls back to OWNED.
            Assert.Equal("USING", Line(shop, "knife-cleaver"));
            Assert.Equal("OWNED", Line(shop, "Default_Knife_ID"));
            Assert.Equal("knife-cleaver", store.GetString(ShopManager.KNIFE_INDEX_KEY));
            // A single event also proves that the refused tap on the boning knife reported no
            // purchase.
            Assert.Equal("knife-cleaver", Assert.Single(game.Analytics.Events("shopItemBought")).Parameters["itemID"]);

            // Owned tools are chosen with a tap on their tile.
            game.Tap(Tile(shop, "Default_Knife_ID").itemButton!);
            game.Host.Step();
            Assert.Equal("USING", Line(shop, "Default_Knife_ID"));
            Assert.Equal("OWNED", Line(shop, "knife-cleaver"));
            // Back to the cleaver, so that the next game has something other than the default to
            // restore.
            game.Tap(Tile(shop, "knife-cleaver").itemButton!);
            game.Host.Step();
            Assert.Equal("knife-cleaver", store.GetString(ShopManager.KNIFE_INDEX_KEY));

            game.TapButton(ShopScreenTemplate.BackButtonName);
            game.Host.Step();
            Assert.False(shop.IsShown);
            Assert.NotNull(game.FindButton("Next"));
        }
        // A new game over the same store: the purchase and the choice must come from what the
        // first one saved.
        using (var game = new TestGame(store))
        {
            game.RunUntilOrdering();
            Assert.Equal("knife-cleaver", ShopManager.Instance!.UsingKnife!.itemID);
            Assert.True(ShopManager.Instance.CheckItemAvailable("knife-cleaver")!.hasPurchased);
            var shop = OpenShop(game);
            Assert.Equal("USING", Line(shop, "knife-cleaver"));
        }
    }

    [Fact]
    public void A_swipe_turns_the_page_and_another_tab_starts_again_on_its_first_page()
    {
        using var game = new TestGame();
        var shop = OpenShop(game);
        var swiper = shop.pageSwiper!;
        Assert.Equal(2, swiper.TotalPages);
        Assert.Equal(2, swiper.pageMap!.Dots.Count(dot => dot.GameObject.ActiveSelf));
        // A short drag springs back; one across a third of the screen turns the page.
        game.Host.Drag(new Vector2(700f, 600f), new Vector2(560f, 600f), frames: 8);
        // The first drag covers 700 − 560 = 140 units and the second 800 − 400 = 400. The 0.6 s
        // after each give the page time to settle before it is read.
        game.Wait(0.6f);
        Assert.Equal(1, swiper.CurrentPage);
        game.Host.Drag(new Vector2(800f, 600f), new Vector2(400f, 600f), frames: 8);
        game.Wait(0.6f);
        Assert.Equal(2, swiper.CurrentPage);
        // Pages count from 1 but dots from 0, so page 2 has Dots[1].
        Assert.Equal(swiper.pageMap.ActiveColor, swiper.pageMap.Dots[1].Color);
        // The second page's tiles are now where the first page's were.
        var corners = new Vector3[4];
        Tile(shop, "knife-damascus").GetComponent<Sizzle.Engine.UI.RectTransform>()!.GetWorldCorners(corners);
        Assert.InRange(corners[0].X, 0f, 400f);

        game.TapButton("Hammers Tab");
        game.Host.Step();
        Assert.Equal(TabType.Hammers, shop.tabController!.CurrentType);
        // The hammers open on page 1 although the knives were left on page 2: the page is not
        // carried over between tabs.
        Assert.Equal(1, swiper.CurrentPage);
        Assert.Equal(1f, shop.hammersPageContainer!.canvasGroup!.Alpha);
        // The knives' container still exists after the change of tab; its alpha of 0 keeps it out
        // of sight.
        Assert.Equal(0f, shop.knivesPageContainer!.canvasGroup!.Alpha);
    }

    [Fact]
    public void A_tool_sold_for_ads_counts_each_watched_ad_across_visits_and_the_last_one_buys_it()
    {
        var publisher = new ScriptedPublisher();
        using var game = new TestGame(publisher: publisher);
        var shop = OpenShop(game);
        var bread = Tile(shop, "knife-bread");
        // The text reads watched/required, so "0/2" is a tool that needs two ads, none of them
        // watched yet.
        Assert.Equal("0/2 <sprite=\"icon_ads\" name=\"icon_ads\"> ", bread.itemPriceText!.Value);

        game.Tap(bread.purchasingButton!);
        game.Host.Step();
        // An ad broken off early leaves the count at 0/2, and the button can be tapped again for
        // another try.
        publisher.FinishAd(watchedToEnd: false);
        // The loading cover stays over the game a moment after an ad.
        game.Wait(0.5f);
        Assert.StartsWith("0/2", bread.itemPriceText.Value);
        game.Tap(bread.purchasingButton!);
        game.Host.Step();
        publisher.FinishAd(watchedToEnd: true);
        game.Wait(0.5f);
        Assert.StartsWith("1/2", bread.itemPriceText.Value);

        // Closing the shop keeps the count.
        game.TapButton(ShopScreenTemplate.BackButtonName);
        game.Host.Step();
        game.TapButton("Shop Button");
        game.Host.Step(2);
        // The view found on the first visit is read again here, so this relies on the screen
        // keeping its tiles between visits as well as on the count.
        Assert.StartsWith("1/2", bread.itemPriceText.Value);
        Assert.True(shop.IsShown);
        game.Tap(bread.purchasingButton!);
        game.Host.Step();
        publisher.FinishAd(watchedToEnd: true);
        game.Wait(0.5f);
        // The second full view reaches 2 of 2: the tool is bought and put in use at once, with no
        // tap to choose it.
        Assert.Equal("USING", bread.itemPriceText.Value);
        Assert.Equal("knife-bread", ShopManager.Instance!.UsingKnife!.itemID);
        Assert.Contains("rewarded ShopItemUnlock", publisher.Requests);

        // With no ad ready an ad tool for sale turns unavailable and its button cannot be pressed.
        publisher.RewardedReady = false;
        // The tiles get a second to notice that no ad is ready before the paring knife, another ad
        // tool, is checked.
        game.Wait(1f);
        var paring = Tile(shop, "knife-paring");
        Assert.False(paring.purchasingButton!.Interactable);
        Assert.Equal(paring.unavailableOutlineColor, paring.outLine!.Color);
    }

    [Fact]
    public void Locked_tools_cannot_be_previewed_and_a_preview_is_undone_when_the_shop_opens_again()
    {
        using var game = new TestGame();
        var shop = OpenShop(game);
        var golden = Tile(shop, "knife-golden");
        Assert.Equal("LOCKED", golden.itemPriceText!.Value);
        Assert.False(golden.itemButton!.Interactable);

        // The santoku is for sale but not owned, so a tap on its tile, not on its price button,
        // just previews it. The selected background moves there while the USING line and the saved
        // knife stay with the default.
        game.Tap(Tile(shop, "knife-santoku").itemButton!);
        game.Host.Step();
        Assert.True(Tile(shop, "knife-santoku").selectedBackground!.ActiveSelf);
        Assert.Equal("USING", Line(shop, "Default_Knife_ID"));
        // The fallback lets this pass when no knife was saved at all; what it rules out is a saved
        // santoku.
        Assert.Equal("Default_Knife_ID", game.Store.GetString(ShopManager.KNIFE_INDEX_KEY, "Default_Knife_ID"));

        game.TapButton(ShopScreenTemplate.BackButtonName);
        game.Host.Step();
        // Capturing begins after the shop has closed, so that warnings from the first visit do not
        // count.
        using var logs = new Sizzle.Game.Tests.Framework.LogCapture();
        game.TapButton("Shop Button");
        game.Host.Step(2);
        // Opening again wakes what reacts to it (the panel's pop and its sound) without a complaint.
        Assert.DoesNotContain(logs.Lines, line => line.Level == LogLevel.Warning);
        Assert.False(Tile(shop, "knife-santoku").selectedBackground!.ActiveSelf);
        Assert.True(Tile(shop, "Default_Knife_ID").selectedBackground!.ActiveSelf);
    }

    [Fact]
    public void The_shop_gives_the_step_banner_back_and_does_without_an_ad_manager()
    {
        using var game = new TestGame();
        game.RunUntilOrdering();
        game.TapButton("Next");
        game.RunUntil(() => EngineObject.FindObjectOfType<IStepTitleBanner>() is { IsShown: true });
        var shop = ShopUI.Instance!;
        // The ad manager goes before the shop opens, so the tiles have to refresh without one from
        // the first frame.
        EngineObject.DestroyImmediate(AdsManager.Instance!.GameObject);
        shop.ShowImmediately();
        Assert.False(EngineObject.FindObjectOfType<IStepTitleBanner>()!.IsShown);
        game.Host.Step(3);
        // The paring knife is sold for ads; with no manager to ask, its tile must report no ad
        // instead of failing.
        Assert.False(Tile(shop, "knife-paring").isAdsAvailable);
        shop.HideImmediately();
        // The banner was showing before the shop opened and was hidden by it, so hiding the shop
        // has to bring it back.
        Assert.True(EngineObject.FindObjectOfType<IStepTitleBanner>()!.IsShown);
    }

    [Fact]
    public void The_autoplayer_visits_the_shop_once_an_order_allows_and_the_level_goes_on()
    {
        var store = new MemoryPreferences();
        // Enough for the Autoplayer to buy something, which the event and the lower balance below
        // confirm.
        store.SetInt("MONEY", 500);
        using var game = new TestGame(store);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();
        game.RunUntil(() => ShopUI.Instance is { IsShown: true });
        float opened = Time.TimeSinceStart;
        game.RunUntil(() => ShopUI.Instance is { IsShown: false });
        // The visit must last at least a second and at most ten, so the shop neither flashes by
        // nor holds up the level.
        Assert.InRange(Time.TimeSinceStart - opened, 1f, 10f);
        Assert.NotEmpty(game.Analytics.Events("shopItemBought"));
        Assert.True(store.GetInt("MONEY") < 500);
        // Reaching the Collect Button with a level running shows that play went on after the
        // visit; the limit fails the test if the Autoplayer gets stuck.
        game.RunUntil(() => game.Controller.CurrentSession?.LevelController is not null && game.FindButton("Collect Button") is not null, maxMinutes: 2);
    }

    [Fact]
    public void Sent_to_the_shop_the_autoplayer_opens_it_on_a_new_save_and_quits_once_it_has_shown_for_two_seconds()
    {
        var store = new MemoryPreferences();
        // The goal writes its starting money, 150, into the store before the game is built on it.
        AutoplayGoal.Resolve("shop").StartNewSave(store);
        Assert.Equal(150, store.GetInt(StoredMoney.Key));
        using var game = new TestGame(store);
        var player = new GameObject("Autoplayer").AddComponent<Autoplayer>();
        player.until = "shop";
        game.RunUntil(() => Application.IsQuitRequested, maxMinutes: 2);
        // The quit comes with the shop still open and still the turn the Autoplayer would play
        // next, so it did not close it first.
        Assert.Equal(ShopUI.Title, Autoplayer.FindTurn().Name);
        Assert.True(ShopUI.Instance!.IsShown);
    }
}
