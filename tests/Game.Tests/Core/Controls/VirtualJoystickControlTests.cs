/*
 * Drives a virtual joystick through a headless host: a test queues pointer input, steps a frame so
 * the control sees it, then reads the stick's vectors. The constructor hooks the three events to
 * one shared list, so a test can check their order as well as their number. The stick vector is
 * the pointer position less a centre, which starts at the press point and moves only in the follow
 * modes.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Core.Controls;

namespace Sizzle.Game.Tests.Core.Controls;

public sealed class VirtualJoystickControlTests : IDisposable
{
    static readonly Vector2 press = new(300f, 500f);

    readonly HeadlessHost host = new();
    readonly VirtualJoystickControl stick;
    readonly List<string> heard = new();

    public VirtualJoystickControlTests()
    {
        ControlScene.Build();
        stick = new GameObject("Joystick").AddComponent<VirtualJoystickControl>();
        stick.onMouseDown += () => heard.Add("down");
        stick.onDragging += () => heard.Add("drag");
        stick.onRelease += () => heard.Add("release");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In the first row the drag (30, 40) has length 50, giving 0.6 and 0.8. The second goes past
    /// the drag size of 200 and the raw vector still keeps its full -250. The last never moves yet
    /// expects the same two drags, so dragging is raised for each held frame and not for movement.
    /// </summary>
    [Theory]
    [InlineData(30f, 40f, 0.6f, 0.8f)]
    [InlineData(-250f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void The_stick_is_the_pointer_less_the_press_point_unclamped(float dx, float dy, float nx, float ny)
    {
        host.Press(press);
        host.Step();
        host.Move(press + new Vector2(dx, dy));
        host.Step();

        Assert.True(stick.dragging);
        Assert.Equal(new Vector3(dx, dy, 0f), stick.rawDragVector);
        Assert.Equal(nx, stick.normalizedDragVector.X, 5);
        Assert.Equal(ny, stick.normalizedDragVector.Y, 5);
        Assert.Equal(["down", "drag", "drag"], heard);

        host.Release();
        host.Step();
        Assert.False(stick.dragging);
        Assert.Equal(["down", "drag", "drag", "release"], heard);
    }

    [Fact]
    public void A_press_on_a_button_moves_no_stick_whether_by_mouse_or_by_another_finger_on_it()
    {
        host.Press(ControlScene.OnButton);
        host.Step();
        host.Move(ControlScene.OnButton + new Vector2(0f, -300f));
        host.Step();
        host.Release();
        host.Step();
        Assert.False(stick.dragging);
        Assert.Empty(heard);

        // Both presses are queued before a single step, so the control meets the finger on the
        // button and the press on free space in the same frame, and must refuse the second because
        // of the first.
        host.Press(ControlScene.OnButton, finger: 2);
        host.Press(press);
        host.Step();
        Assert.False(stick.dragging);
        Assert.Empty(heard);
    }

    [Fact]
    public void Following_beyond_the_drag_size_moves_the_centre_after_that_frames_drag()
    {
        stick.m_MouseDownFollow = true;
        stick.m_MouseDownFollowImmediately = false;
        host.Press(press);
        host.Step();
        host.Move(press + new Vector2(150f, 0f));
        host.Step();
        Assert.Equal(new Vector3(150f, 0f, 0f), stick.rawDragVector);

        host.Move(press + new Vector2(210f, 0f));
        host.Step();
        Assert.Equal(new Vector3(210f, 0f, 0f), stick.rawDragVector);

        // At 150 the pointer is within the drag size of 200 and the centre stays put. At 210 that
        // frame still reports 210, and only then does the centre move to the pointer. This frame
        // therefore measures from there: (230, 10) less (210, 0) is (20, 10).
        host.Move(press + new Vector2(230f, 10f));
        host.Step();
        Assert.Equal(new Vector3(20f, 10f, 0f), stick.rawDragVector);
    }

    [Fact]
    public void Following_at_once_makes_the_stick_the_travel_since_the_last_frame()
    {
        stick.m_MouseDownFollow = true;
        host.Press(press);
        host.Step();
        host.Move(press + new Vector2(40f, 0f));
        host.Step();
        host.Move(press + new Vector2(45f, -5f));
        host.Step();

        // A travel of 40 is far below the drag size, yet the centre has already moved to it: (45,
        // -5) less (40, 0) leaves (5, -5).
        Assert.Equal(new Vector3(5f, -5f, 0f), stick.rawDragVector);
        Assert.Equal(200f, stick.dragSize);
    }
}
