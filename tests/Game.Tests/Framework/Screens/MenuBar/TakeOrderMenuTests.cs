/*
 * Checks the take-order bar, whose visibility depends on an attached step, and the controller that
 * turns drags into scrolling. The constructor builds one bar in a fresh headless host and records
 * its show and hide events in order, so tests can compare the whole sequence as well as the final
 * state. Fades need host time to pass, while the immediate variants are checked without waiting.
 * The drag test ignores the bar and assembles its own scroll view.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Framework.Screens;

namespace Sizzle.Game.Tests.Framework.Screens.MenuBar;

public sealed class TakeOrderMenuTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly TakeOrderMenuUI bar;
    readonly List<string> events = new();

    public TakeOrderMenuTests()
    {
        bar = TakeOrderMenuTemplate.Build(ScreensCanvas.Create().Transform).Bar;
        bar.OnShow += () => events.Add("show");
        bar.OnHide += () => events.Add("hide");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An empty step is enough, because the bar is only checked for which instance it holds.
    /// </summary>
    sealed class OrderStep : IOrderTakingStep
    {
    }

    /// <summary>
    /// Reads the container's own active flag, which is what a finished fade-out or an immediate
    /// hide switches off.
    /// </summary>
    bool Shown => bar.visibility._Container.GameObject.ActiveSelf;

    [Fact]
    public void The_bar_fades_in_only_while_a_take_order_step_is_attached()
    {
        // With no step attached, Show must neither open the bar nor raise its event, even after
        // the time a fade would take.
        bar.Show();
        host.Wait(0.5f);
        Assert.False(Shown);
        Assert.Empty(events);

        var step = new OrderStep();
        bar.Show(step);
        Assert.Equal(["show"], events);
        host.Wait(0.5f);

        Assert.True(Shown);
        Assert.Same(step, bar.currentJexTakeOrder);
    }

    [Fact]
    public void After_the_order_is_taken_a_closing_ranking_leaves_the_bar_hidden_and_a_closing_shop_shows_it_at_once()
    {
        bar.Show(new OrderStep());
        // Passing true detaches the step as well as hiding the bar. The later Show therefore does
        // nothing, whereas ShowImmediately opens the bar without needing a step, which gives the
        // sequence show, hide, show.
        bar.HideImmediately(isOutTakeOrderStep: true);
        Assert.Null(bar.currentJexTakeOrder);

        bar.Show();
        host.Wait(0.5f);
        Assert.False(Shown);
        bar.ShowImmediately();

        Assert.True(Shown);
        Assert.Equal(["show", "hide", "show"], events);
    }

    [Fact]
    public void A_second_step_replaces_the_first_and_hiding_keeps_it_attached()
    {
        var first = new OrderStep();
        var second = new OrderStep();
        bar.Show(first);
        bar.Show(second);

        // None of these three calls detaches the step, and each raises the hide event even though
        // the bar is already on its way out or hidden.
        bar.Hide();
        bar.HideImmediately();
        bar.HideImmediately(isOutTakeOrderStep: false);

        Assert.Same(second, bar.currentJexTakeOrder);
        Assert.Equal(["show", "show", "hide", "hide", "hide"], events);
    }

    [Fact]
    public void A_new_bar_takes_over_and_removes_the_old_one()
    {
        var next = TakeOrderMenuTemplate.Build(ScreensCanvas.Create("Next").Transform).Bar;
        host.Step();

        Assert.Same(next, TakeOrderMenuUI.Instance);
        Assert.False(bar.GameObject.IsAlive);
    }

    /// <summary>
    /// Across these rows one pixel of horizontal drag shifts the position by 0.01: from 0.5, a drag
    /// of 30 gives 0.8 and -20 gives 0.3. Drags of 100 and -100 would overshoot to 1.5 and -0.5, so
    /// they end at 1 and 0. A purely vertical drag changes nothing.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 0.8f)]
    [InlineData(-20f, 0f, 0.3f)]
    [InlineData(100f, 0f, 1f)]
    [InlineData(-100f, 0f, 0f)]
    [InlineData(0f, 100f, 0.5f)]
    public void Dragging_moves_the_view_from_where_it_was_by_the_horizontal_drag(float dx, float dy, float expected)
    {
        var canvas = ScreensCanvas.Create("Scroll").Transform;
        var view = new GameObject("view").AddComponent<RectTransform>();
        view.SetParent(canvas, false);
        view.SizeDelta = new Vector2(400f, 200f);
        var content = new GameObject("content").AddComponent<RectTransform>();
        content.SetParent(view, false);
        content.SizeDelta = new Vector2(1400f, 200f);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Clamped;
        var controller = view.GameObject.AddComponent<ThreeDScrollViewController>();
        controller.scrollRect = scroll;
        host.Step();
        // Set after a frame has run with the controller in place, so the drag starts from the
        // middle and has room in both directions.
        scroll.HorizontalNormalizedPosition = 0.5f;
        var from = new Vector2(100f, 1700f);

        host.Drag(from, from + new Vector2(dx, dy), frames: 4);

        Assert.Equal(expected, scroll.HorizontalNormalizedPosition, 3);
    }
}
