/*
 * Drives `SwipeDetector` with simulated presses and checks which directions it reports. The
 * constructor sets up a camera, a ground board and the detector, and collects each reported
 * direction in `heard`. `Flick` plays a complete gesture with a set travel and duration; the tests
 * then read `heard` or the detector's own fields. Input takes effect when the host runs a frame,
 * so each press and release is followed by a step.
 */
using Orvantis.Const;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Framework.Input;

namespace Sizzle.Game.Tests.Framework.Input;

public sealed class SwipeDetectorTests : IDisposable
{
    // The camera looks straight down, forward up the screen; the board covers the top half of the view only.
    static readonly Vector2 onGround = new(540f, 1400f);
    static readonly Vector2 offGround = new(200f, 300f);

    readonly HeadlessHost host = new();
    readonly SwipeDetector swipes;
    readonly List<Vector3> heard = new();

    public SwipeDetectorTests()
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 10f, 0f);
        // The view direction is vertical, so the usual up vector would be parallel to it; the
        // forward axis serves as up instead.
        camera.Transform.LookAt(Vector3.Zero, Vector3.Forward);
        var board = new GameObject("Board") { Layer = Const.EngineLayerMask.Ground };
        board.Transform.Position = new Vector3(0f, 0f, 6f);
        // The box is 0.2 high and centred on y = 0, so its top lies at 0.1, the height a ground
        // hit must report.
        board.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.2f, 12f);
        swipes = new GameObject("Swipes").AddComponent<SwipeDetector>();
        swipes.OnSwipe.AddListener(heard.Add);
    }

    public void Dispose() => host.Dispose();

    void Flick(Vector2 from, Vector2 by, float seconds)
    {
        host.Press(from);
        host.Step();
        // The last step adds one frame after the wait, so a frame is taken off here. The frames
        // that see the press and the release are then `seconds` apart.
        host.Wait(seconds - host.FrameTime);
        host.Move(from + by);
        host.Release();
        host.Step();
    }

    /// <summary>
    /// The rows sit around the limits: a travel of 21 swipes and 20 does not; 0.28 seconds passes
    /// and 0.35 is too slow. With (30, 21) the longer axis wins, while equal travel on both axes
    /// gives no direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 25f, 0.2f, "forward")]
    [InlineData(0f, -25f, 0.2f, "back")]
    [InlineData(-25f, 0f, 0.2f, "left")]
    [InlineData(25f, 0f, 0.2f, "right")]
    [InlineData(30f, 21f, 0.2f, "right")]
    [InlineData(0f, 21f, 0.28f, "forward")]
    [InlineData(0f, 20f, 0.2f, "none")]
    [InlineData(40f, 40f, 0.2f, "none")]
    [InlineData(-40f, 40f, 0.1f, "none")]
    [InlineData(0f, 25f, 0.35f, "none")]
    public void A_flick_on_the_ground_gives_the_direction_of_its_longer_travel(float dx, float dy, float seconds, string expected)
    {
        Flick(onGround, new Vector2(dx, dy), seconds);

        Vector3? direction = expected switch
        {
            "forward" => new Vector3(0f, 0f, 1f),
            "back" => new Vector3(0f, 0f, -1f),
            "left" => new Vector3(-1f, 0f, 0f),
            "right" => new Vector3(1f, 0f, 0f),
            _ => null,
        };
        // A row marked "none" expects an empty list, and the others exactly one event, so a
        // repeated report fails too.
        Assert.Equal(direction is { } wanted ? [wanted] : [], heard);
    }

    [Fact]
    public void A_press_off_the_ground_never_swipes_even_just_after_a_press_on_it()
    {
        // The tap leaves a recent ground hit behind. The flick that follows is long and quick
        // enough to count, so only its start off the ground can stop it.
        host.Tap(onGround);
        Flick(offGround, new Vector2(0f, 60f), 0.1f);

        Assert.Empty(heard);
        Assert.False(swipes.dragging);
    }

    [Fact]
    public void The_hold_time_is_infinite_before_the_first_frame_and_follows_the_clock_while_nothing_is_held()
    {
        // The clock is finite, so the touch time must begin at negative infinity.
        Assert.Equal(float.PositiveInfinity, Time.TimeSinceStart - swipes.touchDownTime);
        host.Step(3);
        // With nothing held, the touch time moves along with the clock; a press then freezes it
        // and the difference starts to grow.
        Assert.Equal(0f, Time.TimeSinceStart - swipes.touchDownTime);

        host.Press(onGround);
        host.Step();
        host.Wait(0.5f);
        Assert.Equal(0.5f, Time.TimeSinceStart - swipes.touchDownTime, 2);
        Assert.Equal(0.1f, swipes.lastHitWorldPoint.Y, 3);
    }

    [Fact]
    public void The_travel_values_are_the_distances_between_press_and_release()
    {
        // At half a second this is too slow for a swipe, yet the travel can still be read. The
        // values are absolute, so -5 gives 5.
        Flick(onGround, new Vector2(12f, -5f), 0.5f);

        Assert.Equal(12f, swipes.HorizontalMoveValue(), 3);
        Assert.Equal(5f, swipes.VerticalMoveValue(), 3);
    }
}
