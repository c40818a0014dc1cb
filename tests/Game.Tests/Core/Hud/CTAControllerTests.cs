/*
 * Tests the banner that shows a call to action in two lines of text. Banner builds the objects and
 * components by hand and activates them last, and each test then shows text with ShowImmediately
 * and reads the labels, their positions or isShowingCTA. The banner is also a singleton reached
 * through CTAController.Instance, so the tests share static state, and Dispose ends the host after
 * each one.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Hud;

namespace Sizzle.Game.Tests.Core.Hud;

public sealed class CTAControllerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static CTAController Banner(string name = "banner")
    {
        var root = new GameObject(name);
        // The root stays inactive until all fields are assigned, so the components do not wake up
        // half wired; the banner must also find the main line at its laid-out position of (0,
        // 300).
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        var group = root.AddComponent<CanvasGroup>();
        var container = new GameObject("container").AddComponent<RectTransform>();
        container.SetParent(root.Transform, false);
        var visibility = root.AddComponent<CanvasGroupVisibility>();
        visibility._CanvasGroup = group;
        visibility._Container = container;
        visibility._AnimationTime = 0.2f;
        var main = new GameObject("main").AddComponent<Text>();
        main.RectTransform.SetParent(container, false);
        main.RectTransform.AnchoredPosition = new Vector2(0f, 300f);
        var second = new GameObject("second").AddComponent<Text>();
        second.RectTransform.SetParent(container, false);
        var banner = root.AddComponent<CTAController>();
        banner.canvasGroupVisibility = visibility;
        banner.CTAText = main;
        banner.secondCTAText = second;
        root.SetActive(true);
        return banner;
    }

    /// <summary>
    /// Only the first two parts are used, so the c of a/b/c is dropped. A missing part gives an
    /// empty line, which also clears text left from an earlier show.
    /// </summary>
    [Theory]
    [InlineData("tap to stir/the sauce", "TAP TO STIR", "THE SAUCE")]
    [InlineData("a/b/c", "A", "B")]
    [InlineData("no slash", "NO SLASH", "")]
    [InlineData("", "", "")]
    [InlineData("/second", "", "SECOND")]
    public void Content_splits_at_slashes_into_two_upper_case_lines(string content, string main, string second)
    {
        var banner = Banner();
        banner.ShowImmediately(content);
        Assert.Equal(main, banner.CTAText.Value);
        Assert.Equal(second, banner.secondCTAText.Value);
    }

    [Fact]
    public void A_touch_hides_the_banner_only_when_auto_hide_is_on()
    {
        var banner = Banner();
        banner.ShowImmediately("keep", autoHideWhenTouchScreen: false);
        host.Tap(new Vector2(500f, 500f));
        Assert.True(banner.isShowingCTA);
        // Auto hide is on by default: this call leaves the argument out, and the same tap now
        // closes the banner.
        banner.ShowImmediately("go");
        host.Tap(new Vector2(500f, 500f));
        Assert.False(banner.isShowingCTA);
    }

    [Fact]
    public void A_show_without_positions_puts_the_lines_back_where_they_were_laid_out()
    {
        var banner = Banner();
        banner.ShowImmediately("a/b", new Vector2(10f, 20f));
        Assert.Equal(new Vector2(10f, 20f), banner.CTAText.RectTransform.AnchoredPosition);
        // The position given to the earlier show must not stick, so the banner has to keep the
        // laid-out position apart from the current one.
        banner.ShowImmediately("a/b");
        Assert.Equal(new Vector2(0f, 300f), banner.CTAText.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void A_second_banner_removes_itself_and_the_first_stays()
    {
        var first = Banner("first");
        var second = Banner("second");
        Assert.Same(first, CTAController.Instance);
        // The second banner is gone as soon as it is activated; no frame is run between building
        // it and this check.
        Assert.False(second.IsAlive);
    }
}
