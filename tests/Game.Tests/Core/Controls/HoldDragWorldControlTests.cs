/*
 * Tests HoldDragWorldControl, which turns a pointer held on the ground into either a drag of a
 * target object or a swipe. The constructor builds the ControlScene, hangs the control on a jar
 * and logs each event into heard, so tests can check both the set and the order of calls. Input is
 * queued on the host with Press, Move and Release and takes effect when frames are stepped. A
 * hundred pixels are one world unit, which makes the expected positions easy to work out by hand.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Cameras;
using Sizzle.Game.Core.Controls;

namespace Sizzle.Game.Tests.Core.Controls;

public sealed class HoldDragWorldControlTests : IDisposable
{
    /// <summary>
    /// The height of 0.3 is not on the ground, so a drag that copied the hit point's y would show
    /// up.
    /// </summary>
    static readonly Vector3 start = new(0.5f, 0.3f, -0.5f);

    readonly HeadlessHost host = new();
    readonly HoldDragWorldControl control;
    readonly Transform jar;
    /// <summary>
    /// Events in the order they fire. Tests that check a later phase clear it first.
    /// </summary>
    readonly List<string> heard = new();

    public HoldDragWorldControlTests()
    {
        ControlScene.Build();
        jar = new GameObject("Jar").Transform;
        jar.Position = start;
        control = new GameObject("Drag").AddComponent<HoldDragWorldControl>();
        control.targetMoveObject = jar;
        control.boundary = new DragBoundary(-2f, 2f, -3f, 3f);
        control.OnSwipeLeft += () => heard.Add("left");
        control.OnSwipeRight += () => heard.Add("right");
        control.OnSwipeUp += () => heard.Add("up");
        control.OnSwipeDown += () => heard.Add("down");
        control.OnMouseDown = () => heard.Add("mouse down");
        control.OnMouseUp = () => heard.Add("mouse up");
        control.OnPreValidateMouseUp = () => heard.Add("pre up");
        // One frame runs before the control is switched on, so its start-up is over by then.
        host.Step();
        control.IsActive = true;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="by"/> and releases <paramref name="frames"/> frames after the press.</summary>
    void Flick(Vector2 from, Vector2 by, int frames)
    {
        // The pointer rests for the given frames, then moves and releases within the last one. The
        // count thus sets how long the press lasts, and the whole travel arrives together with the
        // release.
        host.Press(from);
        host.Step(frames);
        host.Move(from + by);
        host.Release();
        host.Step();
    }

    /// <summary>
    /// The cases mark the limits: 30 pixels swipe and 20 do not, five frames are quick enough and
    /// six are not. (25, -40) goes down because y is longer, while the tie (30, 30) gives no swipe.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 3, "right")]
    [InlineData(-30f, 0f, 3, "left")]
    [InlineData(0f, 30f, 3, "up")]
    [InlineData(0f, -30f, 3, "down")]
    [InlineData(25f, -40f, 5, "down")]
    [InlineData(20f, 0f, 3, null)]
    [InlineData(30f, 30f, 3, null)]
    [InlineData(30f, 0f, 6, null)]
    public void A_quick_flick_on_the_ground_swipes_along_its_longer_travel_and_leaves_the_object(float dx, float dy, int frames, string? swipe)
    {
        Flick(ControlScene.Centre, new Vector2(dx, dy), frames);

        // The swipe comes last, after both release hooks.
        string[] expected = swipe is null ? ["mouse down", "pre up", "mouse up"] : ["mouse down", "pre up", "mouse up", swipe];
        Assert.Equal(expected, heard);
        Assert.Equal(start, jar.Position);
        Assert.False(control.dragging);
    }

    /// <summary>
    /// Pixels × 0.01 × speed are added to the start (0.5, -0.5) and clamped. Case one gives 0.5 +
    /// 1.4 = 1.9 and -0.5 + 0.6 = 0.1. At speed 2, x would be 3.3 and stops at 2. In case three
    /// -3.5 and -6.5 stop at -2 and -3.
    /// </summary>
    [Theory]
    [InlineData(1f, 140f, 60f, 1.9f, 0.1f)]
    [InlineData(2f, 140f, 60f, 2f, 0.7f)]
    [InlineData(1f, -400f, -600f, -2f, -3f)]
    [InlineData(0.5f, 100f, 0f, 1f, -0.5f)]
    public void A_hold_drags_the_object_by_the_ground_travel_after_the_first_moments_within_the_boundary(
        float speed, float dx, float dy, float x, float z)
    {
        control.speedMultiplier = speed;
        host.Press(ControlScene.Centre);
        host.Step();
        // This early travel is left to swipe detection.
        host.Move(ControlScene.Centre + new Vector2(40f, 0f));
        host.Step();
        host.Wait(0.15f);
        // The 40 early pixels stay in the pointer's position but must not count as travel. If they
        // did, x in the first case would pass 1.9 and stop at the boundary's 2.
        host.Move(ControlScene.Centre + new Vector2(40f + dx, dy));
        host.Step();
        host.Release();
        host.Step();

        Assert.Equal(x, jar.Position.X, 4);
        Assert.Equal(start.Y, jar.Position.Y, 4);
        Assert.Equal(z, jar.Position.Z, 4);
        Assert.Equal(["mouse down", "pre up", "mouse up"], heard);
    }

    /// <summary>
    /// On x the range runs from 1.2 down to -1, and the minimum must win whichever way the finger
    /// goes. Math.Clamp would throw on such a range. The z axis is normal: 20 pixels up give -0.5 +
    /// 0.2 = -0.3.
    /// </summary>
    [Fact]
    public void A_boundary_whose_minimum_passes_its_maximum_keeps_the_object_at_the_minimum()
    {
        control.boundary = new DragBoundary(1.2f, -1f, -3f, 3f);
        host.Press(ControlScene.Centre);
        host.Wait(0.2f);
        host.Move(ControlScene.Centre + new Vector2(-300f, 10f));
        host.Step();
        host.Move(ControlScene.Centre + new Vector2(300f, 20f));
        host.Step();

        Assert.Equal(1.2f, jar.Position.X, 4);
        Assert.Equal(-0.3f, jar.Position.Z, 4);
    }

    [Fact]
    public void Blocked_movement_keeps_the_object_still_while_the_hold_and_swipes_still_count()
    {
        control.isBlockedMovement = true;
        host.Press(ControlScene.Centre);
        host.Wait(0.5f);
        host.Move(ControlScene.Centre + new Vector2(200f, 0f));
        host.Step();

        Assert.Equal(start, jar.Position);
        // The press is first seen in the first waited frame, so it takes the extra step to make
        // the hold a full 0.5 s.
        Assert.Equal(0.5f, Time.TimeSinceStart - control.touchDownTime, 3);
        // The pointer's ground point is still tracked while the jar is blocked: 200 pixels to the
        // right is x = 2.
        Assert.Equal(ControlScene.World(ControlScene.Centre + new Vector2(200f, 0f)).X, control.lastHitWorldPoint.X, 4);
    }

    /// <summary>
    /// Between holds touchDownTime keeps up with the current time, so the difference reads exactly
    /// 0 and callers need no separate check for a hold.
    /// </summary>
    [Fact]
    public void The_hold_time_is_zero_while_inactive_and_between_holds_and_counts_from_the_press()
    {
        control.IsActive = false;
        host.Press(ControlScene.Centre);
        host.Wait(0.3f);
        Assert.Equal(0f, Time.TimeSinceStart - control.touchDownTime);
        Assert.False(control.dragging);
        host.Release();
        host.Step();
        // Of the three pointer hooks, an inactive control still runs the one before the release is
        // validated.
        Assert.Equal(["pre up"], heard);

        control.IsActive = true;
        host.Step(3);
        Assert.Equal(0f, Time.TimeSinceStart - control.touchDownTime);
        host.Press(ControlScene.Centre);
        host.Step();
        host.Wait(0.5f);
        Assert.Equal(0.5f, Time.TimeSinceStart - control.touchDownTime, 3);
        host.Release();
        host.Step();
        Assert.Equal(0f, Time.TimeSinceStart - control.touchDownTime);
    }

    [Fact]
    public void Switching_on_under_a_finger_already_down_takes_the_drag_over_without_a_press_event()
    {
        control.IsActive = false;
        host.Press(ControlScene.Centre);
        host.Wait(0.3f);

        control.IsActive = true;
        float takenAt = Time.TimeSinceStart;
        // No frame has run since the switch, so the property setter itself must start the drag and
        // the hold time.
        Assert.True(control.dragging);
        Assert.Equal(takenAt, control.touchDownTime);
        host.Wait(0.2f);
        host.Move(ControlScene.Centre + new Vector2(100f, -50f));
        host.Step();

        Assert.Equal(takenAt + 0.2f + host.FrameTime, Time.TimeSinceStart, 3);
        Assert.Equal(Time.TimeSinceStart - takenAt, Time.TimeSinceStart - control.touchDownTime, 4);
        // The travel counts from the takeover: 100 pixels right and 50 down move the jar from
        // (0.5, -0.5) to (1.5, -1).
        Assert.Equal(1.5f, jar.Position.X, 4);
        Assert.Equal(-1f, jar.Position.Z, 4);
        Assert.DoesNotContain("mouse down", heard);
    }

    [Fact]
    public void Writing_the_flag_directly_does_not_take_over_a_finger_already_down()
    {
        control.IsActive = false;
        host.Press(ControlScene.Centre);
        host.Step();

        // This writes the field, not the IsActive property, and so skips the setter that takes
        // over a held finger. A drag then needs a new press.
        control.isActive = true;
        host.Wait(0.3f);
        host.Move(ControlScene.Centre + new Vector2(100f, 0f));
        host.Step();

        Assert.False(control.dragging);
        Assert.Equal(start, jar.Position);
    }

    [Fact]
    public void A_press_that_begins_on_a_button_neither_drags_nor_swipes_nor_is_taken_over()
    {
        Flick(ControlScene.OnButton, new Vector2(0f, -60f), 2);
        // The release hooks still run, but there is no "mouse down", because the press landed on
        // the UI.
        Assert.Equal(["pre up", "mouse up"], heard);

        heard.Clear();
        host.Press(ControlScene.OnButton);
        host.Step();
        host.Move(ControlScene.Centre);
        host.Wait(0.3f);
        // By now the finger is over open board, so it is where the press began that must rule out
        // the takeover, not where it is now.
        control.IsActive = true;
        host.Move(ControlScene.Centre + new Vector2(100f, 0f));
        host.Step();

        Assert.False(control.dragging);
        Assert.Equal(start, jar.Position);
        Assert.Empty(heard);
    }

    /// <summary>
    /// The board ends at z = -8, which is screen height 160. The press at 100 misses it and the
    /// release at 180 hits it, with travel enough for a swipe. The first flick leaves a valid press
    /// behind, which must not be reused for this one.
    /// </summary>
    [Fact]
    public void A_press_off_the_ground_never_swipes_even_just_after_a_press_on_it()
    {
        Flick(ControlScene.Centre, Vector2.Zero, 1);
        heard.Clear();

        Flick(ControlScene.OffBoard, new Vector2(0f, 80f), 1);

        Assert.Equal(["pre up", "mouse up"], heard);
        Assert.Equal(start, jar.Position);
    }

    [Fact]
    public void Rays_are_cast_from_the_camera_managers_camera_not_the_tagged_one()
    {
        // This camera has no main camera tag and stands 2 units to the right, so the screen centre
        // falls on x = 2. The tagged camera would give 0.
        var side = new GameObject("Side Camera").AddComponent<Camera>();
        side.Orthographic = true;
        side.OrthographicSize = 9.6f;
        side.Transform.Position = new Vector3(2f, 10f, 0f);
        side.Transform.LookAt(new Vector3(2f, 0f, 0f), Vector3.Forward);
        VirtualCameraManager.Instance!.m_MainCamera = side;

        host.Press(ControlScene.Centre);
        host.Step();

        Assert.Equal(2f, control.lastHitWorldPoint.X, 3);
        Assert.Equal(0f, control.lastHitWorldPoint.Z, 3);
    }

    [Fact]
    public void Moves_to_a_place_and_back_to_where_it_started()
    {
        control.MoveTargetMoveObjectTo(new Vector3(1f, 2f, 3f));
        Assert.Equal(new Vector3(1f, 2f, 3f), jar.Position);

        control.ResetTargetMoveObjectPosition();
        Assert.Equal(start, jar.Position);
    }

    [Fact]
    public void The_travel_values_are_the_distances_between_press_and_release()
    {
        // Twelve frames are too slow for a swipe. The values are in pixels and without sign, so
        // -12 reads as 12, and they can still be read after the release.
        Flick(ControlScene.Centre, new Vector2(-12f, 7f), 12);

        Assert.Equal(12f, control.HorizontalMoveValue(), 3);
        Assert.Equal(7f, control.VerticalMoveValue(), 3);
    }

    /// <summary>
    /// The first moments of a hold are measured in scaled time, so at a time scale of 0 the hold
    /// stays at 0 s and the drag does not begin, however long the finger is down.
    /// </summary>
    [Fact]
    public void While_paused_a_hold_never_leaves_its_first_moments_so_nothing_moves()
    {
        host.Press(ControlScene.Centre);
        host.Step();
        Time.TimeScale = 0f;
        host.Wait(0.5f);
        host.Move(ControlScene.Centre + new Vector2(150f, 0f));
        host.Step(3);

        Assert.Equal(start, jar.Position);
        Assert.Equal(0f, Time.TimeSinceStart - control.touchDownTime);
    }
}
