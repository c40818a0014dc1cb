/*
 * Fixes the order and timing of component callbacks, from waking to destruction. Each test creates
 * a headless host, builds objects, advances frames by hand, and compares journals. Most use
 * Recorder components, which write a label and the callback name, with "r" as the default label.
 * Waking, enabling and disabling happen inside the call that causes them, whereas Start and the
 * update callbacks need a frame. Several tests therefore clear the journal after a first frame, to
 * leave start-up entries out of the comparison.
 */
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_run_in_order_and_start_waits_for_the_first_frame()
    {
        using var host = new HeadlessHost();
        // Adding a component to an active object runs Awake and OnEnable before the call returns.
        var recorder = new GameObject("a").AddComponent<Recorder>();
        Assert.Equal(["r.Awake", "r.OnEnable"], recorder.Journal);

        // A 1/60 s frame is shorter than the 0.02 s fixed step, so the first frame has no fixed step.
        host.Step();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], recorder.Journal);
        host.Step();
        // Two frames make 2/60 s, about 0.033 s, which covers one fixed step of 0.02 s. It runs
        // before Update.
        Assert.Equal(["r.FixedUpdate", "r.Update", "r.LateUpdate"], recorder.Journal[^3..]);
    }

    [Fact]
    public void Component_on_inactive_object_wakes_when_the_object_first_activates()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        host.Step();
        // The child's own flag is on, but the inactive parent holds back every callback, even
        // after a frame.
        Assert.Empty(recorder.Journal);

        parent.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable"], recorder.Journal);
    }

    [Fact]
    public void Start_runs_after_the_code_that_activated_the_object()
    {
        using var host = new HeadlessHost();
        var step = new GameObject("step");
        step.SetActive(false);
        var recorder = step.AddComponent<Recorder>();
        string? seenInStart = null;
        // The hook reads the label at the moment Start runs, so it tells whether the assignment
        // after activation came first.
        recorder.OnStart = r => seenInStart = r.Label;

        step.SetActive(true);
        recorder.Label = "set-up";
        host.Step();

        Assert.Equal("set-up", seenInStart);
    }

    [Fact]
    public void Every_enable_of_a_new_tree_runs_before_any_start()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // The journal and labels are assigned after AddComponent. That works only because objects
        // stay dormant while a template builds them; otherwise Awake would already have written to
        // the default journal under the label "r".
        var template = new Template("tree", () =>
        {
            var root = new GameObject("root");
            var rootRecorder = root.AddComponent<Recorder>();
            rootRecorder.Journal = journal;
            rootRecorder.Label = "root";
            var child = new GameObject("child");
            child.Transform.SetParent(root.Transform);
            var childRecorder = child.AddComponent<Recorder>();
            childRecorder.Journal = journal;
            childRecorder.Label = "child";
            return root;
        });

        var copy = EngineObject.Instantiate(template);
        Assert.DoesNotContain(journal, e => e.EndsWith(".Start"));
        // Waking goes object by object, parent first: the root is awake and enabled before the
        // child's Awake.
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], journal);
        host.Step();
        Assert.Equal(["root.Start", "child.Start"], journal.Where(e => e.EndsWith(".Start")));
        Assert.Equal("tree(Clone)", copy.Name);
    }

    [Fact]
    public void Awake_sees_the_whole_tree_active()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var probe = parent.AddComponent<ChildProbe>();
        var child = new GameObject("child");
        child.AddComponent<Recorder>();
        // The child was active on its own until this move under an inactive parent switches it
        // off. Activating the parent must switch it on again before the parent's Awake looks for
        // it.
        child.Transform.SetParent(parent.Transform);

        parent.SetActive(true);
        Assert.True(probe.FoundActiveChildInAwake);
    }

    sealed class ChildProbe : Component
    {
        /// <summary>
        /// Filled inside Awake because the timing is what counts: once SetActive has returned, the
        /// whole tree is active anyway.
        /// </summary>
        public bool FoundActiveChildInAwake;
        protected internal override void Awake() => FoundActiveChildInAwake = GetComponentInChildren<Recorder>() is not null;
    }

    [Fact]
    public void Object_destroyed_before_its_first_frame_gets_no_start_and_dies_at_frame_end()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("doomed");
        var recorder = target.AddComponent<Recorder>();
        EngineObject.Destroy(target);
        // Destroy only schedules the removal, so the object stays alive until the frame ends.
        Assert.True(target.IsAlive);

        host.Step();
        Assert.False(target.IsAlive);
        Assert.False(recorder.IsAlive);
        // Neither Start nor Update appears, although a frame ran: the pending destruction kept the
        // object out of it, and only the closing callbacks followed.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable", "r.OnDestroy"], recorder.Journal);
        Assert.Null(GameObject.Find("doomed"));
    }

    [Fact]
    public void Destroy_with_delay_waits_scaled_seconds()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("later");
        EngineObject.Destroy(target, 0.5f);
        // 0.45 s stops three frames short of the 0.5 s delay, and the next wait goes three frames
        // beyond it, so rounding by a frame cannot change the result.
        host.Wait(0.45f);
        Assert.True(target.IsAlive);
        host.Wait(0.1f);
        Assert.False(target.IsAlive);
    }

    [Fact]
    public void Immediate_destroy_runs_callbacks_inside_the_call()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();

        // Destroying the parent takes the child with it, and no frame is stepped before the
        // checks.
        EngineObject.DestroyImmediate(parent);
        Assert.False(child.IsAlive);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable", "r.OnDestroy"], recorder.Journal);
    }

    [Fact]
    public void Disabled_component_gets_no_frame_calls_and_toggles_its_enable_callbacks()
    {
        using var host = new HeadlessHost();
        var recorder = new GameObject("a").AddComponent<Recorder>();
        host.Step();
        recorder.Journal.Clear();

        recorder.Enabled = false;
        host.Step();
        recorder.Enabled = true;
        // The frame spent disabled left no entry, and enabling again repeats neither Awake nor
        // Start. No update follows OnEnable because no frame has run since.
        Assert.Equal(["r.OnDisable", "r.OnEnable"], recorder.Journal);
    }

    [Fact]
    public void Object_created_during_update_starts_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        Recorder? spawned = null;
        var spawner = new GameObject("spawner").AddComponent<Recorder>();
        // The hook runs every frame, but ??= creates the object only the first time.
        spawner.OnUpdate = _ => spawned ??= new GameObject("spawned").AddComponent<Recorder>();

        host.Step();
        // The new object wakes at once but misses the rest of this frame, including LateUpdate.
        Assert.Equal(["r.Awake", "r.OnEnable"], spawned!.Journal);
        host.Step();
        // Start comes ahead of the first FixedUpdate as well as the first Update.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], spawned.Journal);
    }

    [Fact]
    public void Updates_run_in_the_order_components_were_first_enabled()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // Created first but enabled last, so this object tells the order of enabling apart from
        // the order of creation.
        var second = new GameObject("b");
        second.SetActive(false);
        var late = second.AddComponent<Recorder>();
        late.Journal = journal;
        late.Label = "b";
        var early = new GameObject("a").AddComponent<Recorder>();
        early.Journal = journal;
        early.Label = "a";
        second.SetActive(true);
        host.Step();
        journal.Clear();

        // The second frame is the one compared: it has a fixed step and no Start entries. Each
        // phase finishes for both components before the next begins.
        host.Step();
        Assert.Equal(["a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], journal);
    }

    [Fact]
    public void An_exception_in_one_update_does_not_stop_the_others()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // The failing component is enabled first and so updates first, which means the healthy one
        // is reached only if the exception is contained.
        var failing = new GameObject("bad").AddComponent<Recorder>();
        failing.OnUpdate = _ => throw new InvalidOperationException("boom");
        var healthy = new GameObject("good").AddComponent<Recorder>();

        host.Step();
        Assert.Contains("r.Update", healthy.Journal);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        host.Step();
        recorder.Journal.Clear();

        parent.SetActive(false);
        // ActiveInHierarchy also depends on the parents, while ActiveSelf is the child's own flag
        // and is untouched by the parent's change.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        host.Step();
        parent.SetActive(true);
        Assert.Equal(["r.OnDisable", "r.OnEnable"], recorder.Journal);
    }

    [Fact]
    public void Quit_and_focus_reach_active_components()
    {
        // Disposed by hand, not through using, so that the calls can be checked after the host has
        // gone.
        var host = new HeadlessHost();
        var probe = new GameObject("probe").AddComponent<AppProbe>();
        host.SetFocus(false);
        host.SetFocus(true);
        Application.Quit();
        host.Step();
        Assert.Equal(0, host.RunToQuit());
        host.Dispose();
        // There is one "quit", although a step, RunToQuit and Dispose all came after the request.
        Assert.Equal(["focus False", "focus True", "quit"], probe.Calls);
    }

    sealed class AppProbe : Component
    {
        public List<string> Calls = new();
        protected internal override void OnApplicationFocus(bool hasFocus) => Calls.Add($"focus {hasFocus}");
        protected internal override void OnApplicationQuit() => Calls.Add("quit");
    }

    [Fact]
    public void Disposing_the_host_destroys_every_object_so_none_outlives_its_run()
    {
        var host = new HeadlessHost();
        var plain = new GameObject("plain").AddComponent<Recorder>();
        var kept = new GameObject("kept");
        var keptRecorder = kept.AddComponent<Recorder>();
        // The mark protects an object when scenes are loaded, but not when the host is disposed.
        EngineObject.DontDestroyOnLoad(kept);
        host.Step();
        host.Dispose();

        Assert.False(plain.IsAlive);
        Assert.False(kept.IsAlive);
        // OnDestroy is the final entry, so no callback reaches a component after it.
        Assert.Equal("r.OnDestroy", plain.Journal[^1]);
        Assert.Equal("r.OnDestroy", keptRecorder.Journal[^1]);
    }
}
