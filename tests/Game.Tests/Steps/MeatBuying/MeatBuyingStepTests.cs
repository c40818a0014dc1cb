/*
 * Checks buying at the market counter by tapping meats and letting game time pass. A right tap
 * counts as bought at once, but the slot fills only when the meat lands a second later, and the
 * step completes a second after a landing that finds the whole list bought. Wrong taps are counted
 * through the fixture's WrongFeedbacks, which each meat limits to one a second.
 */
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.MeatBuying;

namespace Sizzle.Game.Tests.Steps.MeatBuying;

public class MeatBuyingStepTests
{
    [Fact]
    public void Buying_the_ordered_meat_fills_its_slot_when_it_lands_and_completes_a_second_later()
    {
        using var game = new MeatBuyingFixture(MeatKind.Wagyu);
        // One container for every meat of the menu.
        Assert.Equal(Sizzle.Game.Content.Levels.GameLevels.LoadSchedule().meats.Count, game.Step.meatContainers.Count);
        // No shopping list is passed, so the ordered meat alone takes the first slot and the
        // second stays hidden.
        var slot = game.Step.meatBuyingUI!.elementControllers[0];
        Assert.True(slot.GameObject.ActiveSelf);
        Assert.False(game.Step.meatBuyingUI.elementControllers[1].GameObject.ActiveSelf);

        game.Tap(MeatKind.Wagyu);
        Assert.True(game.Step.IsPurchasedRequiredMeat(MeatCatalogue(MeatKind.Wagyu)));
        Assert.False(slot.IsPurchased);
        // The waits bracket two one-second delays: not landed at about 0.9 s, landed at 1.1 s, not
        // complete at 1.95 s, complete at 2.15 s.
        game.Host.Wait(0.9f);
        Assert.False(slot.IsPurchased);
        game.Host.Wait(0.2f);
        Assert.True(slot.IsPurchased);
        Assert.False(game.Container(MeatKind.Wagyu).flyingObj!.ActiveSelf);
        game.Host.Wait(0.85f);
        Assert.False(game.Step.IsCompleted());
        game.Host.Wait(0.2f);
        Assert.True(game.Step.IsCompleted());
        Assert.Equal(0, game.WrongFeedbacks);
        Assert.True(game.CookData.GetData(JexStep.RatingFlagKey(RatingKind.MeatShopping), out bool rated) && rated);
    }

    [Fact]
    public void A_wrong_meat_gives_feedback_at_most_once_a_second_each_meat_on_its_own_clock()
    {
        using var game = new MeatBuyingFixture(MeatKind.Ribeye);
        game.Host.Wait(1.1f);
        game.Tap(MeatKind.Striploin);
        game.Tap(MeatKind.Striploin);
        game.Tap(MeatKind.Tomahawk);
        // Three taps give two feedbacks: the repeated striploin falls within its own second, while
        // the tomahawk has a separate clock.
        Assert.Equal(2, game.WrongFeedbacks);
        game.Host.Wait(0.8f);
        game.Tap(MeatKind.Striploin);
        Assert.Equal(2, game.WrongFeedbacks);
        // This brings the striploin to about 1.1 s after its last feedback, just past the limit.
        game.Host.Wait(0.3f);
        game.Tap(MeatKind.Striploin);
        Assert.Equal(3, game.WrongFeedbacks);
        Assert.False(game.Step.IsPurchasedRequiredMeat(MeatCatalogue(MeatKind.Striploin)));
    }

    [Fact]
    public void A_bought_meat_tapped_again_is_wrong_but_quiet_for_a_second_after_its_purchase_and_its_tray_shakes()
    {
        using var game = new MeatBuyingFixture(MeatKind.FiletMignon);
        game.Host.Wait(1.1f);
        game.Tap(MeatKind.FiletMignon);
        game.Tap(MeatKind.FiletMignon);
        Assert.Equal(0, game.WrongFeedbacks);
        game.Host.Wait(1.2f);
        // The tray is checked ten frames after the tap, while the shake still holds it away from
        // its resting place.
        var tray = game.Container(MeatKind.FiletMignon).secondObj!.Transform;
        var before = tray.Position;
        game.Tap(MeatKind.FiletMignon);
        game.Host.Step(10);
        Assert.Equal(1, game.WrongFeedbacks);
        Assert.NotEqual(before, tray.Position);
    }

    [Fact]
    public void With_two_meats_listed_quick_taps_complete_a_second_after_the_first_landing()
    {
        // The first ribeye is the order, the flag skips the hint, and the last two kinds form the
        // shopping list.
        using var game = new MeatBuyingFixture(MeatKind.Ribeye, true, MeatKind.Ribeye, MeatKind.Wagyu);
        game.Tap(MeatKind.Ribeye);
        game.Host.Wait(0.5f);
        game.Tap(MeatKind.Wagyu);
        // The ribeye lands at 1 s, finds both bought, and the step completes at 2 s, before the wagyu's landing counts.
        game.Host.Wait(1.4f);
        Assert.False(game.Step.IsCompleted());
        game.Host.Wait(0.2f);
        Assert.True(game.Step.IsCompleted());
    }

    /// <summary>
    /// This helper hides the catalogue class of the same name inside these tests, so its body needs
    /// the full namespace.
    /// </summary>
    static MeatInfo MeatCatalogue(MeatKind kind) => Sizzle.Game.Content.Meats.MeatCatalogue.Info(kind);
}
