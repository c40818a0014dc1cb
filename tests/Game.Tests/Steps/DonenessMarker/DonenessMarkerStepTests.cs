/*
 * Tests the doneness marker step alone, with a plain dish and hand-made touches in place of a full
 * game. The nested Fixture fills the cook data and sets the step up; the tests then look at what
 * Setup did to the dish, the flags and the cook data, or drag and drop the stick through the host.
 * A dish or an order can be left out to see how the step copes without it.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Steps.DonenessMarker;

namespace Sizzle.Game.Tests.Steps.DonenessMarker;

public sealed class DonenessMarkerStepTests
{
    sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The order and the dish go into the cook data before Setup, which reads them. A null
        /// argument leaves its key out altogether instead of storing null.
        /// </summary>
        public Fixture(DonenessLevel? ordered, bool withDish)
        {
            Host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferences() });
            Dish = withDish ? MakeDish() : null;
            var root = EngineObject.Instantiate(new DonenessMarkerKit().Register());
            Step = root.GetComponent<JexStickMeatMarker>()!;
            CookData = new JexStep.JexCookData();
            if (ordered is { } level) CookData.SetData(CookDataConst.DONENESS_REQ, level);
            if (Dish is not null) CookData.SetData(CookDataConst.DISK_OBJECT, Dish);
            Step.SetCookData(CookData);
            Step.Setup();
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public GameObject? Dish { get; }

        public JexStickMeatMarker Step { get; }

        public JexStep.JexCookData CookData { get; }

        public MeatMakerController Stick => Step.Stick!;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Makes a dish with one tagged slice of meat. The box is 0.03 high and its centre is raised by
    /// 0.015, so it reaches from the dish's own level up to 0.03.
    /// </summary>
    static GameObject MakeDish()
    {
        var dish = new GameObject("Dish");
        var meat = new GameObject("Meat Slice") { Tag = MeatMakerController.MeatTag };
        meat.Transform.SetParent(dish.Transform, false);
        meat.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.03f, 0.1f);
        meat.Transform.LocalPosition = new Vector3(0f, 0.015f, 0f);
        return dish;
    }

    [Fact]
    public void Setup_puts_the_dish_on_the_holder_with_its_meat_as_triggers_hands_on_the_holder_and_shows_the_ordered_flag()
    {
        using var game = new Fixture(DonenessLevel.Well, withDish: true);
        var dish = game.Dish!;
        Assert.Same(game.Step.diskPosition, dish.Transform.Parent);
        // MakeDish leaves the collider solid, so Setup must have turned it into a trigger, which
        // the stick can pass into instead of resting on top.
        Assert.True(dish.GetComponentInChildren<BoxCollider>()!.IsTrigger);
        Assert.True(game.CookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? served));
        // The entry that held the dish now holds the holder, with the dish as its child.
        Assert.Same(game.Step.diskPosition!.GameObject, served);
        var shown = game.Stick.flags.FindAll(flag => flag.visualizationFlag!.ActiveSelf);
        // Single fails on none as well as on several, so exactly one flag may be visible.
        Assert.Equal(DonenessLevel.Well, Assert.Single(shown).level);
    }

    [Fact]
    public void Without_an_order_or_a_dish_every_flag_stays_hidden_and_the_empty_holder_is_handed_on()
    {
        using var game = new Fixture(null, withDish: false);
        Assert.All(game.Stick.flags, flag => Assert.False(flag.visualizationFlag!.ActiveSelf));
        Assert.True(game.CookData.GetData(CookDataConst.DISK_OBJECT, out GameObject? served));
        Assert.Same(game.Step.diskPosition!.GameObject, served);
    }

    [Fact]
    public void A_drag_beyond_the_boundary_stops_the_stick_at_its_edge_and_never_changes_its_height()
    {
        using var game = new Fixture(DonenessLevel.Medium, withDish: true);
        float height = game.Stick.Transform.Position.Y;
        game.Host.Press(new Vector2(540f, 900f));
        game.Host.Step();
        // Sixty moves of 40 pixels on both axes take the finger to (2940, 3300), far past the
        // point where the stick has to stop.
        for (int i = 1; i <= 60; i++)
        {
            game.Host.Move(new Vector2(540f + i * 40f, 900f + i * 40f));
            game.Host.Step();
        }
        var position = game.Stick.Transform.Position;
        // Y of the boundary is its upper limit on the X axis and W its upper limit on the Z axis.
        Assert.Equal(game.Stick.boundary.Y, position.X, 3);
        Assert.Equal(game.Stick.boundary.W, position.Z, 3);
        Assert.Equal(height, position.Y, 5);
        // The finger is still down, and reaching the edge must not count as letting go.
        Assert.False(game.Stick.IsDropped);
    }

    [Fact]
    public void A_press_and_release_without_moving_drops_the_stick_where_it_is_and_a_landing_beside_the_meat_still_completes()
    {
        using var game = new Fixture(DonenessLevel.Medium, withDish: true);
        var start = game.Stick.Transform.Position;
        game.Host.Tap(new Vector2(540f, 900f));
        Assert.True(game.Stick.IsDropped);
        game.Host.RunUntil(() => game.Stick.isFirstTouch, 120);
        // A stick that lands beside the meat stays a moving body; one that sticks in the meat
        // becomes kinematic.
        Assert.False(game.Stick.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(start.X, game.Stick.Transform.Position.X, 3);
        Assert.False(game.Step.IsCompleted());
        // The two waits bracket the delay after the first touch: not complete at 1.4 seconds,
        // complete by 1.6.
        game.Host.Wait(1.4f);
        Assert.False(game.Step.IsCompleted());
        game.Host.Wait(0.2f);
        Assert.True(game.Step.IsCompleted());
        // Once it has landed the finger moves it no more.
        var landed = game.Stick.Transform.Position;
        game.Host.Press(new Vector2(540f, 900f));
        game.Host.Step();
        game.Host.Move(new Vector2(900f, 1200f));
        game.Host.Step(10);
        Assert.Equal(landed.X, game.Stick.Transform.Position.X, 4);
    }
}
