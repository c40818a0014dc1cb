/*
 * Plays the hammering step with its shop dock, where the step has no hammer until one is picked.
 * The first test follows a pick from the dock to the drag handle, the blows and the end of the
 * step; the second refuses a pick while an ad plays and then makes a valid one. HammerFixture
 * creates the shop and ads managers the dock works with, and ShopManager.Instance tells which
 * hammer is in use.
 */
using Sizzle.Game.Content.Shop;
using Sizzle.Game.Core.Autoplay;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Docks;
using Sizzle.Game.Meta.Shop;
using Sizzle.Game.Meta.Tools;
using Sizzle.Game.Steps.Hammering;

namespace Sizzle.Game.Tests.Steps.Hammering;

public class HammerDockTests
{
    [Fact]
    public void The_player_picks_the_hammer_in_use_from_the_dock_and_that_hammer_strikes_and_fills_the_gauge()
    {
        using var game = new HammerFixture(withDock: true);
        Assert.Null(game.Step.Hammer);
        Assert.Null(game.Step.ownHammer);
        var hand = new AutoplayHand();
        // The pattern fails on null as well as on a disabled hammer, so play goes on until a
        // picked hammer is ready to swing.
        game.Stage.PlayUntil(hand, () => game.Step.Hammer is { Enabled: true });
        var picked = game.Step.Hammer!;
        Assert.Equal("Default_Hammer_ID", ShopManager.Instance!.UsingHammer!.itemID);
        Assert.StartsWith(ShopContent.ModelAddressPrefix + "Default_Hammer_ID", picked.GameObject.Name);
        Assert.True(picked.Transform.IsChildOf(game.Step.holdDragWorldControl!.targetMoveObject!), "the picked hammer is not on the drag handle");

        game.Strike();
        Assert.Equal(1, picked.LandedStrikes);
        // One blow is worth a fiftieth of the gauge, 0.02.
        Assert.Equal(0.02f, game.Gauge);
        game.Stage.PlayUntil(hand, game.Step.IsCompleted);
        Assert.True(game.Progress >= 0.9f);
        // Inactive objects are searched too, so a hidden dock hammer that was left enabled is also
        // caught.
        Assert.All(game.Root.GetComponentsInChildren<HammerController>(includeInactive: true),
            other => Assert.True(ReferenceEquals(other, picked) || !other.Enabled, "a hammer left in the dock swings"));
    }

    [Fact]
    public void A_tap_on_a_hammer_sold_for_ads_while_an_ad_plays_leaves_the_dock_answering()
    {
        using var game = new HammerFixture(withDock: true);
        var dock = game.Root.GetComponentInChildren<Dock>()!;
        var input = game.Root.GetComponentInChildren<DockScrollViewInput>()!;
        // A holder without a link, or with an item that is not ShopDataInfo, yields null here and
        // is passed over by the comparison.
        var rubber = dock.Holders!.Find(holder => (LinkOf(holder)?.itemInfo as ShopDataInfo)?.itemID == "hammer-rubber")!;
        game.Ads!.isWatchingAd = true;
        game.Host.Tap(game.Stage.ScreenPointOf(rubber.Transform.Position));
        game.Host.Step(5);
        Assert.Null(game.Step.Hammer);
        Assert.True(input.IsActive, "the dock stayed off after the refused ad");
        game.Ads.isWatchingAd = false;
        // Tapping the first holder, which carries the default hammer, shows that the dock still
        // takes a pick after the refusal.
        game.Host.Tap(game.Stage.ScreenPointOf(dock.Holders![0].Transform.Position));
        game.Host.Wait(0.6f);
        Assert.Equal("Default_Hammer_ID", ShopManager.Instance!.UsingHammer!.itemID);
        Assert.True(game.Step.Hammer is { Enabled: true });
    }

    static ShopItemDockGenerator.ShopItemDockLink? LinkOf(UnitHolder holder) =>
        holder.GetComponentInChildren<ShopItemDockGenerator.ShopItemDockLink>(includeInactive: true);
}
