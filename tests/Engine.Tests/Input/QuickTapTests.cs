/*
 * Places pointer presses and releases between frames of a headless host and checks what the game
 * sees on each frame. Press and Release record what the finger does, Step runs a frame, and the
 * static Input facade is read after it. The compared tuples hold down, held and up, in that order.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Tests.UI;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests;

/// <summary>A touchpad tap can press and release between two frames; the game must still see a tap.</summary>
public class QuickTapTests
{
    [Fact]
    public void A_press_released_before_the_frame_reads_it_is_pressed_for_one_frame_and_released_on_the_next()
    {
        using var host = new HeadlessHost();
        host.Press(new Vector2(40, 50));
        host.Release();
        host.Step();
        Assert.Equal((true, true, false), (Input.GetPointerDown(), Input.GetPointer(), Input.GetPointerUp()));
        Assert.Equal(new Vector2(40, 50), Input.PointerPosition);
        host.Step();
        Assert.Equal((false, false, true), (Input.GetPointerDown(), Input.GetPointer(), Input.GetPointerUp()));
        host.Step();
        Assert.Equal((false, false, false), (Input.GetPointerDown(), Input.GetPointer(), Input.GetPointerUp()));
    }

    [Fact]
    public void A_finger_that_stays_down_is_not_pressed_twice_and_a_release_and_press_between_frames_keeps_it_down()
    {
        using var host = new HeadlessHost();
        host.Press(new Vector2(40, 50));
        host.Step();
        host.Release();
        host.Press(new Vector2(40, 50));
        host.Step();
        // The finger was down after the last frame and is down again now, so neither edge is
        // reported and only the held state is true.
        Assert.Equal((false, true, false), (Input.GetPointerDown(), Input.GetPointer(), Input.GetPointerUp()));
    }

    [Fact]
    public void A_button_is_clicked_by_a_tap_that_came_and_went_between_frames()
    {
        using var host = new HeadlessHost();
        UiScene.Events();
        var canvas = UiScene.Canvas();
        var image = UiScene.Add<Image>("Button", canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        var button = image.AddComponent<Button>();
        button.TargetGraphic = image;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();

        host.Press(UiScene.Screen(0, 0));
        host.Release();
        host.Step();
        // The tap is spread over two frames, press on the first and release on the second, so the
        // click needs this second step.
        host.Step();
        Assert.Equal(1, clicks);
    }
}
