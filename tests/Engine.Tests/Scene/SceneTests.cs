/*
 * Runs the engine's scene loading, object searches, and tag and layer names inside a HeadlessHost.
 * Scenes, objects and layers are reached through static members, so a test opens its host before
 * it creates anything and disposes it on the way out. Recorder components keep a journal of
 * lifecycle calls, and a Step of the host is what brings OnStart about.
 */
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Scene;

public class SceneTests
{
    [Fact]
    public void Additive_scene_loads_with_held_lifecycle_and_unloads_with_its_objects()
    {
        using var host = new HeadlessHost();
        Recorder? built = null;
        bool sawSiblingInAwake = false;
        // The builder runs inside LoadScene. Its last line finds the journal empty because Awake
        // and OnEnable are held until the builder has returned.
        SceneManager.Register("Kitchen", () =>
        {
            built = new GameObject("Stove").AddComponent<Recorder>();
            // Set from OnStart, so the flag stays false until host.Step(), by which time Pan
            // exists although it is created after Stove.
            built.OnStart = _ => sawSiblingInAwake = GameObject.Find("Pan") is not null;
            new GameObject("Pan");
            Assert.Empty(built.Journal);
        });
        var kitchen = SceneManager.LoadScene("Kitchen", LoadSceneMode.Additive);
        Assert.Equal(["r.Awake", "r.OnEnable"], built!.Journal);
        Assert.Equal(2, SceneManager.SceneCount);
        host.Step();
        Assert.True(sawSiblingInAwake);

        SceneManager.UnloadScene(kitchen);
        Assert.False(built.IsAlive);
        Assert.Null(GameObject.Find("Pan"));
        Assert.Equal(1, SceneManager.SceneCount);
    }

    [Fact]
    public void Kept_alive_objects_survive_a_single_load()
    {
        using var host = new HeadlessHost();
        var manager = new GameObject("Manager");
        EngineObject.DontDestroyOnLoad(manager);
        var plain = new GameObject("Plain");
        SceneManager.Register("Next", () => new GameObject("Fresh"));
        SceneManager.LoadScene("Next");
        Assert.True(manager.IsAlive);
        Assert.False(plain.IsAlive);
        Assert.Same(manager, GameObject.Find("Manager"));
        Assert.NotNull(GameObject.Find("Fresh"));
    }

    [Fact]
    public void Finds_by_type_honour_the_include_inactive_choice()
    {
        using var host = new HeadlessHost();
        var sleeping = new GameObject("sleeping");
        sleeping.AddComponent<Recorder>();
        sleeping.SetActive(false);
        var awake = new GameObject("awake").AddComponent<Recorder>();
        // Two ways of being left out of a default search: an inactive object, and a disabled
        // component on an active one. Including inactive finds both, hence 2.
        awake.Enabled = false;

        Assert.Null(EngineObject.FindObjectOfType<Recorder>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<Recorder>(includeInactive: true).Count);
        awake.Enabled = true;
        Assert.Same(awake, EngineObject.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Tags_and_layers_are_checked_by_name()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("t");
        Assert.Throws<ArgumentException>(() => target.Tag = "NoSuchTag");
        target.Tag = "MainCamera";
        Assert.Same(target, GameObject.FindWithTag("MainCamera"));
        Assert.Equal(5, Layers.NameToIndex("UI"));
        Assert.Equal(2, Layers.NameToIndex("Ignore Raycast"));
        Assert.Equal(0, Layers.NameToIndex("Default"));
        // Unlike an unknown tag, a new layer name is accepted and gets an index. GetMask skips the
        // name it does not know, so only one bit is set.
        target.LayerName = "Seasoning";
        Assert.Equal("Seasoning", Layers.IndexToName(target.Layer));
        Assert.Equal(1 << target.Layer, Layers.GetMask("Seasoning", "Unknown"));
    }
}
