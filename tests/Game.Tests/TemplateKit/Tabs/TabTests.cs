/*
 * Runs the tab bar, the sliding pages and the tab face inside a headless host, with no window. The
 * constructor sets up an event system and a canvas that taps can hit, and the builder methods Bar,
 * View and Unit hang the piece under test on that canvas. A test then taps or calls the piece,
 * steps the host frame by frame where there is motion, and checks positions, flags and the order
 * of callbacks. xUnit makes a new instance for each test case, so host and canvas are not shared
 * between cases.
 */
using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Game.Tests.TemplateKit.Tabs;

public sealed class TabTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// first GameObject is made.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Canvas canvas;

    public TabTests()
    {
        new GameObject("Event System").AddComponent<EventSystem>();
        canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Taps reach the buttons through this raycaster together with the event system above.
        canvas.AddComponent<GraphicRaycaster>();
    }

    public void Dispose() => host.Dispose();

    // Three buttons 200 wide side by side in the screen's middle, at x = -200, 0 and 200 from the centre.
    TabbarController Bar(List<string> said)
    {
        var holder = UiBuilder.Centred(canvas.Transform, "Bar", new Vector2(600f, 100f)).GameObject;
        // Kept inactive until the buttons and callbacks are in place, so that the controller does
        // not come alive with an empty list.
        holder.SetActive(false);
        var bar = holder.AddComponent<TabbarController>();
        for (int i = 0; i < 3; i++)
        {
            var face = UiBuilder.Centred(holder.Transform, "Tab " + i, new Vector2(200f, 100f), new Vector2(-200f + 200f * i, 0f));
            var button = face.GameObject.AddComponent<Button>();
            // The face takes the hits; the background laid over it is built without asking for
            // them.
            UiBuilder.Solid(face, Color.White, takesHits: true);
            var background = UiBuilder.Solid(UiBuilder.Fill(face.Transform, "Active"), Color.Black);
            bar.tabButtons.Add(new TabbarController.TabButton { btn = button, bg = background });
        }
        bar.TabButtonClicked = index => said.Add("clicked " + index);
        // Reads currentIndex when the event fires, so the text also shows whether the index was
        // set before listeners were told.
        bar.TabIndexChanged.AddListener(() => said.Add("changed to " + bar.currentIndex));
        holder.SetActive(true);
        // Gives the backgrounds a known start, with only the first one on, which the
        // refused-change test relies on.
        bar.UpdateActiveBtnBg(bar.tabButtons[0]);
        return bar;
    }

    /// <summary>
    /// The centre is at (540, 960), so index 2 taps x = 540 - 200 + 400 = 740, the middle of the
    /// third button.
    /// </summary>
    void TapTab(int index) => host.Tap(new Vector2(540f - 200f + 200f * index, 960f));

    static bool[] Backgrounds(TabbarController bar) => bar.tabButtons.ConvertAll(b => b.bg.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void An_accepted_click_changes_the_tab_and_moves_the_background_and_the_active_one_asks_nothing()
    {
        var said = new List<string>();
        var bar = Bar(said);
        var asked = new List<int>();
        bar.Init(index =>
        {
            asked.Add(index);
            return true;
        });

        TapTab(2);
        TapTab(2);

        Assert.Equal([2], asked);
        Assert.Equal(2, bar.currentIndex);
        Assert.Equal([false, false, true], Backgrounds(bar));
        // The change is told before the click that caused it. The second tap on the same tab adds
        // only a click.
        Assert.Equal(["changed to 2", "clicked 2", "clicked 2"], said);
    }

    [Fact]
    public void A_refused_change_leaves_the_tab_its_background_and_its_event_alone()
    {
        var said = new List<string>();
        var bar = Bar(said);
        bar.Init(_ => false);

        TapTab(1);

        Assert.Equal(0, bar.currentIndex);
        Assert.Equal([true, false, false], Backgrounds(bar));
        Assert.Equal(["clicked 1"], said);
    }

    [Fact]
    public void Without_a_change_function_a_click_only_tells_of_itself()
    {
        var said = new List<string>();
        var bar = Bar(said);

        TapTab(1);

        Assert.Equal(0, bar.currentIndex);
        Assert.Equal(["clicked 1"], said);
    }

    Tabview View(int pages)
    {
        var view = UiBuilder.Centred(canvas.Transform, "Pages", new Vector2(1080f, 800f)).GameObject.AddComponent<Tabview>();
        for (int i = 0; i < pages; i++) view.rectTransforms.Add(UiBuilder.Fill(view.Transform, "Page " + i));
        return view;
    }

    [Fact]
    public void A_slide_moves_both_pages_one_width_in_the_slide_time_the_new_one_from_the_side_of_the_change()
    {
        var view = View(3);
        RectTransform first = view.rectTransforms[0], second = view.rectTransforms[1];

        view.ChangeTab(1);
        Assert.True(view.AnimatonIsRunning);
        // No frame has run yet, so ChangeTab itself must place the incoming page one width to the
        // right.
        Assert.Equal(1080f, second.AnchoredPosition.X);
        Assert.Equal(0f, first.AnchoredPosition.X);

        // 5400 units a second is 90 a frame.
        host.Step();
        Assert.Equal(-90f, first.AnchoredPosition.X, 2);
        Assert.Equal(990f, second.AnchoredPosition.X, 2);
        host.RunUntil(() => !view.AnimatonIsRunning);
        Assert.Equal(-1080f, first.AnchoredPosition.X);
        Assert.Equal(0f, second.AnchoredPosition.X);
        Assert.Equal(1, view.currentTab);
        // The last sibling is drawn on top, so the incoming page covers the outgoing one.
        Assert.Equal(view.Transform.ChildCount - 1, second.GetSiblingIndex());

        view.ChangeTab(0);
        // Going to a lower index brings the page in from the left.
        Assert.Equal(-1080f, first.AnchoredPosition.X);
        host.RunUntil(() => !view.AnimatonIsRunning);
        Assert.Equal(0f, first.AnchoredPosition.X);
        Assert.Equal(1080f, second.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    public void A_change_beyond_the_pages_goes_to_the_nearest_end(int asked, int lands)
    {
        var view = View(3);
        // Starting in the middle makes each case a real move: 7 is cut to 2 and -1 to 0.
        view.currentTab = 1;

        view.ChangeTab(asked);
        host.RunUntil(() => !view.AnimatonIsRunning);

        Assert.Equal(lands, view.currentTab);
        Assert.Equal(0f, view.rectTransforms[lands].AnchoredPosition.X);
    }

    MainTabUnit Unit()
    {
        var unit = UiBuilder.Rect("Unit", canvas.Transform).GameObject.AddComponent<MainTabUnit>();
        unit.imgContainer = UiBuilder.Rect("Icons", unit.Transform);
        unit.activeIcon = UiBuilder.Solid(UiBuilder.Rect("On", unit.imgContainer), Color.White);
        unit.inActiveIcon = UiBuilder.Solid(UiBuilder.Rect("Off", unit.imgContainer), Color.Black);
        // Puts icons and scale in the off state that both tests start from.
        unit.ChangeStateImmediately(false);
        return unit;
    }

    [Fact]
    public void A_tab_face_swaps_its_icons_at_once_and_grows_over_the_run_time()
    {
        var unit = Unit();
        Assert.Equal(unit.normalScale, unit.imgContainer.LocalScale);

        // Four frames at 60 a second: the first step gives 1.05 and the other three end exactly on
        // highlightScale.
        unit.ChangeState(true, 4f / 60f);

        Assert.True(unit.activeIcon.GameObject.ActiveSelf);
        Assert.False(unit.inActiveIcon.GameObject.ActiveSelf);
        host.Step();
        Assert.Equal(1.05f, unit.imgContainer.LocalScale.X, 3);
        host.Step(3);
        Assert.Equal(unit.highlightScale, unit.imgContainer.LocalScale);
    }

    [Fact]
    public void A_switched_off_tab_face_ignores_a_change_even_its_icons()
    {
        var unit = Unit();
        unit.GameObject.SetActive(false);

        unit.ChangeState(true, 0.2f);

        // ActiveSelf is the icon's own flag, so the inactive parent is not what makes it false.
        Assert.False(unit.activeIcon.GameObject.ActiveSelf);
        Assert.Equal(unit.normalScale, unit.imgContainer.LocalScale);
    }
}
