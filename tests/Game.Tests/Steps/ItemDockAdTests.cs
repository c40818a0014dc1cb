/*
 * Runs one scenario against three docks: a tap on an unbought item while an ad is playing must be
 * refused without leaving the dock switched off. DockUnderTest hides the differences between the
 * steps, and its subclasses wrap the fixture of their own step with no money, so an unbought item
 * cannot be paid for. Open picks the subclass from the name in the test data, and disposing it
 * disposes the fixture inside.
 */
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Tests.Steps.Decoration;
using Sizzle.Game.Tests.Steps.LambRolling;
using Sizzle.Game.Tests.Steps.Seasoning;

namespace Sizzle.Game.Tests.Steps;

/// <summary>The spice, powder and decoration docks alike, each in its own step with no money to spend.</summary>
public sealed class ItemDockAdTests
{
    /// <summary>One step's dock as these tests drive it: a tap on an item's slot, and what the step then holds.</summary>
    abstract class DockUnderTest : IDisposable
    {
        /// <summary>
        /// Set in the subclass constructors, because the moment at which the ads manager can be
        /// created differs between the fixtures.
        /// </summary>
        public AdsManager Ads { get; protected init; } = null!;

        public abstract void Tap(string item);

        /// <summary>The item the step has taken out of its dock, by name.</summary>
        public abstract string? InHand { get; }

        public abstract bool Bought(string item);

        /// <summary>
        /// True while the dock's scroll input is active, which is how a dock left switched off is
        /// noticed.
        /// </summary>
        public abstract bool DockAnswers { get; }

        public abstract void Dispose();
    }

    sealed class SpiceDock : DockUnderTest
    {
        readonly SeasoningFixture game = new(money: 0);

        /// <summary>
        /// The field initializer has already built the fixture and its host when this body runs, so
        /// the ads object is created in a live scene.
        /// </summary>
        public SpiceDock() => Ads = new GameObject("Ads").AddComponent<AdsManager>();

        public override void Tap(string item) => game.TapJar(item);

        /// <summary>
        /// Null while no jar is taken, which the refusal test relies on.
        /// </summary>
        public override string? InHand => game.Jars.currentJar?.seasonJarInfo?.itemName;

        public override bool Bought(string item) => game.Spices[item].hasPurchased;

        public override bool DockAnswers => game.Jars.dockScrollViewInput!.IsActive;

        public override void Dispose() => game.Dispose();
    }

    sealed class PowderDock : DockUnderTest
    {
        readonly LambRollingFixture game = new(money: 0);

        public PowderDock() => Ads = new GameObject("Ads").AddComponent<AdsManager>();

        public override void Tap(string item) => game.TapJar(item);

        public override string? InHand => game.Jars.currentJar?.lambRollingPowderInfo?.itemName;

        public override bool Bought(string item) => game.Powders[item].hasPurchased;

        public override bool DockAnswers => game.Jars.dockScrollViewInput!.IsActive;

        public override void Dispose() => game.Dispose();
    }

    sealed class DecorationDock : DockUnderTest
    {
        readonly DecorationFixture game;

        public DecorationDock()
        {
            // The fixture creates the ads manager through its callback while it is being built. A
            // lambda may not assign an init-only property, so the manager passes through a local
            // and is stored once the fixture's constructor has returned.
            AdsManager? ads = null;
            game = new DecorationFixture(money: 0, before: services => ads = services.AddComponent<AdsManager>());
            Ads = ads!;
        }

        public override void Tap(string item)
        {
            var slot = game.SlotOf(item);
            // Scrolling comes first, because the slot's screen position is only worked out
            // afterwards; a point taken earlier would miss the moved slot.
            game.ScrollTo(slot);
            game.Host.Tap(game.OnScreen(slot.Transform.Position));
            game.Host.Step(3);
        }

        public override string? InHand => game.Hands.currentItem?.decorationItemInfo?.itemName;

        public override bool Bought(string item) => game.Decorations[item].hasPurchased;

        public override bool DockAnswers => game.Hands.dockScrollViewInput!.IsActive;

        public override void Dispose() => game.Dispose();
    }

    /// <summary>
    /// A row names the dock, an item not yet bought and an item already owned, which can be taken
    /// with no money.
    /// </summary>
    public static TheoryData<string, string, string> Docks => new()
    {
        { "spices", "Paprika", "Salt" },
        { "powders", "Sesame", "Breadcrumbs" },
        { "decorations", "Flower", "Rosemary" },
    };

    static DockUnderTest Open(string dock) => dock switch
    {
        "spices" => new SpiceDock(),
        "powders" => new PowderDock(),
        _ => new DecorationDock(),
    };

    [Theory]
    [MemberData(nameof(Docks))]
    public void A_tap_on_an_unbought_item_while_an_ad_plays_is_refused_and_the_dock_answers_the_next_tap(string dock, string unbought, string owned)
    {
        using var game = Open(dock);
        game.Ads.isWatchingAd = true;
        game.Tap(unbought);
        // The refusal has three parts: nothing in hand, nothing bought, and the dock still active.
        Assert.Null(game.InHand);
        Assert.False(game.Bought(unbought));
        Assert.True(game.DockAnswers, "the refused ad left the dock switched off");

        game.Ads.isWatchingAd = false;
        // An owned item is tapped next, so success depends on the dock answering and not on an ad
        // or a payment.
        game.Tap(owned);
        Assert.Equal(owned, game.InHand);
    }
}
