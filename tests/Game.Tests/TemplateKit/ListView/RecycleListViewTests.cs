/*
 * Checks a scrolling list that keeps views just for the rows near its viewport and reuses them.
 * The constructor builds a canvas with pointer support and a list served by a row handler; a test
 * then appends data, changes the scroll position, velocity or target, and steps the host, since it
 * is the frame update that clamps the position, places views and measures rows. Rows not yet shown
 * count as one unit tall, so the known length of the list grows as it is scrolled.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Tests.TemplateKit.ListView;

/// <summary>A list 600 tall in the middle of the screen; rows take 60 each, so ten make a screenful.</summary>
public sealed class RecycleListViewTests : IDisposable
{
    const float Viewport = 600f;

    // A screenful and the rows cut by its two edges.
    const int MostLiveRows = 12;

    readonly HeadlessHost host = new();
    readonly RowHandler rows = new();
    readonly RecycleListView list;

    public RecycleListViewTests()
    {
        // The event system, the raycaster and the hit-taking background below are what let
        // simulated drags reach the list.
        new GameObject("Event System").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var rect = UiBuilder.Centred(canvas.Transform, "List", new Vector2(400f, Viewport));
        UiBuilder.Solid(rect, Color.White, takesHits: true);
        list = rect.GameObject.AddComponent<RecycleListView>();
        list.Init(rows);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Entries are the row numbers as text, which is also the name the tests expect on a row's
    /// view; the invariant culture keeps the two alike on any machine.
    /// </summary>
    static List<object?> Numbers(int count)
    {
        var data = new List<object?>(count);
        for (int i = 0; i < count; i++) data.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return data;
    }

    int LiveViews() => list.GetAllView().Count;

    [Fact]
    public void Scrolling_through_a_thousand_rows_reuses_at_most_a_screenful_of_views()
    {
        list.AppendData(Numbers(1000));
        host.Step();
        // Ten rows fill the viewport exactly and one more waits at its lower edge.
        Assert.Equal(11, LiveViews());

        int mostLive = 0;
        while (list.Position < 60f * 1000f - Viewport)
        {
            // 37 shares no factor with the row height of 60, so the top row gets cut at many
            // different offsets along the way.
            list.Position += 37f;
            host.Step();
            mostLive = Math.Max(mostLive, LiveViews());
            int top = (int)(list.Position / 60f);
            var topView = list.items[top].rectTf;
            Assert.NotNull(topView);
            Assert.Equal(top.ToString(System.Globalization.CultureInfo.InvariantCulture), topView.Name);
            // The top row is shifted up by the part already scrolled past: at position 74, row 1
            // sits at 74 − 60 = 14.
            Assert.Equal(list.Position - top * 60f, topView.AnchoredPosition.Y, 3);
        }

        Assert.InRange(mostLive, 10, MostLiveRows);
        // Allows for one view beyond the most in use at once.
        Assert.InRange(rows.Views.Count, 10, MostLiveRows + 1);
        Assert.Equal(60f * 1000f - Viewport, list.Position);
        // At the end row 990 starts at the top, yet 989 is reported: a row whose lower edge just
        // touches the top still counts as the first.
        Assert.Equal(list.items.Count - 11, list.LastFirstItemInVP);
    }

    [Fact]
    public void The_list_stops_at_its_ends()
    {
        list.AppendData(Numbers(30));
        // Before the start; the next step must pull it back to 0.
        list.Position = -50f;
        host.Step();
        Assert.Equal(0f, list.Position);

        // A flick faster than a window a frame carries the list past its end in one frame.
        list.isDragging = false;
        list.endDragVelocity = 5000f;
        host.Step();
        // Rows it never showed have not measured themselves yet, so the end it stops at is the one it knows of.
        float known = 0f;
        foreach (var item in list.items) known += item.Height;
        Assert.Equal(known - Viewport, list.Position);
        // Hitting the end also ends the glide, or the list would push against it in later frames.
        Assert.Equal(0f, list.endDragVelocity);
        host.Step();
        Assert.True(LiveViews() >= 10);

        list.ClearData();
        // Three rows are 180 tall, less than the viewport, so there is nothing to scroll and the
        // position returns to 0.
        list.AppendData(Numbers(3));
        list.Position = 100f;
        host.Step();
        host.Step();
        Assert.Equal(0f, list.Position);
    }

    [Fact]
    public void An_empty_list_does_nothing()
    {
        list.Position = 40f;
        host.Step(3);
        // Without entries the update leaves even the position unclamped and asks for no view.
        Assert.Equal(40f, list.Position);
        Assert.Empty(rows.Views);
    }

    [Fact]
    public void A_fling_of_ten_units_a_frame_loses_one_unit_a_frame_at_sixty_frames_a_second()
    {
        list.AppendData(Numbers(100));
        host.Step();
        list.isDragging = false;
        list.endDragVelocity = 10f;

        var positions = new List<float>();
        for (int frame = 0; frame < 12; frame++)
        {
            host.Step();
            positions.Add(list.Position);
        }

        // The speed drops before the move, so nine frames add 9 + 8 + … + 1 = 45; moving first
        // would give 54.
        Assert.Equal(45f, positions[8], 3);
        // The speed has run out by the tenth frame, so the position must stand still from there
        // on.
        Assert.Equal(positions[9], positions[11]);
        Assert.Equal(0f, list.endDragVelocity);
    }

    [Fact]
    public void A_vertical_drag_scrolls_and_glides_on_but_a_sideways_one_does_not()
    {
        list.AppendData(Numbers(100));
        host.Step();

        // A drag across the list, 200 pixels in x and none in y, must not scroll it.
        host.Drag(new Vector2(440f, 960f), new Vector2(640f, 960f), frames: 10);
        host.Step(5);
        Assert.Equal(0f, list.Position);

        host.Drag(new Vector2(540f, 800f), new Vector2(540f, 1100f), frames: 10);
        float released = list.Position;
        // Dragging up by 300 pixels scrolls forward by about as much; the range leaves room for
        // how the drag starts and ends.
        Assert.InRange(released, 200f, 340f);
        host.Step(10);
        Assert.True(list.Position > released, $"{list.Position} after {released}");
    }

    [Fact]
    public void Scrolling_to_an_entry_runs_until_it_shows_and_an_unknown_one_changes_nothing()
    {
        var data = Numbers(200);
        list.AppendData(data);
        host.Step();

        list.ScrollTo("not in the list");
        Assert.False(list.autoScroll);

        // Row 3 is already in view, so the scroll finishes in one step without moving.
        list.ScrollTo(data[3]);
        host.Step();
        Assert.False(list.autoScroll);
        Assert.Equal(0f, list.Position);

        list.ScrollTo(data[150]);
        host.Step();
        // Five viewports a second toward the entry.
        Assert.Equal(50f, list.Position, 3);
        host.RunUntil(() => !list.autoScroll);
        // Row 150 starts at 9000 and comes into view from below once the position nears 9000 − 600
        // = 8400; the lower bound allows one row less.
        Assert.InRange(list.Position, 150 * 60f - Viewport - 60f, 150 * 60f);
        Assert.NotNull(list.items[150].rectTf);
    }

    [Fact]
    public void Cleared_views_wait_hidden_in_the_cache_and_serve_the_next_entries()
    {
        list.AppendData(Numbers(50));
        host.Step();
        var shown = list.GetAllView();

        list.ClearData();
        Assert.All(shown, view => Assert.False(view.ActiveSelf));
        // The cache is keyed by the template a view was made from, so a view can only be handed to
        // a row of the same kind.
        Assert.Equal(shown.Count, list.cache[rows.Template].Count);

        list.AppendData(Numbers(50));
        host.Step();
        // Refilling the list must leave the number of views unchanged, which shows that the cached
        // ones were used again.
        Assert.Equal(shown.Count, rows.Views.Count);
        Assert.All(list.GetAllView(), view => Assert.True(view.ActiveSelf));
    }

    [Fact]
    public void Rows_above_the_top_that_measure_themselves_on_arrival_push_the_scroll_so_the_top_row_stays_put()
    {
        var data = Numbers(200);
        list.AppendData(data);

        // None has been measured yet: the jump counts the 120 rows above as a unit each.
        list.SetPositionTO(data[120]);
        Assert.Equal(120f, list.Position);
        host.Step();

        var top = list.items[120];
        Assert.NotNull(top.rectTf);
        // Rows above that come alive grow from 1 to 60 units; unless the position grew by the same
        // amount, row 120 would slide down out of place.
        Assert.Equal(0f, top.rectTf.AnchoredPosition.Y, 3);
        Assert.True(list.Position > 120f);
    }

    [Fact]
    public void Jumping_to_an_entry_puts_it_at_the_top_and_rows_measure_their_own_height()
    {
        // The tall rows end up one unit taller than the number given, 200 and 100, so entry 3
        // starts at 200 + 60 + 100 = 360.
        var data = new List<object?> { new RowHandler.Tall(199f), "1", new RowHandler.Tall(99f), "3" };
        // The filler holds another "3" at index 7; the jump is expected to find the earlier one.
        data.AddRange(Numbers(40));
        list.AppendData(data);
        host.Step();

        list.SetPositionTO("3");
        host.Step();

        // Row 2 ends exactly at the viewport's top and so still counts as the first, although row
        // 3 is the one seen there.
        Assert.Equal(2, list.LastFirstItemInVP);
        Assert.Equal(200f + 60f + 100f, list.Position);
        Assert.Equal(200f + 60f + 100f, list.items[3].LocalPos);
        Assert.Equal(0f, list.items[3].rectTf!.AnchoredPosition.Y);
    }
}
