/*
 * Checks which object receives a pointer event and in what order enter, down, drag, up, click and
 * exit arrive. Target makes an image with a recorder that writes to the one journal of the test,
 * so events of different objects appear in a single sequence. The tests move the simulated
 * pointer, step the host so that the input is processed, and compare the journal or the event data
 * last seen by a recorder.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

public class EventRoutingTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the journal starts empty
    /// each time, also between the rows of a theory.
    /// </summary>
    readonly List<string> journal = new();

    PointerRecorder Target(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var image = UiScene.Add<Image>(name, parent, center, size);
        var recorder = image.AddComponent<PointerRecorder>();
        // Replaces the recorder's own journal; without this, the order between two targets could
        // not be compared.
        recorder.Journal = journal;
        return recorder;
    }

    [Fact]
    public void A_tap_goes_to_the_topmost_target_across_siblings_and_canvases()
    {
        using var host = new HeadlessHost();
        UiScene.Events();
        // Despite its name, this canvas lies on top: its sorting order of 5 beats 1.
        var back = UiScene.Canvas("Back", sortingOrder: 5);
        var front = UiScene.Canvas("Front", sortingOrder: 1);
        Target("Low", front.Transform, Vector2.Zero, new Vector2(300, 300));
        Target("High", back.Transform, new Vector2(100, 0), new Vector2(300, 300));
        Target("Later", back.Transform, new Vector2(200, 0), new Vector2(100, 100));
        host.Step();

        // Low spans x -150 to 150, High -50 to 250 and Later 150 to 250. So -100 meets Low alone,
        // 0 meets Low and High, where the canvas order decides, and 200 meets High and Later,
        // where the later sibling wins.
        host.Tap(UiScene.Screen(-100, 0));
        Assert.Equal(["Low.enter", "Low.down", "Low.up", "Low.click"], journal);
        journal.Clear();
        host.Tap(UiScene.Screen(0, 0));
        // The pointer stays where the last tap left it, so Low gets its exit only when the pointer
        // comes to High.
        Assert.Equal(["Low.exit", "High.enter", "High.down", "High.up", "High.click"], journal);
        journal.Clear();
        host.Tap(UiScene.Screen(200, 0));
        Assert.Equal(["High.exit", "Later.enter", "Later.down", "Later.up", "Later.click"], journal);
    }

    [Fact]
    public void Raycast_all_lists_everything_under_the_pointer_topmost_first_with_layers()
    {
        using var host = new HeadlessHost();
        var events = UiScene.Events();
        var canvas = UiScene.Canvas();
        var nested = UiScene.Add<Canvas>("Popup", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        // The popup comes before the panel among the siblings, so it needs its own sorting order
        // to be listed first.
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        var popup = UiScene.Add<Image>("Popup Image", nested.Transform, Vector2.Zero, new Vector2(200, 200));
        popup.GameObject.Layer = 5;
        var panel = UiScene.Add<Image>("Panel", canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        panel.GameObject.Layer = 3;
        var ignored = UiScene.Add<Image>("Ignored", panel.Transform, Vector2.Zero, new Vector2(400, 400));
        // It covers the panel completely, yet must be missing from the results.
        ignored.RaycastTarget = false;
        // With order 99 this canvas would head the list if it took part in hits.
        UiScene.Canvas("Unhit", sortingOrder: 99, hits: false).AddComponent<Image>();
        host.Step();

        var results = new List<RaycastResult>();
        // The point (10, 10) is outside the nested canvas's own 10 x 10 rectangle but inside its
        // image, so the hit depends on the image alone.
        events.RaycastAll(new PointerEventData { Position = UiScene.Screen(10, 10) }, results);
        Assert.Equal(["Popup Image", "Panel"], results.ConvertAll(r => r.GameObject!.Name));
        Assert.Equal([5, 3], results.ConvertAll(r => r.Layer));
        Assert.Equal([0, 1], results.ConvertAll(r => r.Index));

        nested.Enabled = false;
        host.Step();
        events.RaycastAll(new PointerEventData { Position = UiScene.Screen(10, 10) }, results);
        // The same list is passed again and holds only the panel, so a raycast replaces earlier
        // results. The image of the disabled canvas does not fall back to the parent canvas.
        Assert.Equal(["Panel"], results.ConvertAll(r => r.GameObject!.Name));
    }

    [Fact]
    public void Events_bubble_up_to_the_first_object_that_handles_them()
    {
        using var host = new HeadlessHost();
        UiScene.Events();
        var canvas = UiScene.Canvas();
        var parent = Target("Parent", canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        UiScene.Add<Image>("Icon", parent.Transform, Vector2.Zero, new Vector2(50, 50));
        host.Step();

        host.Tap(UiScene.Screen(0, 0));
        Assert.Equal(["Parent.enter", "Parent.down", "Parent.up", "Parent.click"], journal);
        // The parent handles the press, but the event data still names the icon as the object that
        // was hit.
        Assert.Equal("Icon", parent.Last!.PointerPressRaycast.GameObject!.Name);
    }

    /// <summary>
    /// Reaching the threshold is enough: 9 stays a click, while 10 is already a drag.
    /// </summary>
    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    [InlineData(40f, true)]
    public void A_press_becomes_a_drag_only_past_the_threshold_and_a_drag_is_no_click(float distance, bool drags)
    {
        using var host = new HeadlessHost();
        var events = UiScene.Events();
        Assert.Equal(EventSystem.DefaultDragThreshold, events.PixelDragThreshold);
        var canvas = UiScene.Canvas();
        var target = Target("Card", canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        host.Step();

        host.Drag(UiScene.Screen(0, 0), UiScene.Screen(distance, 0), frames: 4);
        Assert.Equal(["Card.enter", "Card.down"], journal[..2]);
        Assert.Equal(drags, journal.Contains("Card.begin"));
        Assert.Equal(!drags, journal.Contains("Card.click"));
        if (drags)
        {
            // On release the up comes before the end of the drag, and no click follows.
            Assert.Equal(["Card.up", "Card.end"], journal[^2..]);
            Assert.Equal(UiScene.Screen(0, 0), target.Last!.PressPosition);
            Assert.Equal(UiScene.Screen(distance, 0), target.Last.Position);
        }
    }

    [Fact]
    public void Drag_events_carry_the_press_position_and_each_frames_movement()
    {
        using var host = new HeadlessHost();
        var events = UiScene.Events();
        events.PixelDragThreshold = 30;
        var canvas = UiScene.Canvas();
        var target = Target("Card", canvas.Transform, Vector2.Zero, new Vector2(600, 600));
        var deltas = new List<Vector2>();
        host.Step();

        host.Press(UiScene.Screen(0, 0));
        host.Step();
        // With a threshold of 30, the move to 20 starts nothing, 40 starts the drag, the second 60
        // is a frame without movement, and 100 is a longer step.
        foreach (float x in new[] { 20f, 40f, 60f, 60f, 100f })
        {
            int before = journal.Count;
            host.Move(UiScene.Screen(x, 0));
            host.Step();
            // On a frame without events the last entry may still be an older drag, so the count
            // must have grown too; otherwise a stale delta would be added.
            if (journal.Count > before && journal[^1] == "Card.drag") deltas.Add(target.Last!.Delta);
        }
        // The first delta is 20, the movement of that frame from 20 to 40, and not the 40 covered
        // since the press.
        Assert.Equal([new Vector2(20, 0), new Vector2(20, 0), new Vector2(40, 0)], deltas);
        Assert.True(target.Last!.Dragging);
        host.Release();
        host.Step();
        Assert.Equal("Card.end", journal[^1]);
    }

    [Fact]
    public void A_release_away_from_the_pressed_object_is_no_click_and_the_up_still_goes_to_it()
    {
        using var host = new HeadlessHost();
        // Far above the 400 moved below, so the press can't become a drag and the missing click is
        // due to the release position alone.
        UiScene.Events().PixelDragThreshold = 10_000;
        var canvas = UiScene.Canvas();
        Target("A", canvas.Transform, new Vector2(-200, 0), new Vector2(100, 100));
        Target("B", canvas.Transform, new Vector2(200, 0), new Vector2(100, 100));
        host.Step();

        host.Press(UiScene.Screen(-200, 0));
        host.Step();
        // Move and release fall in the same step, so the up is sent to A before A's exit and B's
        // enter.
        host.Move(UiScene.Screen(200, 0));
        host.Release();
        host.Step();
        Assert.Equal(["A.enter", "A.down", "A.up", "A.exit", "B.enter"], journal);
    }
}
