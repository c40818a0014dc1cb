/*
 * Plays a battle's preparation headlessly, from the menu of meats to the served dish. A battle
 * test hands BattleFixture the meats and step positions through Build, picks a meat with Choose
 * and pumps the game with RunToServed, then reads the order, cook data, analytics, cover or
 * ranking screen. Build has to come before Choose, and spices and decorations are added before
 * Build. The runner makes a new instance for each test case, so the fixture starts fresh and
 * Dispose tears it down.
 */
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition.Battle;
using Sizzle.Game.Tests.Framework;

namespace Sizzle.Game.Tests.Customers.Competition.Battle;

public sealed class BattlePreparingTests : IDisposable
{
    readonly BattleFixture battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Puts the kind last, so a test that doesn't care about it gets Striploin; the kind matters
    /// where it decides the doneness asked for.
    /// </summary>
    static MeatInfo Meat(string name, bool unlocked, MeatKind kind = MeatKind.Striploin) => BattleFixture.Meat(name, kind, unlocked);

    [Fact]
    public void An_unlocked_meat_rolls_the_order_puts_the_set_before_the_last_step_and_tells_the_battle_to_the_cooking_steps()
    {
        var meat = Meat("Striploin", unlocked: true);
        battle.Build([meat, Meat("Ribeye", unlocked: true, MeatKind.Ribeye)],
            BattleFixture.Position(false, battle.Step("Season")), BattleFixture.Position(false, battle.Step("Fry")), BattleFixture.Position(false, battle.Step("Slice")));
        // Building the battle must not start a step by itself; that waits for the choice below.
        Assert.Null(battle.Level.RunningStep);

        battle.Choose("Striploin");
        var served = battle.RunToServed();

        Assert.Equal(["Season", "Fry", "Slice"], battle.Inserted);
        Assert.Same(meat, battle.Level.requirement.MeatInfo);
        Assert.Contains(battle.Level.requirement.donenessInfo, BattleFixture.Edible);
        Assert.True(served.GetData(CookDataConst.IN_COMPETITION_MODE, out bool inBattle) && inBattle);
        // Both flags are stored as false rather than left out: GetData has to find the key before
        // its value is looked at.
        Assert.True(served.GetData(CookDataConst.COMPETITION_HAS_RV_MEAT, out bool offered) && !offered);
        Assert.Empty(battle.Analytics.Events("rvImpression"));
        Assert.All(battle.Tiles, static tile => Assert.False(tile.adsBox!.ActiveSelf || tile.itemBonusBox!.ActiveSelf));
        Assert.True(served.GetData(CookDataConst.COMPETITION_HAS_WATCHED_RV_MEAT, out bool watched) && !watched);
        var started = Assert.Single(battle.Analytics.Events("optionalMissionStarted"));
        Assert.Equal("Competition", started.Parameters!["optionalLevelType"]);
        Assert.Equal("1_1", started.Parameters["optionalLevelName"]);
        Assert.False(battle.Cover.Up);
        // The opponent's data arrives through a callback, so the host is pumped until the name is
        // set. If it doesn't come within the limit of 60, the null name makes the comparison below
        // fail.
        string? opponent = null;
        battle.Ranking.tournamentController!.GetOpponentContestantData(data => opponent = data.name);
        battle.Host.RunUntil(() => opponent is not null, 60);
        Assert.Equal(opponent!.ToUpperInvariant(), battle.Preparing.opponentSideController!.nameText!.Value);
        // The menu takes no second choice once the battle is under way.
        Assert.False(battle.Preparing.IsChoosing);
    }

    [Fact]
    public void Three_unlocked_and_three_locked_meats_open_with_two_of_each_and_only_the_locked_ones_carry_the_ad_and_the_bonus()
    {
        var meats = new List<MeatInfo>();
        // The kinds run from 0 to 2 here and from 3 to 5 for the locked meats, so no two meats
        // share a kind.
        for (int i = 0; i < 3; i++) meats.Add(Meat("Open " + i, unlocked: true, (MeatKind)i));
        for (int i = 0; i < 3; i++) meats.Add(Meat("Locked " + i, unlocked: false, (MeatKind)(i + 3)));
        battle.Build(meats, BattleFixture.Position(false, battle.Step("Fry")));
        battle.ShowMenu();

        var tiles = battle.Tiles;
        // The three open meats give two tiles at the front and one in the remainder, and the
        // locked ones likewise, hence true true false false, then true false.
        Assert.Equal([true, true, false, false, true, false], tiles.ConvertAll(static tile => tile.item!.hasUnlocked));
        foreach (var tile in tiles)
        {
            bool locked = !tile.item!.hasUnlocked;
            Assert.Equal(locked, tile.adsBox!.ActiveSelf);
            Assert.Equal(locked ? ChooseDishMenuTabController.LockedMeatBonus : 0, tile.bonusAmount);
            Assert.Equal(locked, tile.itemBonusBox!.ActiveSelf);
        }
        Assert.Contains(battle.Analytics.Events("rvImpression"), static call => Equals(call.Parameters!["location"], "VsItemDock"));

        // The first tile is an unlocked meat, so no ad is needed to play it. The flag still comes
        // out true because it tells what the menu offered, not what was picked.
        battle.Choose(tiles[0].item!.itemName);
        Assert.True(battle.RunToServed().GetData(CookDataConst.COMPETITION_HAS_RV_MEAT, out bool offered) && offered);
    }

    /// <summary>
    /// In these cases the first four places hold two of each sort, and a shortage of one sort is
    /// made up from the other. Locked meats within those four come in reverse: 1 unlocked and 3
    /// locked give U0 L2 L1 L0. Those after the fourth place keep their order: 4 and 5 give U0 U1
    /// L1 L0, then U2 U3 L2 L3 L4.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "U0 U1 L1 L0 U2 L2")]
    [InlineData(1, 3, "U0 L2 L1 L0")]
    [InlineData(3, 1, "U0 U1 U2 L0")]
    [InlineData(1, 1, "U0 L0")]
    [InlineData(2, 0, "U0 U1")]
    [InlineData(0, 2, "L1 L0")]
    [InlineData(4, 5, "U0 U1 L1 L0 U2 U3 L2 L3 L4")]
    public void The_menu_puts_two_unlocked_meats_then_two_locked_ones_first_and_the_rest_after(int unlocked, int locked, string order)
    {
        var u = Enumerable.Range(0, unlocked).Select(static i => "U" + i).ToList();
        var l = Enumerable.Range(0, locked).Select(static i => "L" + i).ToList();
        Assert.Equal(order, string.Join(' ', ChooseDishMenuTabController.MenuOrder(u, l)));
    }

    [Fact]
    public void A_locked_meat_is_played_only_after_its_ad_and_then_stays_unlocked_and_bought()
    {
        var locked = Meat("Wagyu", unlocked: false, MeatKind.Wagyu);
        battle.Build([Meat("Striploin", unlocked: true), locked], BattleFixture.Position(false, battle.Step("Fry")));

        // Without a video to show the offer fails, and the menu is left as it was.
        battle.Publisher.RewardedReady = false;
        // Choosing has to leave both the menu and the meat untouched here, because the same choice
        // is made again below once a video is ready.
        battle.Choose("Wagyu");
        Assert.True(battle.Preparing.IsChoosing);
        Assert.False(locked.hasUnlocked);

        battle.Publisher.RewardedReady = true;
        battle.Choose("Wagyu");
        // The reward hangs on the ad being watched to its end; the battle can be run to the served
        // dish after that.
        battle.Publisher.FinishAd(watchedToEnd: true);
        var served = battle.RunToServed();

        Assert.True(locked.hasUnlocked && locked.hasPurchased);
        // The unlock also reaches the store, as 1 under the meat's name followed by the suffix, so
        // it doesn't live in the meat object alone.
        Assert.Equal(1, battle.Store.GetInt("Wagyu" + ItemInfo.UnlockedKeySuffix));
        Assert.Same(locked, battle.Level.requirement.MeatInfo);
        Assert.True(served.GetData(CookDataConst.COMPETITION_HAS_WATCHED_RV_MEAT, out bool watched) && watched);
    }

    [Fact]
    public void With_no_meat_unlocked_the_menus_first_meat_is_given_so_the_battle_can_be_played_without_an_ad()
    {
        var first = Meat("Tomahawk", unlocked: false, MeatKind.Tomahawk);
        battle.Build([first, Meat("Wagyu", unlocked: false, MeatKind.Wagyu)], BattleFixture.Position(false, battle.Step("Fry")));
        // With no video ready, a locked meat that needed an ad would leave the menu open, as the
        // test above shows. Reaching the served dish therefore proves that the meat was given.
        battle.Publisher.RewardedReady = false;

        battle.Choose("Tomahawk");
        battle.RunToServed();

        Assert.True(first.hasUnlocked);
        Assert.Same(first, battle.Level.requirement.MeatInfo);
        Assert.Empty(battle.Analytics.Events("rvClicked"));
    }

    /// <summary>
    /// A null expectation means that the level is left open. The last case sets both rules against
    /// each other: a gilded Wellington asks for MediumRare, so gilding wins over the meat.
    /// </summary>
    [Theory]
    [InlineData(MeatKind.Striploin, false, null)]
    [InlineData(MeatKind.Wellington, false, DonenessLevel.Rare)]
    [InlineData(MeatKind.Striploin, true, DonenessLevel.MediumRare)]
    [InlineData(MeatKind.Wellington, true, DonenessLevel.MediumRare)]
    public void A_wellington_asks_for_the_first_doneness_and_a_gilded_battle_for_the_second_whatever_the_meat(MeatKind kind, bool gilded, DonenessLevel? expected)
    {
        // Gilding is a property of the step and not of the meat, so one step with that rating
        // turns the whole battle into a gilded one.
        var step = gilded ? battle.Step("Gild", RatingKind.Gilding) : battle.Step("Fry");
        battle.Build([Meat("Dish", unlocked: true, kind)], BattleFixture.Position(false, step));
        battle.Choose("Dish");
        var served = battle.RunToServed();

        var asked = battle.Level.requirement.donenessInfo!.donenessLevel;
        if (expected is { } level) Assert.Equal(level, asked);
        // This runs for the open case too: whichever level was rolled, the dish must carry the
        // same one as the order. The value is read back as a nullable level.
        Assert.True(served.GetData(CookDataConst.DONENESS_REQ, out DonenessLevel? seeded));
        Assert.Equal(asked, seeded);
    }

    [Fact]
    public void While_the_steps_load_the_bar_shows_the_share_of_them_loaded_then_runs_up_to_full_at_twenty_bars_a_second()
    {
        // Two slow templates make each one worth half of the bar, which is what the fractions
        // below are built on.
        battle.Build([Meat("Striploin", unlocked: true)], BattleFixture.Position(false, battle.SlowStep("Fry")), BattleFixture.Position(false, battle.SlowStep("Slice")));
        battle.Choose("Striploin");
        battle.RunToServed();

        Assert.Equal(["Fry", "Slice"], battle.Inserted);
        var fills = battle.Cover.Fills;
        Assert.Equal(0f, fills[0]);
        // While a template loads: (its share loaded + templates set up) / templates, so never more than its half.
        var whileFirst = fills.TakeWhile(static fill => fill < 0.5f).ToList();
        // A first template loaded to 0.25 gives (0.25 + 0) / 2 = 0.125, and at 0.75 it gives
        // 0.375. With one template set up, the same shares give (0.25 + 1) / 2 = 0.625 and 0.875.
        // These fractions are exact in binary, so they can be compared without a tolerance.
        Assert.Contains(0.125f, whileFirst);
        Assert.Contains(0.375f, whileFirst);
        Assert.Contains(0.5f + 0.125f, fills);
        Assert.Contains(0.5f + 0.375f, fills);
        // Covers the hand-over between the templates as well, where a bar that counted only the
        // current one would fall back to 0.
        for (int i = 1; i < fills.Count; i++) Assert.True(fills[i] >= fills[i - 1], $"the bar went back from {fills[i - 1]} to {fills[i]}");
        // The run to full, a frame at a time.
        int last = fills.FindLastIndex(static fill => fill <= 0.875f + 1e-4f);
        for (int i = last + 1; i < fills.Count; i++) Assert.True(fills[i] - fills[i - 1] <= 20f / 60f + 1e-4f);
        Assert.Equal(1f, fills[^1]);
        Assert.False(battle.Cover.Up);
    }

    [Fact]
    public void A_step_that_fails_to_load_is_reported_by_its_address_and_left_out()
    {
        using var log = new LogCapture();
        // The missing step stands between two good ones, so the test shows both that loading
        // carries on past it and that the order of the others holds.
        battle.Build([Meat("Striploin", unlocked: true)],
            BattleFixture.Position(false, battle.Step("Fry")), BattleFixture.Position(false, battle.Missing("Gone")), BattleFixture.Position(false, battle.Step("Slice")));
        battle.Choose("Striploin");
        battle.RunToServed();

        Assert.Equal(["Fry", "Slice"], battle.Inserted);
        Assert.Contains(log.Errors, static line => line.Contains("Gone"));
        Assert.False(battle.Cover.Up);
    }

    /// <summary>
    /// The first case has a step set whose sole step can't be loaded; the second has no set for the
    /// meat at all.
    /// </summary>
    [Theory]
    [InlineData(false, "Gone")]
    [InlineData(true, "Can't find any step set in meat library")]
    public void A_battle_that_cannot_be_cooked_lifts_the_cover_and_goes_back_to_the_ranking_screen(bool noSetForTheMeat, string logged)
    {
        using var log = new LogCapture();
        battle.Build([Meat("Striploin", unlocked: true)], BattleFixture.Position(false, noSetForTheMeat ? battle.Step("Fry") : battle.Missing("Gone")));
        // Cleared after Build but before the choice, so the menu can still offer the meat and the
        // search for its step set is what fails.
        if (noSetForTheMeat) battle.Preparing.meatLibraryDictionary!.dictionary.Clear();
        // Hidden beforehand, so finding it active at the end proves that the failure brought it
        // back.
        battle.Ranking.HideImmediately();
        battle.Choose("Striploin");
        // No dish will be served, so there is nothing to run until; a fixed second gives the
        // failure time to play out.
        battle.Host.Wait(1f);

        Assert.False(battle.Cover.Up);
        Assert.Null(battle.Level.RunningStep);
        // The pattern also fails if the visibility is null or of another type, so a change of that
        // type shows up here.
        Assert.True(battle.Ranking.visibility is Cindervale.CanvasGroupVisibility { _Container.GameObject.ActiveSelf: true });
        Assert.Contains(log.Errors, line => line.Contains(logged));
    }

    [Fact]
    public void A_menu_without_a_meat_is_never_offered_and_the_ranking_screen_comes_back()
    {
        using var log = new LogCapture();
        battle.Build([], BattleFixture.Position(false, battle.Step("Fry")));
        battle.Ranking.HideImmediately();
        battle.Host.Wait(5f);

        Assert.False(battle.Preparing.IsChoosing);
        Assert.True(battle.Ranking.visibility is Cindervale.CanvasGroupVisibility { _Container.GameObject.ActiveSelf: true });
        Assert.Contains(log.Errors, static line => line.Contains("no meat"));
    }

    [Fact]
    public void Every_unlocked_spice_bought_asks_for_one_of_them_and_refuses_another()
    {
        // With three spices, one is asked for and one refused, which leaves the third in neither
        // list.
        battle.Spices.AddRange([Spice("Salt"), Spice("Pepper"), Spice("Herbs")]);
        battle.Decorations.Add(new DecorationItemInfo { itemName = "Rosemary", defaultHasUnlocked = true, defaultHasPurchased = true });
        battle.Build([Meat("Striploin", unlocked: true)], BattleFixture.Position(false, battle.Step("Fry")));
        battle.Choose("Striploin");
        battle.RunToServed();

        var order = battle.Level.requirement;
        var wanted = Assert.Single(order.requiredSpiceList!);
        var refused = Assert.Single(order.unallowedSpiceList!);
        Assert.NotSame(wanted, refused);
        // One decoration: it is asked for, and nothing is left to refuse.
        Assert.Equal("Rosemary", Assert.Single(order.requiredDecorItemList!).itemName);
        // The list must exist and be empty, since Assert.Empty throws on null.
        Assert.Empty(order.unallowedDecorItemList!);
        Assert.Empty(order.requiredIngredientList!);
        Assert.Equal(0, order.specialLevelExtraBonus);
    }

    /// <summary>
    /// Both defaults are set because the order is rolled from spices that are unlocked and bought.
    /// </summary>
    static SeasonJarInfo Spice(string name) => new() { itemName = name, defaultHasUnlocked = true, defaultHasPurchased = true };
}
