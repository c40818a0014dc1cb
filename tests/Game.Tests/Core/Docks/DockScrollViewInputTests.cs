/*
 * Drives the dock's pointer input with simulated presses, moves and releases and checks which
 * gesture results and how far the container travels. Positions are given in world units, turned
 * into screen points by the camera, and followed by one host step, so each helper call is one
 * frame. Events land in a shared log in the order they are raised, which lets a test check both
 * the gesture and its sequence. Tests of the coast lower the friction first, because the default
 * ends it within a frame.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Physics;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Core.Docks;

namespace Sizzle.Game.Tests.Core.Docks;

/// <summary>
/// A camera 10 units above a long dock looking straight down: screen right is world +x (the dock's right), screen
/// up is world +z (away from the player). The dock's collider is a flat strip 40 wide and 16 deep.
/// </summary>
public sealed class DockScrollViewInputTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Camera camera;
    readonly DockFixture fixture;
    readonly DockScrollViewInput input;
    readonly List<string> log = new();

    public DockScrollViewInputTests()
    {
        camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 10f, 0f), Quaternion.Euler(90f, 0f, 0f));
        fixture = new DockFixture(20, configure: dock =>
        {
            // The strip is added before the input component and while the dock is still inactive.
            // Centred on the dock, it reaches from -8 to 8 in z and from -20 to 20 in x, and the
            // edge tests rely on those limits.
            var strip = dock.AddComponent<BoxCollider>();
            strip.Size = new Vector3(40f, 0.1f, 16f);
            dock.AddComponent<DockScrollViewInput>();
        });
        input = fixture.Dock.GetComponent<DockScrollViewInput>()!;
        input.OnTap += () => log.Add("tap");
        input.OnDraggingUp += () => log.Add("up");
        input.OnStateChanged += () => log.Add(input.CurrentDockAction.ToString());
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Aims at y 0.05, the top face of the 0.1 thick strip, so that the ray meets the collider at
    /// the x and z asked for.
    /// </summary>
    Vector2 Over(float x, float z) => camera.WorldToScreenPoint(new Vector3(x, 0.05f, z));

    float ContainerX => fixture.Dock.Container.Position.X;

    void Press(float x, float z)
    {
        host.Press(Over(x, z));
        host.Step();
    }

    void MoveTo(float x, float z)
    {
        host.Move(Over(x, z));
        host.Step();
    }

    void Release()
    {
        host.Release();
        host.Step();
    }

    /// <summary>A scroll whose last frame travels 0.2 to the left.</summary>
    void Scroll()
    {
        // The first move passes the threshold and only turns the gesture into a scroll, the second
        // takes up the travel since the press, and the third leaves a scroll delta of -0.2 for the
        // release to coast on.
        MoveTo(-0.6f, 0f);
        MoveTo(-0.6f, 0f);
        MoveTo(-0.8f, 0f);
    }

    [Fact]
    public void A_press_and_release_without_travel_is_one_tap()
    {
        Press(0f, 0f);
        MoveTo(0.1f, 0.1f);
        Release();
        // The tap is raised while the gesture is still Detecting, before the state returns to
        // None.
        Assert.Equal(["Detecting", "tap", "None"], log);
    }

    [Theory]
    // travel sideways, travel forward, the gesture it becomes, drag-ups raised
    [InlineData(-0.6f, 0f, DockAction.Scrolling, 0)]
    [InlineData(0.6f, 0f, DockAction.Scrolling, 0)]
    [InlineData(0.3f, 0.3f, DockAction.Detecting, 0)]      // 0.42 of travel: not yet past the threshold
    [InlineData(0.5f, 0.45f, DockAction.DraggingUp, 1)]    // 0.5 × 0.8 = 0.4 sideways against 0.45 forward
    [InlineData(0.6f, 0.45f, DockAction.Scrolling, 0)]     // 0.48 against 0.45
    [InlineData(1.3f, 5f, DockAction.Scrolling, 0)]        // forward travel counts at most 1: 1.04 against 1
    [InlineData(0f, 0.6f, DockAction.DraggingUp, 1)]
    [InlineData(0.1f, -0.6f, DockAction.Scrolling, 0)]     // toward the player is never a lift
    public void Travel_past_the_threshold_decides_between_scrolling_and_lifting(float side, float forward, DockAction expected, int lifts)
    {
        Press(0f, 0f);
        float before = ContainerX;
        MoveTo(side, forward);
        Assert.Equal(expected, input.CurrentDockAction);
        Assert.Equal(lifts, log.FindAll(e => e == "up").Count);
        // The frame that decides the gesture does not move the container, not even when it decides
        // for scrolling.
        Assert.Equal(before, ContainerX);

        // A lift is decided once; what follows neither scrolls nor lifts again.
        MoveTo(side - 2f, forward + 1f);
        if (expected == DockAction.DraggingUp)
        {
            Assert.Equal(before, ContainerX);
            Assert.Single(log, e => e == "up");
        }
    }

    [Fact]
    public void A_scroll_moves_the_container_by_seven_times_the_sideways_travel_but_at_most_a_tenth_a_frame()
    {
        Press(0f, 0f);
        MoveTo(-0.6f, 0f);
        float start = ContainerX;
        // The first scrolling frame takes up the travel since the press.
        MoveTo(-0.6f, 0f);
        // The travel of 0.6 times seven would be 4.2, so the cap of 0.1 applies.
        Assert.Equal(start - 0.1f, ContainerX, 4);
        start = ContainerX;
        MoveTo(-0.61f, 0.3f);
        // Sideways travel of 0.01 gives 0.07, under the cap. The 0.3 forward in the same move has
        // no effect once the gesture is a scroll.
        Assert.Equal(start - 0.07f, ContainerX, 4);
        MoveTo(-0.81f, 0.3f);
        Assert.Equal(start - 0.17f, ContainerX, 4);
        // The stored delta is the raw pointer travel of the frame, without the factor of seven or
        // the cap, and it is what a coast starts from.
        Assert.Equal(-0.2f, input.worldScrollDelta.X, 4);

        // Toward the first slot the container stops at its bound.
        for (int i = 0; i < 30; i++) MoveTo(2f + i, 0f);
        // The scroll so far went 0.27 to the left, and at 0.1 a frame a few of the thirty moves
        // win that back. The others push against the bound.
        Assert.Equal(fixture.Dock.GetContainerBounds(Screen.Aspect).Right, fixture.Dock.Container.LocalPosition.X, 4);
    }

    [Fact]
    public void With_the_usual_friction_the_coast_after_a_scroll_frame_of_a_fifth_ends_at_once()
    {
        Press(0f, 0f);
        Scroll();
        float atRelease = ContainerX;
        Release();
        // The default friction uses up the whole 0.2 in the release frame, so the container stays
        // where the finger left it.
        Assert.Equal(Vector3.Zero, input.worldScrollDelta);
        Assert.Equal(atRelease, ContainerX, 5);
        Assert.Equal(["Detecting", "Scrolling", "None"], log);
    }

    [Fact]
    public void A_flick_coasts_on_slowing_every_frame_until_it_stops_and_a_press_catches_it()
    {
        // A sensitivity of 1 and a cap far above any step here make the container move by exactly
        // the scroll delta, so the slowing can be read from its position.
        input.coastFriction = 0.01f;
        input.androidMoveContainerSensitivity = 1f;
        input.moveContainerMaxDelta = 10f;
        Press(0f, 0f);
        Scroll();
        float previous = ContainerX;
        Release();
        // The release frame already coasts once: 0.2 less (0.2 / 60 + 0.01).
        Assert.Equal(previous - (0.2f - (0.2f / 60f + 0.01f)), ContainerX, 4);

        // Starting at infinity lets the first step pass the comparison. The limit of 100 frames
        // makes a coast that does not end fail the range check below instead of looping forever.
        float lastStep = float.PositiveInfinity;
        int frames = 0;
        while (input.worldScrollDelta != Vector3.Zero && frames < 100)
        {
            previous = ContainerX;
            host.Step();
            float step = previous - ContainerX;
            Assert.True(step < lastStep);
            lastStep = step;
            frames++;
        }
        // Each frame takes a sixtieth of the delta plus 0.01, which brings 0.187 down to nothing
        // in about 17 frames. The range leaves some room around that.
        Assert.InRange(frames, 10, 20);
        host.Step(5);
        Assert.Equal(previous - lastStep, ContainerX, 5);

        // A new flick, caught by the next press.
        Press(0f, 0f);
        Scroll();
        Release();
        // Pressing where the last scroll ended clears the delta at once, and holding still for ten
        // frames must not bring the coast back.
        Press(-0.8f, 0f);
        Assert.Equal(Vector3.Zero, input.worldScrollDelta);
        float caught = ContainerX;
        host.Step(10);
        Assert.Equal(caught, ContainerX);
    }

    [Fact]
    public void The_coast_stands_still_while_the_game_is_paused_and_goes_on_after()
    {
        input.coastFriction = 0.01f;
        input.androidMoveContainerSensitivity = 1f;
        Press(0f, 0f);
        Scroll();
        // Time stops before the release, so even the release frame, which would otherwise coast
        // once, leaves the container in place. The delta survives the pause and moves the
        // container again when time resumes.
        Time.TimeScale = 0f;
        Release();
        float paused = ContainerX;
        host.Step(30);
        Assert.Equal(paused, ContainerX);
        Time.TimeScale = 1f;
        host.Step();
        Assert.True(ContainerX < paused);
    }

    [Fact]
    public void Leaving_the_dock_before_the_threshold_is_a_tap_and_after_a_lift_just_ends_the_gesture()
    {
        // The strip ends at z 8. This move of 0.4 leaves it while still below the threshold, so
        // the gesture closes as a tap without waiting for the release.
        Press(0f, 7.8f);
        MoveTo(0f, 8.2f);
        Assert.Equal(["Detecting", "tap", "None"], log);
        host.Release();
        host.Step();

        log.Clear();
        // The 0.7 forward passes the threshold and becomes a lift while still on the strip. Moving
        // on to z 9 then ends the gesture without a tap, and the later release adds nothing to the
        // log.
        Press(0f, 7f);
        MoveTo(0f, 7.7f);
        MoveTo(0f, 9f);
        Assert.Equal(["Detecting", "DraggingUp", "up", "None"], log);
        Release();
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void A_switched_off_input_ignores_the_pointer_but_lets_a_coast_finish()
    {
        input.coastFriction = 0.01f;
        input.androidMoveContainerSensitivity = 1f;
        Press(0f, 0f);
        Scroll();
        Release();
        // The coast is already running when the input is switched off. The press that follows is
        // ignored, so it does not catch the coast as an accepted press would.
        input.IsActive = false;
        float off = ContainerX;
        Press(0f, 0f);
        MoveTo(0f, 0f);
        Release();
        Assert.True(ContainerX < off);
        Assert.Equal(DockAction.None, input.CurrentDockAction);
        Assert.DoesNotContain("tap", log);

        // A gesture caught half-way by the switch keeps its state until the next accepted press or release.
        input.IsActive = true;
        Press(0f, 0f);
        input.IsActive = false;
        Release();
        // The release went unseen while the input was off, so the state is still Detecting. The
        // next accepted press and release bring it back to None.
        Assert.Equal(DockAction.Detecting, input.CurrentDockAction);
        input.IsActive = true;
        Press(0f, 0f);
        Release();
        Assert.Equal(DockAction.None, input.CurrentDockAction);
    }

    [Fact]
    public void The_pointer_world_point_lies_at_the_container_height_on_a_hit_and_at_its_distance_off_the_colliders()
    {
        // The strip's surface is at 0.05 but the container is raised to 0.3, which shows that only
        // x and z come from the hit and the height comes from the container.
        fixture.Dock.Container.Position = new Vector3(0f, 0.3f, 0f);
        host.Move(Over(2f, 3f));
        host.Step();
        var onDock = input.GetWorldPosition();
        Assert.Equal(2f, onDock.X, 3);
        Assert.Equal(0.3f, onDock.Y, 5);
        Assert.Equal(3f, onDock.Z, 3);

        fixture.Dock.Container.Position = Vector3.Zero;
        // At z 12 the pointer is past the strip and hits nothing. The container lies 10 below the
        // camera, so a point at that same depth must come back unchanged.
        host.Move(camera.WorldToScreenPoint(new Vector3(3f, 0f, 12f)));
        host.Step();
        var offDock = input.GetWorldPosition();
        Assert.Equal(3f, offDock.X, 3);
        Assert.Equal(0f, offDock.Y, 3);
        Assert.Equal(12f, offDock.Z, 3);
    }
}
