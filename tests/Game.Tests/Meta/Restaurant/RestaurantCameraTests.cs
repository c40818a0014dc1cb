/*
 * Checks the restaurant controller's camera work: flying in and out on the enter and exit codes,
 * turning by drag, and the idle swing. Most turning tests start from Inside, which enters and
 * waits until the blend is over, because the view does not turn outside the restaurant. Input and
 * time go through the fixture's host, and the result is read as a signed yaw limited to -25 to 25
 * degrees.
 */
using MG_RestaurantRenovation;
using Orvantis.Events;

namespace Sizzle.Game.Tests.Meta.Restaurant;

public sealed class RestaurantCameraTests
{
    [Fact]
    public void Entering_flies_in_once_however_often_it_is_asked_and_leaving_releases_the_view()
    {
        using var world = new RestaurantFixture().Start();
        world.Events.Clear();

        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
        world.Host.Wait(0.2f);
        // The second request arrives 0.2 seconds into the 0.5 second blend. It must add its own
        // code but neither a second focus nor a second end code.
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
        Assert.Equal(1, world.Cameras.FocusDepth);
        Assert.DoesNotContain("EndEnterRestaurant", world.Events);
        world.Host.Wait(RestaurantFixture.EnterSeconds);
        Assert.Single(world.Events, e => e == "EndEnterRestaurant");
        Assert.True(world.Flags.enteredRestaurant.Value);
        Assert.Equal(["EnterRestaurant", "LoadRestaurant", "EnableRestaurant", "LoadRestaurant", "EnterRestaurant", "EndEnterRestaurant"], world.Events);

        world.Events.Clear();
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.ExitRestaurant);
        // The flag drops as soon as the exit code is raised, while the camera focus is released
        // after the blend.
        Assert.False(world.Flags.enteredRestaurant.Value);
        world.Host.Wait(RestaurantFixture.EnterSeconds + 0.1f);
        Assert.Equal(0, world.Cameras.FocusDepth);
        // The enable code brings no load code here, because entering had already set the enabled
        // flag.
        Assert.Equal(["ExitRestaurant", "LoadRestaurant", "EnableRestaurant", "EndExitRestaurant"], world.Events);
    }

    /// <summary>
    /// Returns a world whose entry blend has ended, with 0.1 seconds to spare. The caller owns it
    /// and must dispose it.
    /// </summary>
    static RestaurantFixture Inside()
    {
        var world = new RestaurantFixture().Start();
        LevelEventHandler.Invoke(RestaurantRenovationEventCode.EnterRestaurant);
        world.Host.Wait(RestaurantFixture.EnterSeconds + 0.1f);
        return world;
    }

    [Theory]
    [InlineData(400f, -25f)]
    [InlineData(-400f, 25f)]
    public void A_drag_turns_the_view_at_full_speed_and_stops_at_the_end_of_the_range(float dragX, float end)
    {
        using var world = Inside();
        var camera = world.RestaurantCamera;
        float start = RestaurantController.SignedYaw(camera);

        world.Host.Press(new Vector2(540f, 900f));
        world.Host.Step();
        world.Host.Move(new Vector2(540f + dragX, 900f));
        world.Host.Step();
        float turned = RestaurantController.SignedYaw(camera) - start;
        // One step turns half a degree (30 / 60) against the drag: +400 gives -0.5 and -400 gives
        // +0.5.
        Assert.Equal(-MathF.Sign(dragX) * 30f / 60f, turned, 0.05f);

        // The finger alternates between the press point and the far point. The 100 far frames at
        // half a degree make 50 degrees, the full width of the range, so the limit can be reached
        // from any start within it.
        for (int frame = 0; frame < 200; frame++)
        {
            world.Host.Move(new Vector2(540f + dragX * (frame % 2 == 0 ? 0f : 1f), 900f));
            world.Host.Step();
        }
        world.Host.Release();
        world.Host.Step();
        Assert.Equal(end, RestaurantController.SignedYaw(camera), 0.01f);
    }

    [Fact]
    public void A_yaw_of_350_degrees_counts_as_minus_ten()
    {
        using var world = Inside();
        var camera = world.RestaurantCamera;
        // 350 lies outside -25 to 25 as a raw angle. Read as 350 - 360 = -10 it is inside, so the
        // step below must not throw the view to a limit.
        camera.ForceCameraPosition(camera.Transform.Position, Quaternion.Euler(20f, 350f, 0f));

        Assert.Equal(-10f, RestaurantController.SignedYaw(camera), 0.01f);
        world.Controller.autoRotation = true;
        world.Host.Step();
        Assert.InRange(RestaurantController.SignedYaw(camera), -10.1f, -9.9f);
    }

    [Fact]
    public void The_idle_swing_goes_from_end_to_end_stops_under_a_finger_and_resumes_three_seconds_after_release()
    {
        using var world = Inside();
        var camera = world.RestaurantCamera;
        world.Controller.cameraRestaurantRotateSpeed.Value = 1500f;
        world.Controller.CallCTAAndAllowRotateCam();

        // At 15 degrees a second the view reaches the low end in under 2 seconds and the high end 3.4 seconds later.
        float lowest = 0f, highest = 0f;
        for (int frame = 0; frame < 360; frame++)
        {
            world.Host.Step();
            lowest = MathF.Min(lowest, RestaurantController.SignedYaw(camera));
            highest = MathF.Max(highest, RestaurantController.SignedYaw(camera));
        }
        Assert.Equal(-25f, lowest, 0.01f);
        Assert.Equal(25f, highest, 0.01f);

        world.Host.Press(new Vector2(540f, 900f));
        world.Host.Step();
        float held = RestaurantController.SignedYaw(camera);
        world.Host.Wait(0.5f);
        Assert.Equal(held, RestaurantController.SignedYaw(camera), 0.001f);
        world.Host.Release();
        // The checks at 2.8 and 3.2 seconds after release enclose the three-second pause.
        world.Host.Wait(2.8f);
        Assert.Equal(held, RestaurantController.SignedYaw(camera), 0.001f);
        world.Host.Wait(0.4f);
        Assert.NotEqual(held, RestaurantController.SignedYaw(camera), 0.001f);
    }

    [Fact]
    public void Outside_the_restaurant_neither_a_drag_nor_the_swing_turns_the_view()
    {
        using var world = new RestaurantFixture().Start();
        var camera = world.RestaurantCamera;
        float start = camera.Transform.EulerAngles.Y;
        world.Controller.autoRotation = true;

        world.Host.Drag(new Vector2(300f, 900f), new Vector2(900f, 900f));
        // Four seconds outlast the three-second pause after a touch, so a swing merely waiting for
        // it would have shown by now.
        world.Host.Wait(4f);

        Assert.Equal(start, camera.Transform.EulerAngles.Y);
    }
}
