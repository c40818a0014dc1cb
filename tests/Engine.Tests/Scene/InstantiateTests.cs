/*
 * Verifies what Instantiate copies and what it shares. The tests build an original, copy it, and
 * compare fields, references, pose, active state and callbacks on both sides. Holder and Settings
 * supply the kinds of field that need different treatment, while the template test covers trees
 * built by a factory instead of copied from a live object. Each test works inside its own headless
 * host.
 */
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Scene;

public class InstantiateTests
{
    /// <summary>
    /// Each field stands for one case of copying: a plain value, references into and out of the
    /// copied tree, a list, a nested object, a field marked as not serialized, and a delegate.
    /// </summary>
    public sealed class Holder : Component
    {
        public int Count = 3;
        public GameObject? Inside;
        public GameObject? Outside;
        public List<Transform> Points = new();
        public Settings Options = new();
        [NonSerialized] public int Runtime = 7;
        public Action? Callback;
    }

    [Serializable]
    public sealed class Settings
    {
        public float Speed = 1f;
        /// <summary>
        /// Set to the holder that owns these settings, this closes a reference cycle, which the
        /// copying must survive and redirect to the new holder.
        /// </summary>
        public Holder? Owner;
    }

    [Fact]
    public void Copy_has_every_field_with_inner_references_pointing_at_the_copies()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("outside");
        var original = new GameObject("original");
        var child = new GameObject("child");
        child.Transform.SetParent(original.Transform);
        var holder = original.AddComponent<Holder>();
        holder.Count = 9;
        holder.Inside = child;
        holder.Outside = outside;
        holder.Points.Add(child.Transform);
        holder.Options.Speed = 4f;
        holder.Options.Owner = holder;
        holder.Runtime = 99;
        holder.Callback = () => { };

        var copy = EngineObject.Instantiate(original);
        var copied = copy.GetComponent<Holder>()!;
        var copiedChild = copy.Transform.GetChild(0).GameObject;

        Assert.Equal("original(Clone)", copy.Name);
        Assert.Equal(9, copied.Count);
        // A reference into the copied tree moves to the matching new object, while one that leads
        // out of it keeps its target.
        Assert.Same(copiedChild, copied.Inside);
        Assert.Same(outside, copied.Outside);
        // The list is a new one, and its elements are redirected as well, so it holds the
        // transform of the copied child.
        Assert.Equal([copiedChild.Transform], copied.Points);
        Assert.NotSame(holder.Points, copied.Points);
        Assert.NotSame(holder.Options, copied.Options);
        Assert.Equal(4f, copied.Options.Speed);
        Assert.Same(copied, copied.Options.Owner);
        // The field is left out of the copy, so it has the 7 from its initializer and not the 99
        // set on the original.
        Assert.Equal(7, copied.Runtime);
        // Delegates are not carried over, so a copy has to be given its callbacks again.
        Assert.Null(copied.Callback);
    }

    [Fact]
    public void Instantiating_a_component_returns_the_copy_of_that_component()
    {
        using var host = new HeadlessHost();
        var original = new GameObject("original").AddComponent<Holder>();
        // The whole object is copied along with the component, as the name of the new owner shows.
        var copy = EngineObject.Instantiate(original);
        Assert.NotSame(original, copy);
        Assert.Equal("original(Clone)", copy.GameObject.Name);
    }

    [Fact]
    public void Copy_takes_the_world_pose_without_a_parent_and_the_local_pose_under_one()
    {
        using var host = new HeadlessHost();
        var holderParent = new GameObject("p").Transform;
        holderParent.Position = new Vector3(5, 0, 0);
        var original = new GameObject("o").Transform;
        original.SetParent(holderParent);
        original.LocalPosition = new Vector3(1, 0, 0);

        var free = EngineObject.Instantiate(original.GameObject);
        // The local offset 1 under a parent at 5 makes a world position of 6, which the copy keeps
        // although it has no parent.
        Assert.Equal(new Vector3(6, 0, 0), free.Transform.Position);
        Assert.Null(free.Transform.Parent);

        var other = new GameObject("q").Transform;
        other.Position = new Vector3(0, 10, 0);
        var underOther = EngineObject.Instantiate(original.GameObject, other);
        // Under a parent the local (1, 0, 0) is kept instead, and is added to the new parent's (0,
        // 10, 0).
        Assert.Equal(new Vector3(1, 10, 0), underOther.Transform.Position);
    }

    [Fact]
    public void Inactive_original_gives_an_inactive_copy_whose_lifecycle_waits()
    {
        using var host = new HeadlessHost();
        var original = new GameObject("o");
        var recorder = original.AddComponent<Recorder>();
        // The recorder woke while the object was active, so its journal already has entries when
        // the copy is made.
        original.SetActive(false);
        var copy = EngineObject.Instantiate(original);
        var copiedRecorder = copy.GetComponent<Recorder>()!;
        Assert.False(copy.ActiveSelf);
        // The copy carries the original's history in its own list and has had no callback of its own.
        Assert.NotSame(recorder.Journal, copiedRecorder.Journal);
        Assert.Equal(recorder.Journal, copiedRecorder.Journal);
        copy.SetActive(true);
        // Only the last two entries are compared because the earlier ones came over from the
        // original.
        Assert.Equal(["r.Awake", "r.OnEnable"], copiedRecorder.Journal[^2..]);
    }

    [Fact]
    public void Template_builds_a_fresh_tree_each_time_and_its_prototype_stays_dormant()
    {
        using var host = new HeadlessHost();
        int builds = 0;
        var template = new Template("Coin", () =>
        {
            builds++;
            var root = new GameObject("Coin");
            root.AddComponent<Recorder>();
            return root;
        });
        var prototype = template.Prototype;
        Assert.False(prototype.ActiveInHierarchy);
        // Even Awake has not run, although the factory adds the component to an ordinary new
        // object.
        Assert.Empty(prototype.GetComponent<Recorder>()!.Journal);

        var first = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var second = EngineObject.Instantiate(template);
        // One build is for the prototype and one for each Instantiate, so copies come from running
        // the factory again.
        Assert.Equal(3, builds);
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.Position);
        Assert.NotSame(first, second);
        Assert.True(second.ActiveInHierarchy);
        // Both copies have this name, and Find gives the one made first.
        Assert.Same(first, GameObject.Find("Coin(Clone)"));
    }
}
