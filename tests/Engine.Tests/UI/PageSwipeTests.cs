/*
 * Tests how a swipe turns pages of content and how a row of dots mirrors the page count. Build
 * lays out the swipe area and its content, calls ResetSwipe once Content and TotalPages are set,
 * and steps a frame. The tests then drive the swipe either by a simulated finger through the host
 * or by calling Drag and Release directly with start and end X. Positions are compared with the
 * rest position read after Build, since only the offset from it matters.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

/// <summary>Three pages one screen width apart under a full-screen swipe area; frames of exactly 1/60 s.</summary>
public class PageSwipeTests
{
    const float Width = Screen.LogicalWidth;

    static PageSwipe Build(HeadlessHost host, int pages)
    {
        UiScene.Events();
        var canvas = UiScene.Canvas();
        var area = UiScene.Add<Image>("Swipe Area", canvas.Transform, Vector2.Zero, new Vector2(Width, Screen.LogicalHeight));
        var content = UiScene.Rect("Pages", area.Transform, Vector2.Zero, new Vector2(Width, 600));
        var swipe = area.AddComponent<PageSwipe>();
        swipe.Content = content;
        swipe.TotalPages = pages;
        swipe.ResetSwipe();
        host.Step();
        return swipe;
    }

    [Theory]
    [InlineData(0.19f, 1, 0f)]
    [InlineData(0.2f, 2, -Width)]
    [InlineData(-0.5f, 1, 0f)]
    public void A_swipe_turns_the_page_from_a_fifth_of_the_screen_and_snaps_there(float screens, int page, float offset)
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var swipe = Build(host, pages: 3);
        // Read before the drag, because the content follows the finger and the page offset is
        // measured from here.
        float rest = swipe.Content!.LocalPosition.X;
        // A finger moving left turns to the next page.
        host.Drag(UiScene.Screen(200, 0), UiScene.Screen(200 - screens * Width, 0), frames: 12);
        Assert.Equal(page, swipe.CurrentPage);
        // The snap lasts 0.5 s, so 0.6 s lets it finish before the resting place is checked.
        host.Wait(0.6f);
        Assert.False(swipe.IsSnapping);
        Assert.Equal(rest + offset, swipe.Content.LocalPosition.X, 2);
        Assert.Equal(rest + offset, swipe.PanelLocation.X, 2);
    }

    [Fact]
    public void The_snap_eases_by_a_smooth_step_and_ends_exactly_at_the_page()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var swipe = Build(host, pages: 2);
        float rest = swipe.Content!.LocalPosition.X;
        // From 500 to 200 the finger moves 300 left, and the content follows by the same amount.
        swipe.Drag(500f, 200f);
        Assert.Equal(rest - 300f, swipe.Content.LocalPosition.X, 2);
        swipe.Release(500f, 200f);
        // The first step of the move runs at once with 0.05 s of 0.5 s: u = 0.1.
        float start = rest - 300f, end = rest - Width;
        // The smooth step is 3u² - 2u³; with u = 0.1 it gives 0.03 - 0.002 = 0.028 of the way from
        // start to end.
        Assert.Equal(start + (end - start) * (0.01f * 3f - 0.002f), swipe.Content.LocalPosition.X, 1);
        host.Wait(1f);
        Assert.Equal(end, swipe.Content.LocalPosition.X, 2);
        Assert.Equal(2, swipe.CurrentPage);
    }

    [Fact]
    public void Past_the_last_page_a_long_swipe_springs_back_and_keeps_the_page()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var swipe = Build(host, pages: 2);
        float rest = swipe.Content!.LocalPosition.X;
        swipe.Release(900f, 100f);
        host.Wait(0.6f);
        // Already on page 2 of 2, so the same swipe has no page to turn to and must return to the
        // offset of page 2.
        swipe.Release(900f, 100f);
        host.Wait(0.6f);
        Assert.Equal(2, swipe.CurrentPage);
        Assert.Equal(rest - Width, swipe.Content.LocalPosition.X, 2);
        swipe.Release(100f, 900f);
        host.Wait(0.6f);
        Assert.Equal(1, swipe.CurrentPage);
        Assert.Equal(rest, swipe.Content.LocalPosition.X, 2);
    }

    [Fact]
    public void Below_the_minimum_page_count_the_content_stays_still()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var swipe = Build(host, pages: 1);
        swipe.MinimumPagesToDrag = 2;
        float rest = swipe.Content!.LocalPosition.X;
        swipe.Drag(900f, 100f);
        swipe.Release(900f, 100f);
        // Compared without a tolerance: neither call may move the content while 1 page is below
        // the minimum of 2.
        Assert.Equal(rest, swipe.Content.LocalPosition.X);
        Assert.Equal(1, swipe.CurrentPage);
    }

    [Fact]
    public void Dots_are_made_as_pages_need_them_and_reused_hidden_when_fewer_do()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var dots = UiScene.Add<PageDots>("Dots", canvas.Transform, Vector2.Zero, new Vector2(300, 40));
        var template = UiScene.Add<Image>("Dot", canvas.Transform, Vector2.Zero, new Vector2(20, 20));
        // The template is hidden, so dots copied from it have to be switched on by Show; the
        // ActiveSelf checks below cover that.
        template.GameObject.SetActive(false);
        dots.DotTemplate = template;
        dots.Show(3);
        // Pages count from 1, so 2 colours the dot at index 1.
        dots.Highlight(2);
        Assert.Equal(3, dots.Dots.Count);
        Assert.Equal(new[] { dots.InactiveColor, dots.ActiveColor, dots.InactiveColor }, dots.Dots.Select(d => d.Color));
        var first = dots.Dots[0];
        dots.Show(1);
        // Show(1) keeps the three dots in the list and only hides two, which lets the next Show(3)
        // return the same objects.
        Assert.Equal(3, dots.Dots.Count);
        Assert.Equal(new[] { true, false, false }, dots.Dots.Select(d => d.GameObject.ActiveSelf));
        dots.Show(3);
        Assert.Same(first, dots.Dots[0]);
        Assert.All(dots.Dots, d => Assert.True(d.GameObject.ActiveSelf));
        dots.Show(0);
        Assert.All(dots.Dots, d => Assert.False(d.GameObject.ActiveSelf));
    }
}
