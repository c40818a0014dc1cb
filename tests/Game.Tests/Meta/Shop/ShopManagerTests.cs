/*
 * Checks the keeper's rules over ShopFixture: what it restores at start, what it saves, which tool
 * it offers for money, how a stand of models follows it and what happens to a second keeper. Tools
 * are added before Start, because the restore looks saved ids up in the catalogue. Outcomes are
 * read from the Changes log, where order counts, from the preference store and from the keeper's
 * own properties.
 */
using Sizzle.Engine.Storage;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;
using Kind = Sizzle.Game.Meta.Shop.ShopDataInfo.ShopItemType;

namespace Sizzle.Game.Tests.Meta.Shop;

public class ShopManagerTests
{
    [Fact]
    public void A_first_start_puts_the_three_defaults_in_use_and_then_reports_the_restore()
    {
        using var shop = new ShopFixture();
        var keeper = shop.Start(restore: false);
        // The restore waits for a frame: without a step the log is still empty, and stepping then
        // brings knife, hammer and board in that order, with "restored" last.
        Assert.Empty(shop.Changes);
        shop.Host.Step(2);
        Assert.Equal(["changed Default_Knife_ID", "changed Default_Hammer_ID", "changed Default_ChoppingBoard_ID", "restored"], shop.Changes);
        Assert.True(keeper.HasInitialized);
        Assert.Equal("Default_Knife_ID", shop.Store.GetString(ShopManager.KNIFE_INDEX_KEY));
    }

    [Fact]
    public void The_tool_in_use_survives_a_restart_and_one_no_longer_owned_gives_way_to_the_default()
    {
        var store = new MemoryPreferences();
        // Three fixtures use this store one after another, each disposed before the next and each
        // with newly made tools, so a choice can reach the next one through the saved preferences
        // alone.
        using (var shop = new ShopFixture(store))
        {
            var santoku = shop.Add(ShopFixture.Tool(Kind.Knife, "santoku", 100, bought: true));
            var mallet = shop.Add(ShopFixture.Tool(Kind.Hammer, "mallet", 100, bought: true));
            var keeper = shop.Start();
            keeper.UsingKnife = santoku;
            keeper.UsingHammer = mallet;
        }
        // The hammer was sold back meanwhile (its purchase flag cleared): the default comes back and is saved.
        store.SetInt("mallet" + Sizzle.Game.Core.Items.ItemInfo.PurchasedKeySuffix, 0);
        using (var shop = new ShopFixture(store))
        {
            shop.Add(ShopFixture.Tool(Kind.Knife, "santoku", 100, bought: true));
            // The mallet still says bought here, but that is just its default: the 0 stored under
            // its purchase key outranks it.
            shop.Add(ShopFixture.Tool(Kind.Hammer, "mallet", 100, bought: true));
            var keeper = shop.Start();
            Assert.Equal("santoku", keeper.UsingKnife!.itemID);
            Assert.Equal("Default_Hammer_ID", keeper.UsingHammer!.itemID);
            Assert.Equal("Default_Hammer_ID", store.GetString(ShopManager.HAMMER_INDEX_KEY));
        }
        // A tool gone from the catalogue restores the default too.
        using (var shop = new ShopFixture(store))
        {
            // Nothing is added to this catalogue, so the saved id "santoku" finds no tool.
            var keeper = shop.Start();
            Assert.Equal("Default_Knife_ID", keeper.UsingKnife!.itemID);
        }
    }

    [Fact]
    public void A_preview_is_shown_but_not_saved_and_writing_the_same_tool_again_changes_nothing()
    {
        using var shop = new ShopFixture();
        var preview = shop.Add(ShopFixture.Tool(Kind.Knife, "cleaver", 300));
        var keeper = shop.Start();
        shop.Changes.Clear();

        keeper.UsingKnife = preview;
        keeper.UsingKnife = preview;
        // Two writes log one change, because the second names the tool already shown. The cleaver
        // is not owned, so the store keeps the default knife, and the property reads back that
        // saved knife instead of the preview.
        Assert.Equal(["changed cleaver"], shop.Changes);
        Assert.Equal("Default_Knife_ID", shop.Store.GetString(ShopManager.KNIFE_INDEX_KEY));
        Assert.Equal("Default_Knife_ID", keeper.UsingKnife!.itemID);

        // Emptying the cache and writing the bought tool again announces and saves it again.
        preview.hasPurchased = true;
        // Null forgets the last written tool; without it the next write would count as a repeat
        // and the cleaver, though now owned, would not be saved. The null itself logs nothing: the
        // list grows by one entry.
        keeper.UsingKnife = null;
        keeper.UsingKnife = preview;
        Assert.Equal(["changed cleaver", "changed cleaver"], shop.Changes);
        Assert.Equal("cleaver", shop.Store.GetString(ShopManager.KNIFE_INDEX_KEY));
    }

    [Fact]
    public void The_tool_offered_for_money_is_the_cheapest_for_sale_with_a_knife_first_on_a_tie()
    {
        using var shop = new ShopFixture();
        shop.Add(ShopFixture.Tool(Kind.Knife, "locked", 50, unlocked: false));
        shop.Add(ShopFixture.Tool(Kind.Knife, "owned", 60, bought: true));
        shop.Add(ShopFixture.Tool(Kind.Hammer, "for ads", 70, ads: 2));
        var board = shop.Add(ShopFixture.Tool(Kind.ChoppingBoard, "board", 300));
        var knife = shop.Add(ShopFixture.Tool(Kind.Knife, "knife", 300));
        shop.Add(ShopFixture.Tool(Kind.Hammer, "hammer", 400));
        var keeper = shop.Start();
        // Locked at 50, owned at 60 and ad-sold at 70 are cheaper but do not count, which leaves
        // knife and board at 300 and hammer at 400. The board was added before the knife, so the
        // tie is not settled by order of adding.
        Assert.Same(knife, keeper.GetRandomLockedShopItem());
        knife.hasPurchased = true;
        // With the knife owned, the board at 300 beats the hammer at 400.
        Assert.Same(board, keeper.GetRandomLockedShopItem());
        // Ids are matched by case, so "KNIFE" does not find "knife".
        Assert.Null(keeper.CheckItemAvailable("KNIFE"));
        Assert.Same(board, keeper.CheckItemAvailable("board"));
        Assert.Null(keeper.GetDefaultItem((Kind)7));
    }

    [Fact]
    public void The_board_stand_shows_only_the_board_in_use_and_keeps_its_last_find_when_none_matches()
    {
        using var shop = new ShopFixture();
        var slate = shop.Add(ShopFixture.Tool(Kind.ChoppingBoard, "slate", 100, bought: true));
        var keeper = shop.Start();
        var stand = new GameObject("Board Stand");
        // Held inactive until its kind is set and both models hang below it, so that its start
        // finds them.
        stand.SetActive(false);
        var manager = stand.AddComponent<UnlockableManager>();
        manager.unlockableType = Kind.ChoppingBoard;
        manager.CallOnStart = true;
        var models = new[] { keeper.GetDefaultItem(Kind.ChoppingBoard)!, slate }.Select(tool =>
        {
            var model = new GameObject(tool.itemID);
            model.Transform.SetParent(stand.Transform, false);
            var link = model.AddComponent<UnlockableShopModel>();
            link.dataInfo = tool;
            link.model = model;
            return model;
        }).ToArray();
        stand.SetActive(true);
        shop.Host.Step();
        Assert.Equal([true, false], models.Select(m => m.ActiveSelf));
        Assert.Same(models[0], manager.currentUsingUnlockable);

        keeper.UsingChoppingBoard = slate;
        bool called = false;
        // True needs two things: the callback runs before the call returns, and by then the stand
        // has already moved on to the slate's model.
        manager.GetCurrentUsingUnlockable(() => called = manager.currentUsingUnlockable == models[1]);
        Assert.True(called);
        Assert.Equal([false, true], models.Select(m => m.ActiveSelf));

        shop.Store.SetString(ShopManager.CHOPPINGBOARD_INDEX_KEY, "gone");
        // With the default gone too, neither the saved id nor the fallback finds a board. Both
        // models are hidden, yet currentUsingUnlockable keeps the slate's model from the call
        // before.
        shop.Data.m_ChoppingBoardItemList.items.Clear();
        manager.GetCurrentUsingUnlockable(null);
        Assert.Equal([false, false], models.Select(m => m.ActiveSelf));
        Assert.Same(models[1], manager.currentUsingUnlockable);
    }

    [Fact]
    public void A_second_keeper_removes_itself()
    {
        using var shop = new ShopFixture();
        var first = shop.Start();
        // Added to an active object while the first keeper lives; one step later it is gone and
        // Instance still points to the first.
        var second = new GameObject("Another").AddComponent<ShopManager>();
        shop.Host.Step();
        Assert.Same(first, ShopManager.Instance);
        Assert.False(second.IsAlive);
    }
}
