/*
 * Checks how Resources makes, shares and hands out DataAsset instances. A path is registered with
 * a type or a factory, may be given JSON content, and gets its instance on the first Load: content
 * is applied, then OnAfterLoad runs, and later loads return the same object. Instances belong to
 * one HeadlessHost, while registrations outlast it, so each test uses paths under a folder of its
 * own. StoveSetting records what its hook saw and how often, which lets the tests check order as
 * well as result.
 */
using Sizzle.Engine.Hosting;

namespace Sizzle.Engine.Tests.Data;

public class DataAssetTests
{
    public enum Doneness { Rare, Medium, WellDone }

    public sealed class StoveSetting : DataAsset
    {
        /// <summary>
        /// Counts constructions across the whole test process, so compare it only with a reading
        /// taken earlier in the same test.
        /// </summary>
        public static int Made;
        public float m_heatFactor = 1.5f;
        public int burners = 4;
        public List<string> pans = ["small", "large"];
        public StoveSetting? backup;
        [RuntimeField] public float runtimeHeat;
        public List<string> hookSaw = new();
        public int afterLoadCalls;

        public StoveSetting() => Made++;

        protected internal override void OnAfterLoad()
        {
            afterLoadCalls++;
            // Records the values at the time of the call; a hook that ran before the content was
            // applied would leave heat=1.5 here instead of heat=2.5.
            hookSaw.Add($"heat={m_heatFactor} burners={burners}");
            runtimeHeat = m_heatFactor * burners;
        }
    }

    public sealed class OvenSetting : DataAsset
    {
        public int temperature = 180;
    }

    [Fact]
    public void Load_runs_the_hook_once_after_content_and_every_load_shares_the_instance()
    {
        using var host = new HeadlessHost();
        Resources.Register<StoveSetting>("DataAssetTests/Hook/Stove");
        Resources.SetContent("DataAssetTests/Hook/Stove", """{ "m_heatFactor": 2.5 }""", "DataAssetTests/Hook/Stove.json");
        Resources.Register<StoveSetting>("DataAssetTests/Hook/Plain");

        var stove = Resources.Load<StoveSetting>("DataAssetTests/Hook/Stove")!;
        Assert.Same(stove, Resources.Load<StoveSetting>("DataAssetTests/Hook/Stove"));
        Assert.Same(stove, Resources.Load<DataAsset>("DataAssetTests/Hook/Stove"));
        Assert.Equal(["heat=2.5 burners=4"], stove.hookSaw);
        Assert.Equal(10f, stove.runtimeHeat);
        Assert.Equal(1, stove.afterLoadCalls);

        // An asset with no content file still gets its hook, on its defaults.
        var plain = Resources.Load<StoveSetting>("DataAssetTests/Hook/Plain")!;
        Assert.Equal(["heat=1.5 burners=4"], plain.hookSaw);
        Assert.Equal("Plain", plain.Name);
        Assert.Equal("DataAssetTests/Hook/Plain", plain.ResourcePath);
    }

    [Fact]
    public void Each_host_is_a_run_with_its_own_instances_made_on_first_load()
    {
        // Registered outside a host and used by both runs below. The factory sets Name, which a
        // load keeps instead of naming the asset after the last part of its path.
        Resources.Register("DataAssetTests/Runs/Stove", static () => new StoveSetting { Name = "Kept" });
        StoveSetting first;
        int madeBefore = StoveSetting.Made;
        using (var host = new HeadlessHost())
        {
            Assert.Equal(madeBefore, StoveSetting.Made);
            first = Resources.Load<StoveSetting>("DataAssetTests/Runs/Stove")!;
            first.runtimeHeat = 99f;
        }
        using (var host = new HeadlessHost())
        {
            var second = Resources.Load<StoveSetting>("DataAssetTests/Runs/Stove")!;
            Assert.NotSame(first, second);
            // The hook worked out 1.5 * 4 = 6 on a fresh instance; the 99 written during the first
            // run is gone.
            Assert.Equal(6f, second.runtimeHeat);
            Assert.Equal("Kept", second.Name);
        }
    }

    [Fact]
    public void LoadAll_gives_the_assets_of_a_type_under_a_folder_in_path_order()
    {
        using var host = new HeadlessHost();
        // B goes in before A, so the order in the result comes from the paths, not from
        // registration.
        Resources.Register<StoveSetting>("DataAssetTests/All/Kitchen/B");
        Resources.Register<StoveSetting>("DataAssetTests/All/Kitchen/A");
        Resources.Register<OvenSetting>("DataAssetTests/All/Kitchen/Oven");
        // Shares the text prefix but is another folder, so it must not count: the three found
        // below are A, B and Oven.
        Resources.Register<StoveSetting>("DataAssetTests/All/KitchenNot/C");

        var stoves = Resources.LoadAll<StoveSetting>("DataAssetTests/All/Kitchen");
        Assert.Equal(["A", "B"], Array.ConvertAll(stoves, s => s.Name));
        Assert.Same(stoves[0], Resources.Load<StoveSetting>("DataAssetTests/All/Kitchen/A"));
        Assert.Equal(3, Resources.LoadAll<DataAsset>("DataAssetTests/All/Kitchen/").Length);
        // An empty folder name covers the whole registry, where other tests may have left ovens,
        // so the predicate picks out this one.
        Assert.Single(Resources.LoadAll<OvenSetting>(""), o => o.ResourcePath == "DataAssetTests/All/Kitchen/Oven");
    }

    [Fact]
    public void Loading_what_is_not_there_warns_and_gives_null()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Resources.Register<OvenSetting>("DataAssetTests/Missing/Oven");

        Assert.Null(Resources.Load<OvenSetting>("DataAssetTests/Missing/Nothing"));
        Assert.Null(Resources.Load<StoveSetting>("DataAssetTests/Missing/Oven"));

        Assert.Equal(
        [
            (LogLevel.Warning, "cannot load data asset: no data asset is registered at 'DataAssetTests/Missing/Nothing'"),
            (LogLevel.Warning, "cannot load data asset: 'DataAssetTests/Missing/Oven' is a OvenSetting, not a StoveSetting"),
        ], log.Lines);
    }

    [Fact]
    public void Instantiating_an_asset_gives_a_named_copy_with_lists_of_its_own()
    {
        using var host = new HeadlessHost();
        Resources.Register<StoveSetting>("DataAssetTests/Clone/Spare");
        Resources.Register("DataAssetTests/Clone/Stove", static () => new StoveSetting { backup = Resources.Load<StoveSetting>("DataAssetTests/Clone/Spare") });
        var original = Resources.Load<StoveSetting>("DataAssetTests/Clone/Stove")!;

        var copy = EngineObject.Instantiate(original);
        copy.pans.Add("wok");
        copy.burners = 2;

        Assert.Equal("Stove(Clone)", copy.Name);
        Assert.NotEqual(original.InstanceId, copy.InstanceId);
        Assert.Equal(["small", "large"], original.pans);
        Assert.Equal(4, original.burners);
        Assert.Equal(original.runtimeHeat, copy.runtimeHeat);
        // Lists are copied, but a reference to another asset still points at the shared one.
        Assert.Same(original.backup, copy.backup);
        Assert.Null(copy.ResourcePath);
        // The count of 1 was copied from the original; had the hook run on the copy too, it would
        // be 2. The equal runtimeHeat is therefore copied, not recomputed.
        Assert.Equal(1, copy.afterLoadCalls);
    }

    public sealed class Shelf : DataAsset
    {
        public Shelf? next;
        public int order;
        public List<int> seenNextOrder = new();

        protected internal override void OnAfterLoad() => seenNextOrder.Add(next?.order ?? -1);
    }

    [Fact]
    public void Assets_that_refer_to_each_other_get_the_shared_instances()
    {
        using var host = new HeadlessHost();
        Resources.Register<Shelf>("DataAssetTests/Cycle/Left");
        Resources.Register<Shelf>("DataAssetTests/Cycle/Right");
        Resources.SetContent("DataAssetTests/Cycle/Left", """{ "next": "DataAssetTests/Cycle/Right", "order": 1 }""", "Left.json");
        Resources.SetContent("DataAssetTests/Cycle/Right", """{ "next": "DataAssetTests/Cycle/Left", "order": 2 }""", "Right.json");

        // Loading Left resolves Right, whose content refers back to Left while Left is still being
        // filled. That inner reference must get the instance under way, or the two would load each
        // other without end.
        var left = Resources.Load<Shelf>("DataAssetTests/Cycle/Left")!;
        var right = Resources.Load<Shelf>("DataAssetTests/Cycle/Right")!;

        Assert.Same(right, left.next);
        Assert.Same(left, right.next);
        // Left's hook saw order 2, so Right's content was in place by then. For Right only the
        // number of hook calls is checked, not what it saw of Left.
        Assert.Equal([2], left.seenNextOrder);
        Assert.Single(right.seenNextOrder);
    }

    [Fact]
    public void A_content_error_fails_the_load_and_leaves_no_half_made_instance()
    {
        using var host = new HeadlessHost();
        Resources.Register<OvenSetting>("DataAssetTests/Broken/Oven");
        Resources.SetContent("DataAssetTests/Broken/Oven", """{ "temperature": "hot" }""", "Broken/Oven.json");

        var error = Assert.Throws<ContentException>(() => Resources.Load<OvenSetting>("DataAssetTests/Broken/Oven"));
        Assert.Equal("Broken/Oven.json: field 'temperature': expected a whole number, got \"hot\"", error.Message);
        // A second load has to fail as well: had the first instance been kept, this would return
        // an oven whose content was never applied.
        Assert.Throws<ContentException>(() => Resources.Load<OvenSetting>("DataAssetTests/Broken/Oven"));
    }

    [Fact]
    public void Content_given_after_the_first_load_is_refused()
    {
        using var host = new HeadlessHost();
        Resources.Register<OvenSetting>("DataAssetTests/Late/Oven");
        Resources.Load<OvenSetting>("DataAssetTests/Late/Oven");

        Assert.Throws<InvalidOperationException>(() => Resources.SetContent("DataAssetTests/Late/Oven", "{}", "Late/Oven.json"));
        // An unregistered path counts as a fault in the content, so the exception is a
        // ContentException that names the file, not an InvalidOperationException.
        var unknown = Assert.Throws<ContentException>(() => Resources.SetContent("DataAssetTests/Late/Nothing", "{}", "Late/Nothing.json"));
        Assert.Equal("Late/Nothing.json: no data asset is registered at 'DataAssetTests/Late/Nothing'", unknown.Message);
    }
}
