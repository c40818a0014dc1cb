/*
 * Tests a vertical scroll view through simulated drags, wheel turns and direct position changes.
 * Build creates the view and its content and steps once, so later steps run with the layout in
 * place. The content is 800 taller than the view, so its anchored Y runs from 0 at the top of the
 * list to 800 at the bottom. The tests cover gliding, stretching past an end, clamping and the
 * normalised position.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

/// <summary>A 400 x 400 view over a 1200 tall list whose top starts at the view's top; frames of exactly 1/60 s.</summary>
public class ScrollRectTests
{
    const float FrameTime = 1f / 60f;

    static ScrollRect Build(HeadlessHost host, MovementType movement)
    {
        UiScene.Events();
        var canvas = UiScene.Canvas();
        var view = UiScene.Add<Image>("Scroll View", canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        var content = UiScene.Rect("Content", view.Transform, Vector2.Zero, new Vector2(400, 1200));
        // Anchored and pivoted at the top centre, so anchored Y is directly the distance scrolled.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        host.Step();
        return scroll;
    }

    [Fact]
    public void After_a_flick_the_content_glides_on_with_its_velocity_decaying_by_the_rate_per_second()
    {
        using var host = new HeadlessHost(frameTime: FrameTime);
        var scroll = Build(host, MovementType.Elastic);
        host.Drag(UiScene.Screen(0, -150), UiScene.Screen(0, 50), frames: 10);
        float velocity = scroll.Velocity.Y, position = scroll.Content!.AnchoredPosition.Y;
        Assert.True(velocity > 500f, $"velocity {velocity}");
        Assert.False(scroll.IsDragging);

        for (int frame = 0; frame < 30; frame++)
        {
            host.Step();
            // The rate is what remains after one second, so a frame keeps the rate raised to 1/60,
            // and sixty such frames multiply back to the rate.
            float expectedVelocity = velocity * MathF.Pow(scroll.DecelerationRate, FrameTime);
            Assert.Equal(expectedVelocity, scroll.Velocity.Y, 2);
            // The velocity decays first and the decayed value moves the content; with the old
            // velocity this would miss the tolerance.
            Assert.Equal(position + expectedVelocity * FrameTime, scroll.Content.AnchoredPosition.Y, 2);
            velocity = scroll.Velocity.Y;
            position = scroll.Content.AnchoredPosition.Y;
        }
        host.Wait(10f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // Gliding must stop inside the list, between 0 and 800.
        Assert.InRange(scroll.Content.AnchoredPosition.Y, 0f, 800f);
    }

    [Fact]
    public void An_elastic_view_stretches_less_than_the_pull_and_springs_back()
    {
        using var host = new HeadlessHost(frameTime: FrameTime);
        var elastic = Build(host, MovementType.Elastic);
        host.Press(UiScene.Screen(0, 0));
        host.Step();
        for (int i = 1; i <= 10; i++)
        {
            // Ten moves of 20 pull the list 200 down from its top, which stretches it past the
            // end.
            host.Move(UiScene.Screen(0, -20f * i));
            host.Step();
        }
        float pulled = elastic.Content!.AnchoredPosition.Y;
        // Between -189 and -1: it does give way, but by less than the pull.
        Assert.InRange(pulled, -190f + 1f, -1f);
        host.Release();
        host.Step();
        host.Wait(1f);
        Assert.Equal(0f, elastic.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_clamped_view_never_shows_past_its_ends()
    {
        using var host = new HeadlessHost(frameTime: FrameTime);
        var clamped = Build(host, MovementType.Clamped);
        host.Drag(UiScene.Screen(0, 100), UiScene.Screen(0, -100), frames: 5);
        // Pulling down at the top has nowhere to go, and a clamped view must not stretch at all.
        Assert.Equal(0f, clamped.Content!.AnchoredPosition.Y);
        // Three upward drags of 360 add up to 1080, more than the 800 available, so the bottom end
        // is reached.
        host.Drag(UiScene.Screen(0, -180), UiScene.Screen(0, 180), frames: 2);
        host.Drag(UiScene.Screen(0, -180), UiScene.Screen(0, 180), frames: 2);
        host.Drag(UiScene.Screen(0, -180), UiScene.Screen(0, 180), frames: 2);
        host.Wait(2f);
        Assert.Equal(800f, clamped.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, clamped.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_normalised_position_reads_and_moves_the_content_and_reports_changes()
    {
        using var host = new HeadlessHost(frameTime: FrameTime);
        var scroll = Build(host, MovementType.Elastic);
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);
        scroll.VerticalNormalizedPosition = 0.25f;
        // The normalised value is 1 at the top and 0 at the bottom, so 0.25 is 0.75 of 800
        // scrolled, or 600.
        Assert.Equal(600f, scroll.Content!.AnchoredPosition.Y, 3);
        host.Step();
        // Listeners are checked after a step, and the last report must carry the new position.
        Assert.Equal(0.25f, reported[^1].Y, 4);

        host.Press(UiScene.Screen(0, 0));
        host.Step();
        host.ScrollWheel(-1f);
        host.Step();
        // One notch of -1 scrolls down the list by the sensitivity, which raises anchored Y.
        Assert.Equal(600f + scroll.ScrollSensitivity, scroll.Content.AnchoredPosition.Y, 2);
    }
}
