/*
 * Plays the sauce step of the Wellington from the drawn or ordered sauce to full coverage. Setup
 * stores the wanted sauce in the shared bundle, and a tap on a jar stores the picked one and drops
 * it on the dough. After the drop has settled, a held finger brings the spoon down and spreads the
 * sauce, and the emoji compares picked with wanted. The tests follow that order, with a wait of
 * 1.2 seconds between the pick and the press, since the dough cannot be spread before then.
 */
using Orvantis.Const;
using Sizzle.Game.Core.Emojis;
using Sizzle.Game.Core.Items;
using Sizzle.Game.MiniGames.Wellington;

namespace Sizzle.Game.Tests.MiniGames.Wellington;

public class SauceSpreadingTests
{
    static JexSpreadSauceDough StepOf(WellingtonFixture game) => (JexSpreadSauceDough)game.Step;

    [Fact]
    public void A_battle_wants_a_sauce_not_yet_bought_and_any_sauce_once_all_are_bought()
    {
        using var game = WellingtonFixture.Sauce();
        var all = new List<PrefabBasedItemInfo>(game.Sauces.Values);
        // The draw is random, so it is repeated: one unbought result could be luck, thirty in a
        // row hardly.
        for (int draw = 0; draw < 30; draw++) Assert.False(JexSpreadSauceDough.DrawSauce(all)!.hasPurchased);
        foreach (var sauce in game.Sauces.Values) sauce.hasPurchased = true;
        var drawn = new HashSet<SauceItemInfo>();
        // With all sauces bought none may be left out, so 200 draws are gathered in a set that
        // must end up holding each sauce.
        for (int draw = 0; draw < 200; draw++) drawn.Add(JexSpreadSauceDough.DrawSauce(all)!);
        Assert.Equal(game.Sauces.Count, drawn.Count);
        // An empty list gives null, so a caller has to allow for no sauce at all.
        Assert.Null(JexSpreadSauceDough.DrawSauce([]));
    }

    [Theory]
    [InlineData(false, "Mustard")]
    [InlineData(true, null)]
    public void Set_up_stores_the_wanted_sauce_for_the_dish_the_order_s_or_in_a_battle_an_unbought_one(bool battle, string? expected)
    {
        // The order names Mustard in both cases. In a battle the check is instead that the stored
        // sauce is unbought, whatever its name.
        using var game = WellingtonFixture.Sauce(WellingtonFixture.Ordering("Mustard", battle));
        var wanted = WellingtonBundle.Shared.Find<SauceItemInfo>(Const.BundleExtras.REQUIRE_SAUCE_EXTRA);
        Assert.NotNull(wanted);
        if (expected is null) Assert.False(wanted!.hasPurchased);
        else Assert.Equal(expected, wanted!.itemName);
        // The spoon must hold the very object in the bundle, not an equal one, as the sauces are
        // compared by reference.
        Assert.Same(wanted, game.Get<SauceSpoonController>().requireSauceItem);
    }

    [Fact]
    public void The_first_pick_drops_the_sauce_with_its_texture_and_no_later_pick_changes_it()
    {
        using var game = WellingtonFixture.Sauce(WellingtonFixture.Ordering("Duxelles"));
        game.TapJar("Duxelles");
        var surface = game.Get<SauceSpreadableObject>();
        Assert.Equal("Duxelles", WellingtonBundle.Shared.Find<Sauce>(Const.BundleExtras.CURRENT_SAUCE_EXTRA)!.sauceItemInfo!.itemName);
        var materials = WellingtonBundle.Shared.Find<Engine.Rendering.Material[]>(Const.BundleExtras.CURRENT_SAUCE_MATERIALS_EXTRA)!;
        Assert.Same(game.Sauces["Duxelles"].sauceTexture, materials[0].MainTexture);
        // The sauce is still falling right after the tap, so the surface must refuse to be spread
        // until the wait is over.
        Assert.False(surface.isSpreadable);
        game.Host.Wait(1.2f);
        Assert.True(surface.isSpreadable);
        var mesh = surface.sauceSurfaceMesh;
        // The second pick goes straight to the dock manager instead of through a tap, so it cannot
        // fail merely because the jar is out of the finger's reach.
        game.Get<SauceManager>().shopItemDockManager!.PickItem(null, game.Sauces["Mustard"], Game.Meta.Tools.PurchaseType.Free);
        Assert.Equal("Duxelles", WellingtonBundle.Shared.Find<Sauce>(Const.BundleExtras.CURRENT_SAUCE_EXTRA)!.sauceItemInfo!.itemName);
        Assert.Same(mesh, surface.sauceSurfaceMesh);
        Assert.Same(game.Sauces["Duxelles"], game.Get<SauceSpoonController>().currentSauceItem);
    }

    [Theory]
    [InlineData("Duxelles", EmojiType.Love)]
    [InlineData("Mustard", EmojiType.Neutral)]
    public void Holding_until_the_spoon_is_down_raises_love_for_the_wanted_sauce_and_releasing_stops_it(string picked, EmojiType expected)
    {
        using var game = WellingtonFixture.Sauce(WellingtonFixture.Ordering("Duxelles"));
        var spoon = game.Get<SauceSpoonController>();
        Assert.Same(spoon, game.Get<EmojiResponse>().emojiNotifier);
        var emojis = new List<EmojiType>();
        int stops = 0, begins = 0;
        spoon.onPlayEmoji += emojis.Add;
        spoon.onStopEmoji += () => stops++;
        spoon.onSpreadSauceBegin += () => begins++;
        game.TapJar(picked);
        game.Host.Wait(1.2f);
        var dough = game.OnScreen(SauceSpreadingTemplate.DoughCentre);
        game.Host.Press(dough);
        // Half the hold time must not begin the spread. The next wait brings the total to one and
        // a half times the hold, safely past the point where the spoon is down.
        game.Host.Wait(SauceSpreadingTemplate.HoldSeconds / 2f);
        Assert.Equal(0, begins);
        game.Host.Wait(SauceSpreadingTemplate.HoldSeconds);
        // Comparing the whole list also proves that the emoji was raised once, not on each frame
        // of the hold.
        Assert.Equal([expected], emojis);
        game.Host.Release();
        game.Host.Step();
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Coverage_is_the_mean_spread_and_from_0_98_every_vertex_snaps_flat_and_the_step_completes()
    {
        using var game = WellingtonFixture.Sauce(WellingtonFixture.Ordering("Duxelles"));
        game.TapJar("Duxelles");
        game.Host.Wait(1.2f);
        var surface = game.Get<SauceSpreadableObject>();
        var dough = game.OnScreen(SauceSpreadingTemplate.DoughCentre);
        game.Host.Press(dough);
        game.Host.Step(10);
        float mean = 0f;
        foreach (var vertex in surface.interpolativeMeshAttributes) mean += vertex.lerpFactor;
        mean /= surface.interpolativeMeshAttributes.Length;
        var step = StepOf(game);
        // Ten frames must have spread something, yet stay under the 0.98 at which the vertices
        // snap. Past it the mean would be 1 whatever the spreading had done.
        Assert.InRange(step.SauceProgress, 0.001f, 0.97f);
        Assert.Equal(mean, step.SauceProgress, 4);
        // The gauge is set straight to the threshold instead of rubbing the whole dough. The
        // finger is still down, and one more frame must flatten the vertices that were only partly
        // spread.
        step.sauceProgressReference.rangeProgress.value = 0.98f;
        game.Host.Step();
        Assert.All(surface.interpolativeMeshAttributes, vertex => Assert.Equal(1f, vertex.lerpFactor));
        Assert.Equal(1f, step.SauceProgress);
        // Completion is allowed to come a little after the gauge is full, unlike the snap, which
        // is checked after a single frame.
        game.Host.Wait(0.6f);
        Assert.True(step.IsCompleted());
    }
}
