/*
 * Checks which component a singleton type's static Instance returns when several exist, when the
 * stored one is destroyed, when it is read before the singleton has awoken, and after a scene
 * load. Each test opens a HeadlessHost before it creates objects, sets the duplicateAllow and
 * keepAlive flags where it needs them, and calls Step to let destruction and loading take effect.
 * Most components come from Make, which has the flags set before the component wakes; the
 * early-read test builds a template instead, because there the waking order matters.
 */
using Sizzle.Engine.Hosting;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Tests.Framework.Singletons;

public class SingletonTests
{
    // Each test has singleton types of its own: the stored instance is static per type.
    sealed class Newest : Singleton<Newest> { }

    sealed class FirstWins : Singleton<FirstWins> { }

    sealed class Searched : Singleton<Searched> { }

    sealed class ReadEarly : Singleton<ReadEarly> { }

    sealed class Kept : Singleton<Kept> { }

    sealed class EarlyReader : Component
    {
        public ReadEarly? Seen;

        protected override void Awake() => Seen = ReadEarly.Instance;
    }

    /// <summary>
    /// The holder is inactive while the component is added, so Awake waits for the last SetActive.
    /// Without that, Awake would run inside AddComponent and see the default flags, not those setUp
    /// writes.
    /// </summary>
    static T Make<T>(string name, Action<T>? setUp = null) where T : Component, new()
    {
        var holder = new GameObject(name);
        holder.SetActive(false);
        var component = holder.AddComponent<T>();
        setUp?.Invoke(component);
        holder.SetActive(true);
        return component;
    }

    [Fact]
    public void With_the_default_flags_the_newest_instance_wins_and_nothing_is_destroyed()
    {
        using var host = new HeadlessHost();
        var first = Make<Newest>("first");
        var second = Make<Newest>("second");
        host.Step();

        Assert.Same(second, Newest.Instance);
        Assert.True(first.IsAlive);
    }

    [Fact]
    public void Without_duplicates_a_later_instance_destroys_its_own_object_and_the_first_stays()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var first = Make<FirstWins>("first", s => s.duplicateAllow = false);
        var second = Make<FirstWins>("second", s => s.duplicateAllow = false);

        // The duplicate has already lost here, but its object is only marked for destruction: it
        // is still alive until the next Step removes it.
        Assert.Same(first, FirstWins.Instance);
        Assert.True(second.IsAlive);
        host.Step();

        Assert.False(second.GameObject.IsAlive);
        Assert.Same(first, FirstWins.Instance);
        Assert.Single(log.Infos, line => line == "Destroy duplicate singleton");
    }

    [Fact]
    public void A_destroyed_instance_is_replaced_by_a_search_of_the_loaded_scenes()
    {
        using var host = new HeadlessHost();
        var first = Make<Searched>("first");
        var hidden = Make<Searched>("hidden");
        // The search skips inactive objects. This one outlives both others, yet the last read
        // gives null instead of finding it.
        hidden.GameObject.SetActive(false);
        var other = Make<Searched>("other");
        Assert.Same(other, Searched.Instance);

        EngineObject.Destroy(other.GameObject);
        host.Step();
        Assert.Same(first, Searched.Instance);

        EngineObject.Destroy(first.GameObject);
        host.Step();
        Assert.Null(Searched.Instance);
    }

    [Fact]
    public void An_instance_found_by_an_earlier_read_does_not_destroy_itself_as_its_own_duplicate()
    {
        using var host = new HeadlessHost();
        var template = new Template("pair", () =>
        {
            // The reader stands before the singleton among the children, so its Awake reads
            // Instance while the singleton has not awoken. That read finds and stores the
            // singleton, whose own Awake then meets itself as the stored instance and must not
            // take it for a rival.
            var root = new GameObject("root");
            var reader = new GameObject("reader");
            reader.Transform.SetParent(root.Transform);
            reader.AddComponent<EarlyReader>();
            var single = new GameObject("single");
            single.Transform.SetParent(root.Transform);
            single.AddComponent<ReadEarly>().duplicateAllow = false;
            return root;
        });

        var copy = EngineObject.Instantiate(template);
        host.Step();

        var singleton = copy.GetComponentInChildren<ReadEarly>();
        Assert.NotNull(singleton);
        Assert.Same(singleton, copy.GetComponentInChildren<EarlyReader>()!.Seen);
        Assert.True(singleton.IsAlive);
        Assert.Same(singleton, ReadEarly.Instance);
    }

    [Fact]
    public void A_kept_alive_instance_survives_a_scene_load()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("singleton-next", () => new GameObject("scenery"));
        var kept = Make<Kept>("kept", s =>
        {
            s.duplicateAllow = false;
            s.keepAlive = true;
        });

        SceneManager.LoadScene("singleton-next");
        host.Step();

        Assert.True(kept.IsAlive);
        Assert.Same(kept, Kept.Instance);
    }
}
