/*
 * Tests the drag hint, a figure that moves along a path with a trail of fading dots behind it.
 * Hint builds an InfinityAnimationController with a HintTrail of the wanted number of dots, and
 * the test steps frames and compares the dots with the figure. A dot counts as shown when its
 * image is enabled, which is what Shown counts.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;
using Sizzle.Game.Core.Hud;

namespace Sizzle.Game.Tests.Core.Hud;

public sealed class DragHintTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static InfinityAnimationController Hint(int dots)
    {
        var root = new GameObject("hint");
        // Activation comes last, so that the controller and the trail wake up with the container,
        // the figure and the dots already assigned.
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        var container = new GameObject("container").AddComponent<RectTransform>();
        container.SetParent(root.Transform, false);
        var trail = container.GameObject.AddComponent<HintTrail>();
        for (int k = 0; k < dots; k++)
        {
            var dot = new GameObject($"dot {k}").AddComponent<Image>();
            dot.RectTransform.SetParent(container, false);
            trail.dots.Add(dot);
        }
        var figure = new GameObject("figure").AddComponent<RectTransform>();
        // The figure and the dots have the same parent, so their anchored positions can be
        // compared directly.
        figure.SetParent(container, false);
        trail.target = figure;
        var hint = root.AddComponent<InfinityAnimationController>();
        hint.infinityContainerRectTransform = container;
        hint.figure = figure;
        hint.trailRenderer = trail;
        root.SetActive(true);
        return hint;
    }

    static int Shown(HintTrail trail)
    {
        int count = 0;
        foreach (var dot in trail.dots) if (dot.Enabled) count++;
        return count;
    }

    [Fact]
    public void The_trail_follows_the_figures_path_and_a_new_show_starts_it_from_empty()
    {
        var hint = Hint(dots: 4);
        var trail = hint.trailRenderer!;
        hint.Show();
        host.Step(3);
        // The trail fills over time: after three frames at least one dot is visible but not yet
        // all four. Twenty more frames are enough to fill it.
        Assert.InRange(Shown(trail), 1, 3);
        host.Step(20);
        Assert.Equal(4, Shown(trail));
        // Each dot sits where the figure was a little earlier: the newest nearest to it, each one fainter.
        float nearest = Vector2.Distance(trail.dots[0].RectTransform.AnchoredPosition, hint.figure.AnchoredPosition);
        float oldest = Vector2.Distance(trail.dots[3].RectTransform.AnchoredPosition, hint.figure.AnchoredPosition);
        Assert.True(nearest > 0f && nearest < oldest, $"newest dot {nearest}, oldest {oldest} from the figure");
        Assert.True(trail.dots[0].Color.A > trail.dots[3].Color.A);

        // Showing again at another place has to clear the trail at once, before a frame runs.
        // Otherwise dots from the old path would stay behind, far from the figure's new position.
        hint.Show(new Vector3(300f, 0f, 0f));
        Assert.Equal(0, Shown(trail));
        host.Step(1);
        foreach (var dot in trail.dots)
            if (dot.Enabled) Assert.True(Vector2.Distance(dot.RectTransform.AnchoredPosition, hint.figure.AnchoredPosition) < 100f);
    }
}
