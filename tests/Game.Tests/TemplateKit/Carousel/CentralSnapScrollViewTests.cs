/*
 * Checks a circular carousel that widens its central item and snaps to it after a drag, a flick or
 * a scroll. Carousel builds a strip with the wanted number of items, and the tests feed pointer
 * events straight to its handlers, then step the host where movement takes time. Position grows as
 * the finger moves left, 300 a slot, so five items make a circle of 1500. Placed and
 * AssertRestsCentred read back where the items ended up.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Tests.TemplateKit.Carousel;

/// <summary>Carousels of the default spacing (300 between slots, 300 more on each side of the centre), 60 frames a second.</summary>
public sealed class CentralSnapScrollViewTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Canvas canvas;
    /// <summary>
    /// Counts index changes for the carousels a test builds; a test with two of them shares the one
    /// count.
    /// </summary>
    int changes;

    public CentralSnapScrollViewTests() => canvas = new GameObject("Canvas").AddComponent<Canvas>();

    public void Dispose() => host.Dispose();

    CentralSnapScrollView Carousel(int items)
    {
        var strip = UiBuilder.Centred(canvas.Transform, "Carousel", new Vector2(1080f, 400f)).GameObject;
        // Items and listener are added while the strip is off, so the carousel finds its items
        // when it wakes and a change raised during start-up would be counted too.
        strip.SetActive(false);
        for (int i = 0; i < items; i++) UiBuilder.Centred(strip.Transform, "Item " + i, new Vector2(300f, 400f));
        var carousel = strip.AddComponent<CentralSnapScrollView>();
        carousel.OnIndexChanged.AddListener(() => changes++);
        strip.SetActive(true);
        host.Step();
        return carousel;
    }

    /// <summary>
    /// A pointer event that moved sideways by dx screen pixels; a negative dx is a finger going
    /// left, which brings on the next item.
    /// </summary>
    static PointerEventData Moved(float dx) => new() { Delta = new Vector2(dx, 0f) };

    static (float X, float Width) Placed(CentralSnapScrollView carousel, int item)
    {
        var rect = carousel.displayList[item]!;
        return (rect.AnchoredPosition.X, rect.Rect.Width);
    }

    static void AssertRestsCentred(CentralSnapScrollView carousel)
    {
        var (x, width) = Placed(carousel, carousel.CurrentCentralIndex);
        Assert.Equal(0f, x, 3);
        // The central item is its own 300 wide plus 300 on either side.
        Assert.Equal(900f, width, 3);
    }

    [Fact]
    public void Five_items_at_rest_stand_edge_to_edge_around_the_widened_first_one()
    {
        var carousel = Carousel(5);

        // The view list runs from left to right with the central item in the middle, so the last
        // two items stand to the left of the first.
        Assert.Equal([3, 4, 0, 1, 2], carousel.viewList.ConvertAll(v => carousel.displayList.IndexOf(v)));
        Assert.Equal(0, carousel.CurrentCentralIndex);
        Assert.Equal((0f, 900f), Placed(carousel, 0));
        // The centre reaches from -450 to 450, so a 300-wide neighbour has its middle at 600 and
        // the one beyond it at 900.
        Assert.Equal((-600f, 300f), Placed(carousel, 4));
        Assert.Equal((600f, 300f), Placed(carousel, 1));
        Assert.Equal((-900f, 300f), Placed(carousel, 3));
        Assert.Equal((900f, 300f), Placed(carousel, 2));
        Assert.Equal(0, changes);
    }

    [Fact]
    public void Dragging_past_either_end_carries_on_round_the_circle()
    {
        var carousel = Carousel(5);

        // 1500 is a whole turn, ending on item 0 again with no change of index.
        carousel.OnDrag(Moved(-1500f));
        Assert.Equal(0f, carousel.position, 3);
        Assert.Equal(0, carousel.CurrentCentralIndex);
        Assert.Equal((0f, 900f), Placed(carousel, 0));

        // 1300 less a turn of 1500 is -200, nearest to the slot at -300, which is item 4.
        carousel.OnDrag(Moved(-1300f));
        Assert.Equal(-200f, carousel.position, 3);
        Assert.Equal(4, carousel.CurrentCentralIndex);

        carousel.OnDrag(Moved(1300f));
        carousel.OnDrag(Moved(300f));
        Assert.Equal(4, carousel.CurrentCentralIndex);
        // The index went from 0 to 4, back to 0 and to 4 again; the whole turn at the start added
        // nothing.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void A_new_centre_is_told_to_the_editor_event_first_and_a_drag_counts_in_canvas_units()
    {
        var carousel = Carousel(5);
        var told = new List<string>();
        carousel.OnIndexChanged.AddListener(() => told.Add("index " + carousel.CurrentCentralIndex));
        carousel.IndexPositionChanged += () => told.Add("position");
        // At a scale of 2 the drags of 100, 300 and 10 pixels count as 50, 150 and 5, which makes
        // 205. Item 1 becomes the nearest at 200, on the second drag, and the third changes
        // nothing, so each listener is told once.
        canvas.ScaleFactor = 2f;

        carousel.OnDrag(Moved(-100f));
        carousel.OnDrag(Moved(-300f));
        carousel.OnDrag(Moved(-10f));

        Assert.Equal(205f, carousel.position, 3);
        Assert.Equal(["index 1", "position"], told);
    }

    [Fact]
    public void A_flick_glides_slowing_by_the_inertia_then_snaps_to_the_nearest_item()
    {
        var carousel = Carousel(5);
        carousel.OnBeginDrag(Moved(0f));
        // The last drag sets the speed of the flick: 20 a frame.
        carousel.OnDrag(Moved(-20f));
        carousel.OnEndDrag(Moved(0f));

        var positions = new List<float>();
        for (int frame = 0; frame < 3; frame++)
        {
            host.Step();
            positions.Add(carousel.position);
        }

        // 100 a second off the speed is 1/0.6 a frame.
        float slower = 100f / 60f;
        Assert.Equal(20f + (20f - slower), positions[0], 2);
        Assert.Equal(positions[0] + 20f - 2f * slower, positions[1], 2);
        int framesToStop = host.RunUntil(() => !carousel.IsMoving);
        // At 1.67 off each frame the speed of 20 lasts 12 frames, three of which have been stepped
        // already. The rest of the glide and a snap of up to 14 frames must fit in this range.
        Assert.InRange(framesToStop, 12, 12 + 14);
        // It glided about 140 on, short of half a slot: back to the first item.
        AssertRestsCentred(carousel);
        Assert.Equal(0, carousel.CurrentCentralIndex);
        Assert.Equal(0f, carousel.position, 3);
    }

    [Fact]
    public void Scrolling_to_an_item_snaps_it_in_about_the_snap_time_whatever_the_distance()
    {
        var carousel = Carousel(5);

        carousel.ScrollToItem(carousel.displayList[2]!);
        int frames = host.RunUntil(() => !carousel.IsMoving);

        // Two slots away, yet 12 to 14 frames, a little over 0.2 s, as the snap's time does not
        // depend on distance.
        Assert.InRange(frames, 12, 14);
        Assert.Equal(2, carousel.CurrentCentralIndex);
        AssertRestsCentred(carousel);
    }

    [Fact]
    public void A_blocked_carousel_ignores_drags_and_scrolls_but_still_glides_on_release_and_jumps_when_told()
    {
        var carousel = Carousel(5);
        // This drag comes before the block, so it leaves a position of 10 and a speed for the
        // release further down to glide on.
        carousel.OnDrag(Moved(-10f));
        carousel.IsBlock = true;

        carousel.OnDrag(Moved(-200f));
        carousel.ScrollToItem(carousel.displayList[3]!);
        Assert.Equal(10f, carousel.position, 3);

        carousel.OnEndDrag(Moved(0f));
        host.Step();
        Assert.True(carousel.position > 10f);
        host.RunUntil(() => !carousel.IsMoving);
        AssertRestsCentred(carousel);

        // Setting the position directly is not stopped by the block, unlike ScrollToItem above.
        carousel.SetPosition(carousel.displayList[3]!);
        Assert.Equal(3, carousel.CurrentCentralIndex);
        AssertRestsCentred(carousel);
    }

    [Fact]
    public void Jumping_to_an_item_far_round_the_circle_still_puts_it_exactly_in_the_centre()
    {
        var carousel = Carousel(5);
        carousel.SetPosition(carousel.displayList[2]!);
        carousel.SetPosition(carousel.displayList[4]!);
        // Four slots of 300: the last place on the strip, so the next jump has to cross the join
        // of the circle.
        Assert.Equal(1200f, carousel.position, 3);

        // Its slot lies a turn and a bit past the end of the strip.
        carousel.SetPosition(carousel.displayList[1]!);

        Assert.Equal(1, carousel.CurrentCentralIndex);
        AssertRestsCentred(carousel);
    }

    [Fact]
    public void An_item_not_in_the_strip_moves_nothing()
    {
        var carousel = Carousel(5);
        // It hangs on the same canvas but is not among the carousel's items, so there is no slot
        // to go to.
        var stranger = UiBuilder.Rect("Stranger", canvas.Transform);

        carousel.SetPosition(stranger);
        carousel.ScrollToItem(stranger);

        Assert.Equal(0f, carousel.position);
        Assert.False(carousel.IsMoving);
    }

    [Fact]
    public void One_item_stays_still_in_the_centre_and_none_shows_nothing()
    {
        var single = Carousel(1);
        // 700 would be more than two slots on a longer strip; with a single item there is nowhere
        // to go.
        single.OnDrag(Moved(-700f));
        single.OnEndDrag(Moved(0f));
        host.Step(30);

        Assert.Equal(0f, single.position);
        Assert.Equal(0, single.CurrentCentralIndex);
        Assert.Equal((0f, 900f), Placed(single, 0));

        // An empty carousel must take the same drag, release and frames without failing or
        // reporting a change.
        var empty = Carousel(0);
        empty.OnDrag(Moved(-700f));
        empty.OnEndDrag(Moved(0f));
        host.Step(30);
        Assert.Empty(empty.viewList);
        Assert.Equal(0, changes);
    }
}
