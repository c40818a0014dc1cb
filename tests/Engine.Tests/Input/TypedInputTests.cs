/*
 * Sends typed code points and finger touches into a headless host and reads them back through the
 * static Input facade after Step. Typed text lasts for one frame. A touch stays findable by its
 * finger id until the frame after the one that reports its end.
 */
using Sizzle.Engine.Hosting;

// In the root test namespace: a namespace named Input would hide the Input facade from the other tests.
namespace Sizzle.Engine.Tests;

public class TypedInputTests
{
    [Fact]
    public void Typed_characters_arrive_on_the_next_frame_only_and_control_characters_are_dropped()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        // 0x1F600 does not fit in one char, so it must arrive as a surrogate pair. Backspace,
        // newline and 0x7F are the ones dropped.
        foreach (int codepoint in new[] { 'a', '\b', 'é', 0x1F600, '\n', 0x7F }) input.TypeCharacter(codepoint);
        Assert.Equal(string.Empty, Input.InputString);
        host.Step();
        Assert.Equal("aé\U0001F600", Input.InputString);
        host.Step();
        Assert.Equal(string.Empty, Input.InputString);
    }

    [Fact]
    public void A_touch_is_found_by_its_finger_id_while_it_touches_and_on_the_frame_it_lifts()
    {
        using var host = new HeadlessHost();
        host.Press(new Vector2(10, 20), finger: 2);
        host.Press(new Vector2(30, 40), finger: 0);
        host.Step();
        Assert.True(Input.TryGetTouchByFingerId(2, out Touch touch));
        Assert.Equal((2, new Vector2(10, 20), TouchPhase.Began), (touch.FingerId, touch.Position, touch.Phase));
        Assert.False(Input.TryGetTouchByFingerId(5, out _));
        host.Release(finger: 2);
        host.Step();
        Assert.True(Input.TryGetTouchByFingerId(2, out touch));
        Assert.Equal(TouchPhase.Ended, touch.Phase);
        host.Step();
        // The lifted finger was reported once as Ended and is now gone, while finger 0, still
        // down, keeps its entry.
        Assert.False(Input.TryGetTouchByFingerId(2, out _));
        Assert.True(Input.TryGetTouchByFingerId(0, out _));
    }
}
