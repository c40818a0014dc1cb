/*
 * Checks the dock's layout: scroll bounds, slot order and numbering, adding and removing,
 * nearest-slot search and arrows. Most tests build a DockFixture, change the dock, and compare the
 * order string, the slot indices and the local positions. Order and indices change at once when a
 * slot is added or removed, while positions slide over several frames, so tests wait before they
 * check where slots ended up. The sum behind most expected positions is that slot i is centred at
 * (i + 0.5) times the spacing.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Docks;

namespace Sizzle.Game.Tests.Core.Docks;

public sealed class DockTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The right bound is minus the aspect. The left bound lies further left by the overhang, slots
    /// times spacing less viewL, and never to the right of the right bound. Ten slots at spacing 1
    /// in a view of 3 overhang by 7, which gives -7 - 0.5625 = -7.5625.
    /// </summary>
    [Theory]
    // slots, spacing, viewL, aspect, left-bound correction, left, right
    [InlineData(3, 1f, 3f, 0.5625f, 0f, -0.5625f, -0.5625f)]     // fits the view: nothing to scroll
    [InlineData(2, 1f, 3f, 0.5625f, 0f, -0.5625f, -0.5625f)]     // shorter than the view
    [InlineData(10, 1f, 3f, 0.5625f, 0f, -7.5625f, -0.5625f)]
    [InlineData(10, 0.5f, 3f, 0.5625f, 0f, -2.5625f, -0.5625f)]
    [InlineData(10, 1f, 3f, 0.75f, 0f, -7.75f, -0.75f)]          // a wider screen moves both bounds
    [InlineData(10, 1f, 3f, 0.5625f, 0.4f, -6.5625f, -0.5625f)]  // the aspect curve gives back 2.5 × 0.4
    [InlineData(4, 1f, 3f, 0.5625f, 1f, -0.5625f, -0.5625f)]     // a correction beyond the overhang never passes the right bound
    public void The_container_bounds_follow_the_slot_count_and_the_screen_shape(
        int slots, float spacing, float viewL, float aspect, float correction, float left, float right)
    {
        var dock = new DockFixture(slots, viewL, configure: d =>
        {
            var built = d.GetComponent<Dock>()!;
            built.spacing = spacing;
            // A flat curve gives the same correction at whatever aspect it is read, so each row
            // controls it directly.
            built.totalLScreenRatioCurve = AnimationCurve.Constant(0f, 2f, correction);
        }).Dock;
        var bounds = dock.GetContainerBounds(aspect);
        Assert.Equal(left, bounds.Left, 4);
        Assert.Equal(right, bounds.Right, 4);
    }

    [Fact]
    public void Initialising_places_the_slots_at_once_in_list_order_and_raises_its_events_in_turn()
    {
        var log = new List<string>();
        var fixture = new DockFixture(0);
        var dock = fixture.Dock;
        // Both handlers read the third slot, so the new list must already be in Holders when the
        // first event fires. Its positionDirty flag turns from false to true between the two
        // events, which pins their order relative to the layout.
        dock.OnFinishInitialize += () => log.Add("finished " + dock.Holders![2].lazyTransform.positionDirty);
        dock.OnDockCompleteInit += () => log.Add("complete " + dock.Holders![2].lazyTransform.positionDirty);
        dock.spacing = 0.5f;
        dock.unitScale = new Vector3(0.3f, 0.3f, 0.3f);
        // Turning the dock makes the local checks below meaningful: a slot placed or rotated in
        // world space would not come out at these local values.
        dock.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f);
        var slots = new List<UnitHolder> { UnitHolder.Create(), UnitHolder.Create(), UnitHolder.Create() };
        dock.Init(slots, 0f);

        Assert.Same(slots, dock.Holders);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i, slots[i].index);
            Assert.Same(dock.Container, slots[i].Transform.Parent);
            // With a spacing of 0.5 the centres lie at 0.25, 0.75 and 1.25.
            Assert.Equal(new Vector3(0.25f + 0.5f * i, 0f, 0f), slots[i].Transform.LocalPosition);
            Assert.Equal(new Vector3(0.3f, 0.3f, 0.3f), slots[i].Transform.LocalScale);
            Assert.Equal(Quaternion.Identity, slots[i].Transform.LocalRotation);
        }
        Assert.Equal(["finished False", "complete True"], log);
    }

    [Fact]
    public void A_delayed_initialisation_waits_and_a_second_one_replaces_it()
    {
        var fixture = new DockFixture(2, delay: 0.5f);
        Assert.Null(fixture.Dock.Holders);
        // The fixture hid both arrows before the dock woke, so the dock itself has shown the right
        // one while it waits for its slots.
        Assert.True(fixture.RightArrowShown);
        var replacement = new List<UnitHolder> { UnitHolder.Create() };
        fixture.Dock.Init(replacement, 0.2f);
        host.Wait(0.25f);
        Assert.Same(replacement, fixture.Dock.Holders);
        // By now 0.75 has passed, beyond the 0.5 of the first call, so a first initialisation
        // still pending would have replaced the list.
        host.Wait(0.5f);
        Assert.Same(replacement, fixture.Dock.Holders);
    }

    [Fact]
    public void The_shuffle_draws_every_order_about_equally_often_and_a_single_slot_stays_first()
    {
        // A fixed seed makes the counts the same on every run. Three slots have 6 orders, so 3000
        // draws average 500 each, and the range allows 100 either way.
        Random.InitState(1234);
        var counts = new Dictionary<string, int>();
        var fixture = new DockFixture(3, shuffle: true);
        for (int run = 0; run < 3000; run++)
        {
            // Every draw starts from a new copy in creation order, so one shuffle does not build
            // on the last.
            fixture.Dock.Init(new List<UnitHolder>(fixture.Slots), 0f);
            string order = fixture.Order();
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }
        Assert.Equal(6, counts.Count);
        foreach (var count in counts.Values) Assert.InRange(count, 400, 600);

        var single = new DockFixture(1, shuffle: true);
        Assert.Equal(0, single.Slots[0].index);
        Assert.Same(single.Slots[0], single.Dock.GetUnitHolder(0));
    }

    [Fact]
    public void Removing_the_third_of_five_renumbers_the_later_slots_and_slides_them_left()
    {
        var fixture = new DockFixture(5);
        var dock = fixture.Dock;
        UnitHolder? removed = null;
        dock.RemoveItemFromDockEvent += slot => removed = slot;
        dock.RemoveItemFromDock(2);

        Assert.Same(fixture.Slots[2], removed);
        Assert.False(removed!.GameObject.ActiveSelf);
        Assert.Same(fixture.Parent, removed.Transform.Parent);
        Assert.Equal("0,1,3,4", fixture.Order());
        // The later slots carry their new numbers as soon as the call returns, although they have
        // not moved yet.
        Assert.Equal(2, fixture.Slots[3].index);
        Assert.Equal(3, fixture.Slots[4].index);
        Assert.Same(fixture.Slots[3], dock.GetUnitHolder(2));

        host.Step();
        float x = fixture.Slots[3].Transform.LocalPosition.X;
        // Slot 3 goes from 3.5 to 2.5. After one frame it must have moved by at least 0.01 without
        // overshooting, which tells a slide from a jump that has not begun.
        Assert.InRange(x, 2.5f, 3.5f - 0.01f);
        host.Wait(1f);
        Assert.Equal(new Vector3(2.5f, 0f, 0f), fixture.Slots[3].Transform.LocalPosition);
        Assert.Equal(new Vector3(3.5f, 0f, 0f), fixture.Slots[4].Transform.LocalPosition);

        // Four slots are left, so 7 and -1 are out of range. These and null are ignored without an
        // exception or a change to the list.
        dock.RemoveItemFromDock(7);
        dock.RemoveItemFromDock(-1);
        dock.RemoveItemFromDock(null);
        Assert.Equal(4, dock.Holders!.Count);
    }

    [Fact]
    public void A_slot_dropped_nearest_to_slot_three_goes_in_before_it_and_the_rest_shift_right()
    {
        var fixture = new DockFixture(5);
        var dock = fixture.Dock;
        var dropped = UnitHolder.Create();
        dropped.Name = "slot new";
        // In container space 3.3 is 0.2 from slot 3 at 3.5 and 0.8 from slot 2 at 2.5, so slot 3
        // is nearest and the new slot takes its index. TransformPoint is needed because the dock
        // compares world positions.
        dropped.Transform.Position = dock.Container.TransformPoint(new Vector3(3.3f, 0.4f, 0f));
        UnitHolder? added = null;
        dock.AddItemToDockEvent += slot => added = slot;
        dock.AddItemToDock(dropped);

        Assert.Same(dropped, added);
        Assert.Equal("0,1,2,new,3,4", fixture.Order());
        Assert.Equal(3, dropped.index);
        Assert.Same(dock.Container, dropped.Transform.Parent);
        host.Wait(1f);
        Assert.Equal(new Vector3(3.5f, 0f, 0f), dropped.Transform.LocalPosition);
        Assert.Equal(new Vector3(4.5f, 0f, 0f), fixture.Slots[3].Transform.LocalPosition);
    }

    /// <summary>
    /// With two slots the valid insert positions run from 0 to 2, so 99 becomes 2 and -4 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(99, "0,1,new")]
    [InlineData(-4, "new,0,1")]
    public void An_insert_position_outside_the_list_is_brought_to_its_nearest_end(int index, string order)
    {
        var fixture = new DockFixture(2);
        var slot = UnitHolder.Create();
        slot.Name = "slot new";
        fixture.Dock.AddItemToDock(slot, index);
        Assert.Equal(order, fixture.Order());
    }

    [Fact]
    public void A_slot_added_before_the_first_initialisation_starts_the_list()
    {
        // The delay keeps Holders null here, so adding a slot has to create the list itself.
        var fixture = new DockFixture(2, delay: 1f);
        var early = UnitHolder.Create();
        fixture.Dock.AddItemToDock(early);
        Assert.Same(early, Assert.Single(fixture.Dock.Holders!));
        Assert.Equal(0, early.index);
    }

    [Fact]
    public void Adding_a_slot_already_in_the_dock_moves_it_instead_of_listing_it_twice()
    {
        var fixture = new DockFixture(4);
        fixture.Dock.AddItemToDock(fixture.Slots[0], 3);
        // The index refers to the list before the move. Taking slot 0 out shifts the rest down by
        // one, so position 3 becomes 2 and the slot lands just before slot 3. A move toward the
        // front, as in the next call, needs no such shift.
        Assert.Equal("1,2,0,3", fixture.Order());
        fixture.Dock.AddItemToDock(fixture.Slots[3], 0);
        Assert.Equal("3,1,2,0", fixture.Order());
    }

    [Fact]
    public void The_nearest_slot_is_picked_the_earlier_on_a_tie_and_none_from_an_empty_dock()
    {
        var fixture = new DockFixture(4);
        var dock = fixture.Dock;
        var container = dock.Container;
        Assert.Same(fixture.Slots[2], dock.GetClosestItem(container.TransformPoint(new Vector3(2.4f, 1f, 0f))));
        // A point at 2 is 0.5 from both slot 1 at 1.5 and slot 2 at 2.5, and the lower index wins.
        Assert.Same(fixture.Slots[1], dock.GetClosestItem(container.TransformPoint(new Vector3(2f, 0f, 0f))));
        Assert.Same(fixture.Slots[0], dock.GetClosestItem(container.TransformPoint(new Vector3(-50f, 0f, 0f))));

        // The slot is destroyed without telling the dock, so the search has to pass over a dead
        // entry and go on to the next one.
        EngineObject.DestroyImmediate(fixture.Slots[0].GameObject);
        Assert.Same(fixture.Slots[1], dock.GetClosestItem(container.TransformPoint(new Vector3(-50f, 0f, 0f))));

        Assert.Null(new DockFixture(0).Dock.GetClosestItem(Vector3.Zero));
        var uninitialised = new DockFixture(3, delay: 1f).Dock;
        Assert.Null(uninitialised.GetClosestItem(Vector3.Zero));
    }

    [Theory]
    // slots, container x, then which arrows show (view 3, spacing 1: the right bound is -0.5625)
    [InlineData(10, 0f, false, true)]          // clamped to the right bound: only slots to the right remain
    [InlineData(10, -0.6f, false, true)]       // within 0.1 of the right bound
    [InlineData(10, -4f, true, true)]
    [InlineData(10, -7.5f, true, false)]       // straight from the right end to the left one
    [InlineData(10, -20f, true, false)]
    [InlineData(3, -0.5625f, false, false)]
    [InlineData(4, -1.5625f, true, false)]     // an overhang of one slot
    public void The_arrows_point_toward_the_sides_that_hold_more_slots(int slots, float x, bool left, bool right)
    {
        var fixture = new DockFixture(slots);
        var container = fixture.Dock.Container;
        container.LocalPosition = new Vector3(x, 0.2f, 0.3f);
        // One call both clamps the container's x and updates the arrows. Ten slots allow x from
        // -7.5625 to -0.5625, so -20 is pulled to the left end, while y and z keep their values.
        fixture.Dock.ClaimContainerPosition();
        Assert.Equal(left, fixture.LeftArrowShown);
        Assert.Equal(right, fixture.RightArrowShown);
        var (minimum, maximum) = fixture.Dock.GetContainerBounds(Screen.Aspect);
        Assert.InRange(container.LocalPosition.X, minimum, maximum);
        Assert.Equal(0.2f, container.LocalPosition.Y);
        Assert.Equal(0.3f, container.LocalPosition.Z);
    }

    [Fact]
    public void A_dock_overhanging_by_less_than_two_margins_still_shows_the_way_back_after_each_end()
    {
        // Four slots in a view of 3.85 overhang by 0.15, so the 0.1 margins at the two ends
        // overlap. Each end must still show the arrow that leads back, and not hide both.
        var fixture = new DockFixture(4, viewL: 3.85f);
        var container = fixture.Dock.Container;
        Assert.True(fixture.RightArrowShown);
        container.LocalPosition = new Vector3(-5f, 0f, 0f);
        fixture.Dock.ClaimContainerPosition();
        Assert.True(fixture.LeftArrowShown);
        Assert.False(fixture.RightArrowShown);
        container.LocalPosition = Vector3.Zero;
        fixture.Dock.ClaimContainerPosition();
        Assert.False(fixture.LeftArrowShown);
        Assert.True(fixture.RightArrowShown);
    }

    [Fact]
    public void A_dock_that_fits_its_view_hides_both_arrows_and_sits_at_the_right_bound()
    {
        var fixture = new DockFixture(3);
        Assert.False(fixture.LeftArrowShown);
        Assert.False(fixture.RightArrowShown);
        // Three slots fill the view of 3 exactly, so both bounds are equal and the container has a
        // single place to be.
        Assert.Equal(-Screen.Aspect, fixture.Dock.Container.LocalPosition.X, 5);
    }

    [Fact]
    public void An_immediate_arrangement_is_not_undone_by_a_slide_still_under_way()
    {
        var fixture = new DockFixture(3);
        fixture.Dock.RemoveItemFromDock(0);
        // One frame puts the slide under way with slot 1 between its old place at 1.5 and its new
        // one at 0.5. The three frames after the immediate arrangement would show a slide that was
        // still writing positions.
        host.Step();
        fixture.Dock.ReArrangeDockImmediately();
        Assert.Equal(new Vector3(0.5f, 0f, 0f), fixture.Slots[1].Transform.LocalPosition);
        host.Step(3);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), fixture.Slots[1].Transform.LocalPosition);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), fixture.Slots[2].Transform.LocalPosition);
    }

    [Fact]
    public void A_dock_without_arrows_in_the_scene_still_keeps_its_container_in_bounds()
    {
        // Built by hand because DockFixture puts arrows into the scene. The container is again
        // assigned before the dock becomes active.
        var dockObject = new GameObject("dock");
        dockObject.SetActive(false);
        var container = new GameObject("container").Transform;
        container.SetParent(dockObject.Transform, false);
        var dock = dockObject.AddComponent<Dock>();
        dock.container = container;
        dockObject.SetActive(true);
        dock.Init(new List<UnitHolder> { UnitHolder.Create(), UnitHolder.Create() }, 0f);
        container.LocalPosition = new Vector3(5f, 0f, 0f);
        dock.ClaimContainerPosition();
        Assert.Null(dock.dockIndicator);
        Assert.Equal(dock.GetContainerBounds(Screen.Aspect).Right, container.LocalPosition.X);
    }
}
