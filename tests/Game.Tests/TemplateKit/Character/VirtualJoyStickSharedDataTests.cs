/*
 * Checks the data object that turns a press point and a current pointer into a drag vector, a
 * share of the drag size and a point to draw. It holds no pointer state of its own in these tests:
 * values come from whichever source was set last, and without one they read as zero or false.
 */
namespace Sizzle.Game.Tests.TemplateKit.Character;

public sealed class VirtualJoyStickSharedDataTests
{
    /// <summary>
    /// Answers with fixed values, so the results depend on the data object's arithmetic alone.
    /// </summary>
    sealed class FixedSource(Vector3 down, Vector3 current, bool dragging) : VirtualJoyStickSharedData.Source
    {
        public Vector3 GetCurrent() => current;

        public Vector3 GetMouseDown() => down;

        public bool GetDragging() => dragging;
    }

    [Fact]
    public void Without_a_source_everything_is_zero_or_false()
    {
        var data = new VirtualJoyStickSharedData();
        Assert.Equal((Vector3.Zero, Vector3.Zero, false, Vector3.Zero, Vector3.Zero), (data.MouseDown, data.CurrentMouse, data.Dragging, data.RawDragVector, data.NormalizedDrag));
    }

    /// <summary>
    /// With a drag size of 200, a drag of 400 is a share of 2 drawn at x = 100 + 400 = 500;
    /// clamped, it becomes a share of 1 drawn at 100 + 200 = 300.
    /// </summary>
    [Theory]
    [InlineData(100f, true, 0.5f, 200f)]
    [InlineData(400f, true, 1f, 300f)]
    [InlineData(400f, false, 2f, 500f)]
    [InlineData(0f, true, 0f, 100f)]
    public void The_drag_is_a_share_of_the_drag_size_and_the_drawn_point_keeps_to_the_rim_when_clamped(float drag, bool clamp, float share, float drawnX)
    {
        var data = new VirtualJoyStickSharedData { Clamp = clamp };
        data.SetSource(new FixedSource(new Vector3(100f, 50f, 0f), new Vector3(100f + drag, 50f, 0f), dragging: true));

        Assert.Equal(new Vector3(share, 0f, 0f), data.NormalizedDrag);
        Assert.Equal(new Vector3(drawnX, 50f, 0f), data.ClampedCurrentMouse);
    }

    [Fact]
    public void No_drag_under_way_gives_no_vector_and_a_cleared_source_leaves_a_newer_one()
    {
        var data = new VirtualJoyStickSharedData();
        var old = new FixedSource(Vector3.Zero, Vector3.One, dragging: false);
        data.SetSource(old);
        Assert.Equal(Vector3.Zero, data.RawDragVector);

        var newer = new FixedSource(Vector3.Zero, new Vector3(200f, 0f, 0f), dragging: true);
        data.SetSource(newer);
        // Clearing takes effect just for the source in use, so an old stick that shuts down late
        // cannot cut off its successor.
        data.ClearSource(old);
        Assert.Equal(Vector3.Right, data.NormalizedDrag);
    }
}
