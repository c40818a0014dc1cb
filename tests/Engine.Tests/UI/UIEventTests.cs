/*
 * Runs UIEvent and UIEvent<float> against live components in a headless host: the order of
 * listeners, changes to the list during a raise, cloning and throwing listeners. Counter is the
 * target whose fields record what reached it, while Wiring holds events as component fields so
 * that instantiating a tree has listeners to copy. Each test opens its HeadlessHost before it
 * creates a GameObject and disposes it on leaving.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Engine.UI;

namespace Sizzle.Engine.Tests.UI;

public class UIEventTests
{
    public sealed class Counter : Component
    {
        public int Count;
        public float Last;
        public void Bump() => Count++;
    }

    public sealed class Wiring : Component
    {
        public UIEvent Clicked = new();
        public UIEvent<float> Changed = new();
    }

    [Fact]
    public void Wired_listeners_run_before_run_time_ones_and_skip_destroyed_targets()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var alive = new GameObject("Alive").AddComponent<Counter>();
        var doomed = new GameObject("Doomed").AddComponent<Counter>();
        var clicked = new UIEvent();
        // Added first on purpose: it still has to come last in the recorded order, which shows
        // that persistent listeners go ahead whatever the order of adding.
        clicked.AddListener(() => order.Add("run-time"));
        clicked.AddPersistentListener(alive, static c => c.Bump());
        clicked.AddPersistentListener(doomed, static c => c.Bump());
        // The same doomed component is also hooked up as a run-time listener, so a count of 0
        // proves that both kinds skip a destroyed target.
        clicked.AddListener(doomed.Bump);

        EngineObject.DestroyImmediate(doomed.GameObject);
        // Reads the count when raised, not when added. Persistent listeners run in the order they
        // were added, so Bump has already made it 1 and the entry reads "wired 1".
        clicked.AddPersistentListener(alive, c => order.Add("wired " + c.Count));
        clicked.Invoke();
        Assert.Equal(1, alive.Count);
        Assert.Equal(0, doomed.Count);
        Assert.Equal(["wired 1", "run-time"], order);
    }

    [Fact]
    public void A_raise_runs_the_listeners_it_started_with_and_twice_added_listeners_run_twice()
    {
        using var host = new HeadlessHost();
        var changed = new UIEvent<float>();
        var seen = new List<string>();
        Action<float>? once = null;
        // Declared before it is assigned because the lambda refers to itself in order to remove
        // itself.
        once = v =>
        {
            seen.Add("once " + v);
            // Neither change touches the raise in progress. Raise 1 still gives once, twice,
            // twice; raise 2 has lost "once" and runs "late" at the end.
            changed.RemoveListener(once!);
            changed.AddListener(v2 => seen.Add("late " + v2));
        };
        Action<float> twice = v => seen.Add("twice " + v);
        changed.AddListener(once);
        changed.AddListener(twice);
        changed.AddListener(twice);
        changed.Invoke(1);
        Assert.Equal(["once 1", "twice 1", "twice 1"], seen);
        seen.Clear();
        changed.Invoke(2);
        Assert.Equal(["twice 2", "twice 2", "late 2"], seen);

        var counter = new GameObject("Counter").AddComponent<Counter>();
        changed.AddPersistentListener(counter, static (c, v) => c.Last = v);
        // Clears only the run-time listeners: the raise with 3 adds nothing to seen, yet the
        // persistent one still sets Last to 3.
        changed.RemoveAllListeners();
        seen.Clear();
        changed.Invoke(3);
        Assert.Empty(seen);
        Assert.Equal(3f, counter.Last);
    }

    [Fact]
    public void Instantiating_points_wired_listeners_at_the_copies_inside_the_tree_and_keeps_those_outside()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("Outside").AddComponent<Counter>();
        var root = new GameObject("Panel");
        var wiring = root.AddComponent<Wiring>();
        var inside = new GameObject("Label");
        inside.Transform.SetParent(root.Transform);
        var insideCounter = inside.AddComponent<Counter>();
        wiring.Clicked.AddPersistentListener(insideCounter, static c => c.Bump());
        wiring.Clicked.AddPersistentListener(outside, static c => c.Bump());
        wiring.Clicked.AddListener(() => throw new InvalidOperationException("run-time listeners are not copied"));
        wiring.Changed.AddPersistentListener(insideCounter, static (c, v) => c.Last = v);

        var copy = EngineObject.Instantiate(root);
        var copiedWiring = copy.GetComponent<Wiring>()!;
        var copiedCounter = copy.Transform.Find("Label")!.GetComponent<Counter>()!;
        // Index 0 was wired to the child inside the tree and must now point at the copy's own
        // child; index 1 was wired outside it and must stay on the same object.
        Assert.Same(copiedCounter, copiedWiring.Clicked.GetPersistentTarget(0));
        Assert.Same(outside, copiedWiring.Clicked.GetPersistentTarget(1));
        copiedWiring.Clicked.Invoke();
        copiedWiring.Changed.Invoke(7f);
        Assert.Equal((1, 7f), (copiedCounter.Count, copiedCounter.Last));
        // The source's child stays untouched, so raising the copy's events does not reach back
        // into the tree it was made from.
        Assert.Equal((0, 0f), (insideCounter.Count, insideCounter.Last));
        Assert.Equal(1, outside.Count);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_rest_still_run()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var clicked = new UIEvent();
        int after = 0;
        clicked.AddListener(() => throw new InvalidOperationException("boom"));
        clicked.AddListener(() => after++);
        clicked.Invoke();
        Assert.Equal(1, after);
        Assert.Contains(log.Lines, l => l.Message.Contains("boom"));
    }
}
