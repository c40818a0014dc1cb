/*
 * Follows Assets.InstantiateAsync from an address to a live object: the template is loaded first,
 * then cloned, and the task's result is the clone. Stove builds the template that most of these
 * tests use, with recorders writing to a journal the test can read. Stepping the HeadlessHost
 * drives loading, lifecycle calls and destruction, so assertions placed between steps depend on
 * exactly how many frames have passed.
 */
using System.Collections;
using Sizzle.Engine.Assets;
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Assets;

using Assets = Sizzle.Engine.Assets.Assets;

public class InstantiateAsyncTests
{
    /// <summary>
    /// Wraps a factory for a root with one child, each carrying a recorder that writes to the
    /// caller's journal. The root's local position is not zero, so tests can tell whether an
    /// instance kept the pose of its template.
    /// </summary>
    static Template Stove(List<string> journal) => new("Stove", () =>
    {
        var root = new GameObject("stove");
        root.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var top = root.AddComponent<Recorder>();
        top.Label = "stove";
        top.Journal = journal;
        var burner = new GameObject("burner");
        burner.Transform.SetParent(root.Transform);
        var child = burner.AddComponent<Recorder>();
        child.Label = "burner";
        child.Journal = journal;
        return root;
    });

    [Fact]
    public void The_instance_is_live_after_loading_with_every_enable_before_any_start()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Assets.Register("InstantiateAsyncTests/Stove", () => Stove(journal));

        var task = Assets.InstantiateAsync("InstantiateAsyncTests/Stove");
        Assert.False(task.IsCompleted);
        host.Step();
        var stove = task.Result!;
        // The instance is handed over in the step that completes the task, before its first Start;
        // the next step runs the starts.
        Assert.Empty(journal.FindAll(line => line.EndsWith("Start")));
        host.Step();

        Assert.True(stove.ActiveInHierarchy);
        Assert.Equal("Stove(Clone)", stove.Name);
        Assert.Null(stove.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), stove.Transform.Position);
        // Each recorder appears with a single Awake, so building the template itself must leave
        // nothing in the journal. Update lines are filtered out because their number depends on
        // the frames stepped.
        Assert.Equal(
            new[] { "stove.Awake", "stove.OnEnable", "burner.Awake", "burner.OnEnable", "stove.Start", "burner.Start" },
            journal.FindAll(line => !line.EndsWith("Update")));
    }

    [Fact]
    public void A_parent_takes_the_instance_with_its_local_pose()
    {
        using var host = new HeadlessHost();
        Assets.Register("InstantiateAsyncTests/Parented", () => Stove(new List<string>()));
        var counter = new GameObject("counter");
        counter.Transform.Position = new Vector3(10f, 0f, 0f);

        var task = Assets.InstantiateAsync("InstantiateAsyncTests/Parented", counter.Transform);
        host.Step();

        Assert.Same(counter.Transform, task.Result!.Transform.Parent);
        // The local pose is kept, not the world one. With the parent at x = 10, keeping the world
        // position would have given a local x of 1 - 10 = -9.
        Assert.Equal(new Vector3(1f, 2f, 3f), task.Result.Transform.LocalPosition);
    }

    [Fact]
    public void Releasing_an_instance_destroys_it_and_only_our_instances_are_released()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Assets.Register("InstantiateAsyncTests/Released", () => Stove(new List<string>()));
        var task = Assets.InstantiateAsync("InstantiateAsyncTests/Released");
        host.Step();
        var stove = task.Result!;

        Assert.True(Assets.ReleaseInstance(stove));
        Assert.True(stove.IsDestroyPending);
        host.Step();

        Assert.False(stove.IsAlive);
        Assert.False(task.IsValid);
        Assert.False(Assets.ReleaseInstance(stove));
        Assert.False(Assets.ReleaseInstance(new GameObject("stranger")));
        // Counts everything logged during the test. The two refused calls, one for an instance
        // already released and one for an object made elsewhere, account for both lines, so an
        // additional line from the successful release would break this.
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void A_staged_template_instantiates_once_its_stages_are_done()
    {
        using var host = new HeadlessHost();
        Assets.Register("InstantiateAsyncTests/Level", load => BuildLevel(load));

        var task = Assets.InstantiateAsync("InstantiateAsyncTests/Level");
        var percentages = new List<float>();
        while (!task.IsCompleted)
        {
            host.Step();
            percentages.Add(task.Percentage);
        }

        // One entry per step, so the length matters too: the template's last stage and the cloning
        // happen in the same frame, without a third step.
        Assert.Equal(new[] { 0.5f, 1f }, percentages);
        Assert.Equal("Level(Clone)", task.Result!.Name);

        static IEnumerator BuildLevel(StagedLoad load)
        {
            yield return 0.5f;
            load.SetResult(new Template("Level", () => new GameObject("level")));
        }
    }
}
