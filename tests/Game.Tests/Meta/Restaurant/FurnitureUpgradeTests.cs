/*
 * Checks furniture upgrades in a restaurant: payment, stored level, events, model change, the ad
 * offered when money is short, and the panel's look. Each test starts a RestaurantFixture, sets
 * the money, triggers the upgrade through the piece or its panel and lets the host run through the
 * renovation. Payment and level change at once, while the model, the events and the release of the
 * controls follow over time, so the waits between the checks matter.
 */
using MG_RestaurantRenovation;
using Orvantis.Events;
using Sizzle.Engine.Storage;

namespace Sizzle.Game.Tests.Meta.Restaurant;

public sealed class FurnitureUpgradeTests
{
    /// <summary>
    /// Events holds other codes too; this keeps those of the upgrade in the order they were raised.
    /// </summary>
    static List<string> UpgradeCodes(RestaurantFixture world) => world.Events.FindAll(code => code.Contains("Upgrade", StringComparison.Ordinal));

    [Fact]
    public void An_upgrade_is_paid_shown_and_still_there_after_a_restart()
    {
        var store = new MemoryPreferences();
        using (var world = new RestaurantFixture(store).Start())
        {
            world.Money.Set(250);
            LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
            var piece = world.Piece(0, 1);
            Assert.True(piece.renovatedFurnitureUI!.IsShown);
            Assert.Equal("100", piece.renovatedFurnitureUI.priceText!.Value);

            // Drops what was recorded while entering, so the lists below hold this upgrade alone.
            world.Events.Clear();
            piece.renovatedFurnitureUI.OnUpgradeFurniture();
            // 250 - 100 = 150. Money and level are already changed before any time has passed, so
            // closing the game during the show loses neither.
            Assert.Equal(150, world.Money.Get());
            Assert.Equal(1, RestaurantFixture.ProgressSetting(0, 1).Get());
            world.Host.Wait(0.4f);
            Assert.Equal(["StartUpgradeRestaurantItem", "UpgradeRestaurantItem"], UpgradeCodes(world));
            Assert.False(piece.renovatedFurnitureUI.IsShown);
            world.Host.Wait(0.6f);
            // The name gives restaurant, piece and level. The new model stands about a second
            // after the tap, later than the upgrade event but before the end event.
            Assert.Equal("Model 0.1.1(Clone)", piece.model!.Name);
            world.Host.Wait(2f);
            Assert.Equal(["StartUpgradeRestaurantItem", "UpgradeRestaurantItem", "EndUpgradeRestaurantItem"], UpgradeCodes(world));
            Assert.False(piece.IsRenovating);
            Assert.True(world.Controller.Enabled);
            Assert.True(piece.renovatedFurnitureUI.IsShown);
            // The next level costs 200 and 150 is left, so the panel comes back but without its
            // affordable look.
            Assert.Equal("200", piece.renovatedFurnitureUI.priceText.Value);
            Assert.False(piece.renovatedFurnitureUI.purchaseableUI!.GameObject.ActiveSelf);
        }
        using (var restarted = new RestaurantFixture(store).Start())
        {
            Assert.Equal(150, restarted.Money.Get());
            Assert.Equal("Model 0.1.1(Clone)", restarted.Piece(0, 1).model!.Name);
            // The piece that was not upgraded must still load at level 0.
            Assert.Equal("Model 0.0.0(Clone)", restarted.Piece(0, 0).model!.Name);
        }
    }

    [Fact]
    public void A_second_tap_during_the_upgrade_pays_nothing_and_a_later_one_upgrades_again()
    {
        using var world = new RestaurantFixture().Start();
        world.Money.Set(1000);
        var panel = world.Piece(0, 0).renovatedFurnitureUI!;

        panel.OnUpgradeFurniture();
        // Taps at once and half a second later both fall within the running upgrade, so only the
        // first 100 is taken: 1000 - 100 = 900.
        panel.OnUpgradeFurniture();
        world.Host.Wait(0.5f);
        panel.OnUpgradeFurniture();
        Assert.Equal(900, world.Money.Get());
        Assert.Equal(1, RestaurantFixture.ProgressSetting(0, 0).Get());
        Assert.False(panel.upgradeButtons[0].Interactable);

        world.Host.Wait(3f);
        Assert.True(panel.upgradeButtons[0].Interactable);
        panel.OnUpgradeFurniture();
        // The second level costs 200: 900 - 200 = 700.
        Assert.Equal(700, world.Money.Get());
        Assert.Equal(2, RestaurantFixture.ProgressSetting(0, 0).Get());
    }

    [Fact]
    public void Short_money_asks_for_an_ad_which_upgrades_without_paying_and_a_skipped_one_changes_nothing()
    {
        using var world = new RestaurantFixture().Start();
        // One short of the price of 100.
        world.Money.Set(99);
        var piece = world.Piece(0, 0);
        Assert.False(piece.IsPurchaseable());

        piece.OnUpgradeFurniture();
        world.Publisher.FinishAd(watchedToEnd: false);
        world.Host.Step();
        Assert.Equal(0, RestaurantFixture.ProgressSetting(0, 0).Get());
        Assert.False(piece.IsRenovating);

        piece.OnUpgradeFurniture();
        world.Publisher.FinishAd(watchedToEnd: true);
        world.Host.Wait(4f);
        Assert.Equal(1, RestaurantFixture.ProgressSetting(0, 0).Get());
        Assert.Equal(99, world.Money.Get());
        // Each of the two taps asks for its own ad; the skipped one does not block the next.
        Assert.Equal(2, world.Publisher.Requests.FindAll(request => request == "rewarded ResRevItemUpgrade").Count);
    }

    [Fact]
    public void Switching_restaurants_in_the_middle_of_an_upgrade_gives_back_the_camera_and_the_turning()
    {
        using var world = new RestaurantFixture(unlocked: 2).Start();
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
        // Entering must be over first, so that its camera move does not mix with that of the
        // upgrade.
        world.Host.Wait(RestaurantFixture.EnterSeconds + 0.1f);
        world.Money.Set(500);
        var piece = world.Piece(0, 0);

        piece.OnUpgradeFurniture();
        world.Host.Wait(0.5f);
        // One focus belongs to the entered restaurant and one to the upgrade. The switch must give
        // back only the second, leaving a depth of 1.
        Assert.Equal(2, world.Cameras.FocusDepth);
        Assert.False(world.Controller.Enabled);
        world.Manager.ImmediatelyChangeRestaurant(1, true);
        world.Host.Step();

        Assert.False(piece.IsRenovating);
        Assert.True(world.Controller.Enabled);
        Assert.Equal(1, world.Cameras.FocusDepth);
        Assert.True(piece.renovatedFurnitureUI!.upgradeButtons[0].Interactable);
    }

    /// <summary>
    /// With three levels the valid range is 0 to 2, so 9 shows level 2 and -3 shows level 0.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(2, 2)]
    [InlineData(-3, 0)]
    public void A_stored_level_outside_the_levels_shows_the_nearest_one(int stored, int shown)
    {
        var store = new MemoryPreferences();
        store.SetInt(RestaurantFixture.ProgressSetting(0, 0).key, stored);
        using var world = new RestaurantFixture(store, levels: 3).Start();
        // Plenty of money, so that only the level decides whether an upgrade is possible.
        world.Money.Set(10_000);
        var piece = world.Piece(0, 0);

        Assert.Equal($"Model 0.0.{shown}(Clone)", piece.model!.Name);
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
        Assert.Equal(shown < 2, piece.renovatedFurnitureUI!.IsShown);
        piece.OnUpgradeFurniture();
        // An upgrade goes on from the shown level, so -3 becomes 1. At the last level nothing is
        // written, and a stored 9 stays 9.
        Assert.Equal(shown < 2 ? shown + 1 : stored, store.GetInt(RestaurantFixture.ProgressSetting(0, 0).key, 0));
    }

    [Fact]
    public void A_free_level_reads_Free_and_is_taken_with_no_money()
    {
        using var world = new RestaurantFixture(price: 0).Start();
        var piece = world.Piece(0, 0);
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);

        Assert.Equal(RenovatedFurnitureUI.FreeText, piece.renovatedFurnitureUI!.priceText!.Value);
        piece.OnUpgradeFurniture();
        // A price of 0 counts as affordable with no money, and the level is taken without an ad
        // being finished.
        Assert.Equal(0, world.Money.Get());
        Assert.Equal(1, RestaurantFixture.ProgressSetting(0, 0).Get());
    }

    [Fact]
    public void Money_paid_through_another_setting_over_the_same_key_reaches_a_shown_panel()
    {
        using var world = new RestaurantFixture().Start();
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
        var panel = world.Piece(0, 0).renovatedFurnitureUI!;
        Assert.True(panel.nonPurchaseableUI!.GameObject.ActiveSelf);

        // A second setting object writes the same stored money, so the panel can't hear of it
        // through the fixture's own one; the check comes after a frame has run.
        Sizzle.Game.Core.Money.StoredMoney.Create().Set(500);
        world.Host.Step();

        Assert.True(panel.purchaseableUI!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_change_of_money_turns_the_panel_to_its_affordable_look()
    {
        using var world = new RestaurantFixture().Start();
        var panel = world.Piece(0, 0).renovatedFurnitureUI!;
        Assert.True(panel.nonPurchaseableUI!.GameObject.ActiveSelf);

        // Exactly the price is enough. No frame is run here, so the panel must follow a change of
        // the fixture's own setting at once.
        world.Money.Set(100);

        Assert.True(panel.purchaseableUI!.GameObject.ActiveSelf);
        Assert.False(panel.nonPurchaseableUI.GameObject.ActiveSelf);
    }
}
