using Cindervale;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Tests.Core.Levels;
using Sizzle.Game.Tests.Core.StandIns;

namespace Sizzle.Game.Tests.Core.Runner;

public sealed class LevelRunnerTests : IDisposable
{
    readonly GameLoopFixture game = new(levelCount: 0);
    readonly Journal journal = new();
    readonly LevelBuilder build;
    readonly ScriptedAnalyticsLog analytics = new();

    public LevelRunnerTests()
    {
        build = new LevelBuilder(journal);
        new GameObject("ads").AddComponent<StandInAds>().Journal = journal;
        new GameObject("hints").AddComponent<StandInHints>().Journal = journal;
        PublisherAnalytics.Current = analytics;
    }

    readonly List<string> addresses = new();

    public void Dispose()
    {
        game.Dispose();
        // Template registration is static and outlives the test instance, so each address this
        // test registered is taken out again.
        foreach (var address in addresses) Sizzle.Engine.Templates.Unregister(address);
    }

    [Fact]
    public void A_level_plays_its_steps_in_order_over_one_cook_data_and_ends_counted()
    {
        var handedBySecond = new JexStep.JexCookData();
        JexLevelController? level = null;
        var asset = LevelAsset(() =>
        {
            // Assigned when the template is built, which happens while the level starts; the
            // variable is null until then.
            level = build.Root();
            build.Step<StandInOrderTakingStep>(level, "order", withLogger: true).completeAfterPolls = 0;
            var fry = build.Step<StandInStep>(level, "fry", RatingKind.Frying, withLogger: true);
            // Two polls answer that the step is not done and the third completes it, which gives
            // the three polled frames checked at the end.
            fry.completeAfterPolls = 2;
            fry.handBack = handedBySecond;
            build.Step<StandInStep>(level, "react", withLogger: true).completeAfterPolls = 0;
            return level.GameObject;
        });

        game.Controller.StartLevel(asset);
        game.Host.RunUntil(() => game.Controller.CurrentState == State.GameEnded);

        Assert.Equal(0, game.Counter);
        // Only fry hands back a new record. React passes on the one it received, so fry's record
        // is also the final one.
        Assert.Same(handedBySecond, level!.GlobalCookData);
        Assert.True(level.steps[^1].GameObject.ActiveSelf);
        // The first two of the three steps are switched off, while the last stays active after the
        // level has ended.
        Assert.All(level.steps.GetRange(0, 2), step => Assert.False(step.GameObject.ActiveSelf));
        var lines = journal.Lines.FindAll(line => !line.Contains("polled"));
        // The next step's mini level is announced before the old step is disabled and before the
        // new one awakes. The order-taking step has no started line and no postStep ad after it;
        // the last step is followed by both the postStep and the postLevel ad.
        Assert.Equal(new[]
        {
            "instruction hidden", "hint hidden", "order awake", "order enabled", "order setup", "order start",
            "order mini level completed", "order handed on", "fry mini level started",
            "instruction hidden", "hint hidden", "order disabled", "fry awake", "fry enabled", "fry setup", "fry start",
            "fry mini level completed", "fry handed on", "ad postStep", "react mini level started",
            "instruction hidden", "hint hidden", "fry disabled", "react awake", "react enabled", "react setup", "react start",
            "react mini level completed", "react handed on", "ad postStep", "ad postLevel",
        }, Untimed(lines));
        // Set up in the frame it was activated, polled once a frame from the next, handed on as soon as it is done.
        int frySetup = FrameOf("fry setup");
        Assert.Equal([frySetup + 1, frySetup + 2, frySetup + 3], journal.Matching("fry polled").ConvertAll(FrameOfLine));
        Assert.Equal(frySetup + 3, FrameOf("fry handed on"));
        Assert.Equal(frySetup + 3, FrameOf("react setup"));
    }

    [Fact]
    public void Each_step_receives_the_record_the_step_before_handed_on()
    {
        var replacement = new JexStep.JexCookData();
        var level = Instantiate(() =>
        {
            var root = build.Root();
            var first = build.Step<StandInStep>(root, "first", RatingKind.Seasoning);
            first.completeAfterPolls = 0;
            first.handBack = replacement;
            build.Step<StandInStep>(root, "second", RatingKind.Cutting).completeAfterPolls = 0;
            return root;
        });
        var first = level.steps[0];

        game.Host.RunUntil(() => level.GlobalCookData is not null);

        Assert.Same(replacement, level.steps[1].CookData);
        Assert.Same(replacement, level.GlobalCookData);
        // The key is the name of the step's rating kind. It is written to the record the step was
        // working on, not the one it handed back, so Seasoning is found here and is missing from
        // the replacement.
        Assert.True(first.CookData!.GetData("Seasoning", out bool seasoned) && seasoned);
        Assert.True(replacement.GetData("Cutting", out bool cut) && cut);
        Assert.False(replacement.GetData("Seasoning", out bool _));
    }

    [Fact]
    public void The_order_is_seeded_into_a_new_cook_data_before_the_first_step()
    {
        var meat = new MeatInfo { itemName = "Ribeye" };
        meat.meshData.materials = [new Sizzle.Engine.Rendering.Material()];
        var order = new JexCookRequirement
        {
            MeatInfo = meat,
            donenessInfo = new DonenessInfo { donenessLevel = DonenessLevel.MediumRare },
            specialLevelExtraBonus = 30,
        };
        var level = Instantiate(() =>
        {
            var root = build.Root();
            root.requirement = order;
            // No completeAfterPolls is set, so the step keeps running and its cook data can be
            // inspected after one frame.
            build.Step<StandInStep>(root, "order");
            return root;
        });
        game.Host.Step();
        var cookData = level.steps[0].CookData!;

        cookData.GetData(CookDataConst.MESH_DATA, out List<JexStep.MeshData>? meshes);
        Assert.Same(meat.meshData.materials, Assert.Single(meshes!).materials);
        // Different MeshData objects with the same materials list: the seeded entry is a shallow
        // copy, so replacing its list leaves the order alone, but editing the shared list does
        // not.
        Assert.NotSame(meat.meshData, meshes![0]);
        Assert.True(cookData.GetData(CookDataConst.DONENESS_REQ, out DonenessLevel ordered));
        Assert.Equal(DonenessLevel.MediumRare, ordered);
        cookData.GetData(CookDataConst.COOK_REQUIREMENT, out JexCookRequirement seeded);
        Assert.Same(meat, seeded.MeatInfo);
        cookData.GetData(CookDataConst.UNALLOWED_SPICE_LIST, out List<SeasonJarInfo>? unallowed);
        // Here the order's own list is passed on, not a copy.
        Assert.Same(order.unallowedSpiceList, unallowed);
        cookData.GetData(CookDataConst.SPECICAL_LV_EXTRA_BONUS, out int bonus);
        Assert.Equal(30, bonus);
        // GetData returns whether the key was found and gives the value separately, so this
        // demands a stored false and not a missing entry.
        Assert.True(cookData.GetData(CookDataConst.IN_SPECIAL_LV, out bool special) && !special);
        Assert.True(cookData.GetData(CookDataConst.ORDER_CONTENT, out string? text));
        Assert.Equal(string.Empty, text);
    }

    [Fact]
    public void An_order_without_doneness_seeds_an_empty_doneness_and_no_target_picture()
    {
        var level = Instantiate(() =>
        {
            var root = build.Root();
            build.Step<StandInStep>(root, "order");
            return root;
        });
        game.Host.Step();
        var cookData = level.steps[0].CookData!;

        // The nullable type matters: the key must exist and hold null, which a plain DonenessLevel
        // could not express.
        Assert.True(cookData.GetData(CookDataConst.DONENESS_REQ, out DonenessLevel? ordered));
        Assert.Null(ordered);
        Assert.True(cookData.GetData(CookDataConst.COOKTARGET_SPRITE, out Sizzle.Engine.Rendering.Sprite? target));
        Assert.Null(target);
    }

    [Fact]
    public void Restarting_the_loop_drops_the_running_step_and_begins_again_with_a_fresh_cook_data()
    {
        var level = Instantiate(() =>
        {
            var root = build.Root();
            build.Step<StandInStep>(root, "first").completeAfterPolls = 0;
            build.Step<StandInStep>(root, "second").completeAfterPolls = 0;
            build.Step<StandInStep>(root, "third");
            build.Step<StandInStep>(root, "last");
            return root;
        });
        // The first two steps finish by themselves; the third waits for an outside call, so the
        // loop is caught in the middle of a step.
        game.Host.RunUntil(() => level.steps[2].GameObject.ActiveSelf);
        var firstRun = level.steps[2].CookData;

        level.InitLevelLoop();

        // No host step lies between the restart and these checks, so InitLevelLoop must switch the
        // steps over before it returns.
        Assert.False(level.steps[2].GameObject.ActiveSelf);
        Assert.True(level.steps[0].GameObject.ActiveSelf);
        Assert.NotSame(firstRun, level.steps[0].CookData);
        // The interrupted step is abandoned, not completed: it never hands its record on.
        Assert.Empty(journal.Matching("third handed on"));
        Assert.Equal(2, journal.Matching("first setup").Count);
    }

    [Fact]
    public void Steps_added_before_the_last_are_played_in_their_place()
    {
        StandInStep? extra = null;
        var level = Instantiate(() =>
        {
            var root = build.Root();
            build.Step<StandInStep>(root, "first");
            build.Step<StandInStep>(root, "second").completeAfterPolls = 0;
            build.Step<StandInStep>(root, "last").completeAfterPolls = 0;
            // Built by hand because LevelBuilder.Step would append it to level.steps at once, and
            // here AddStep has to do the inserting.
            var added = new GameObject("added");
            added.Transform.SetParent(root.Transform, false);
            extra = added.AddComponent<StandInStep>();
            extra.Journal = journal;
            extra.completeAfterPolls = 0;
            return root;
        });
        game.Host.Step();

        // Inserted while the first step is still running: first, second, last becomes first,
        // second, added, last. Completing the first step then lets the others follow on their own.
        level.AddStep(extra!);
        ((StandInStep)level.steps[0]).Complete();
        game.Host.RunUntil(() => level.GlobalCookData is not null);

        Assert.Equal(["first", "second", "added", "last"], level.steps.ConvertAll(step => step.Name));
        Assert.Equal(["first setup", "second setup", "added setup", "last setup"], Untimed(journal.Matching("").FindAll(line => line.Contains("setup"))));
        // A level with no steps has no last one to insert before, so the call throws.
        Assert.Throws<InvalidOperationException>(() => build.Root("empty").AddStep(extra!));
    }

    [Fact]
    public void A_level_without_steps_ends_at_once_with_the_end_of_level_ad()
    {
        var level = Instantiate(() => build.Root());
        int ended = 0;
        // Subscribing after instantiation is early enough, since the end is reached during the
        // host steps below. Two frames are run to show that it is raised just once.
        level.LevelEnded += _ => ended++;

        game.Host.Step(2);

        Assert.Equal(1, ended);
        Assert.Equal(["ad postLevel"], Untimed(journal.Matching("ad")));
    }

    [Fact]
    public void A_level_that_does_not_start_by_itself_waits_to_be_started()
    {
        var level = Instantiate(() =>
        {
            var root = build.Root();
            // Set while the tree is built, before the controller could start its loop by itself.
            root.initOnAwake = false;
            build.Step<StandInStep>(root, "first");
            return root;
        });
        game.Host.Step(3);
        Assert.Empty(journal.Matching("first setup"));

        level.InitLevelLoop();

        Assert.Single(journal.Matching("first setup"));
    }

    /// <summary>
    /// The last row is the special one: with no decoration list stored, nothing is reported, even
    /// though a toxic spice was used. With both lists present, spices and decorations are judged
    /// separately, so either, or both, can give a report.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, new[] { "toxicSpices" })]
    [InlineData(true, true, true, new[] { "toxicSpices", "toxicDecors" })]
    [InlineData(false, true, true, new[] { "toxicDecors" })]
    [InlineData(true, true, false, new string[0])]
    public void Toxic_spices_and_decorations_are_reported_when_both_steps_ran(bool toxicSpice, bool toxicDecoration, bool decorated, string[] expected)
    {
        var level = Instantiate(() =>
        {
            var root = build.Root();
            var step = build.Step<StandInStep>(root, "dish");
            step.completeAfterPolls = 0;
            return root;
        });
        // After one frame the step is set up but not yet polled. That leaves room to store the
        // lists before it completes and the level evaluates them.
        game.Host.Step();
        var cookData = level.steps[0].CookData!;
        // One harmless jar comes first, so a single toxic entry anywhere in the list has to be
        // enough.
        cookData.SetData(CookDataConst.USED_SPICE_LIST, new List<SeasonJarInfo> { new(), new() { isToxicSpice = toxicSpice } });
        if (decorated) cookData.SetData(CookDataConst.USED_DECORATION_LIST, new List<DecorationItemInfo> { new() { isToxicSpice = toxicDecoration } });

        game.Host.RunUntil(() => level.GlobalCookData is not null);

        var reports = analytics.Events("usedToxics");
        // Each event must carry exactly one parameter, whose key names what was toxic; two
        // findings make two events and not one with two keys.
        Assert.Equal(expected, reports.ConvertAll(report => Assert.Single(report.Parameters).Key));
        Assert.All(reports, report => Assert.Equal(1, Assert.Single(report.Parameters).Value));
        Assert.All(reports, report => Assert.Equal(4, report.Target));
    }

    OnDemandLevelAsset LevelAsset(Func<GameObject> tree)
    {
        // A fresh address for each call keeps levels from colliding in the static template
        // registry. It is remembered so that Dispose can remove it.
        string address = "runner-level-" + Guid.NewGuid().ToString("N");
        Sizzle.Engine.Templates.Register(address, tree);
        addresses.Add(address);
        return new OnDemandLevelAsset { Name = "cooking level", levelPrefabAssetReference = new Sizzle.Engine.Assets.AssetReference(address) };
    }

    /// <summary>
    /// Skips the game controller and its states, so a test can work with the level alone and step
    /// the host itself.
    /// </summary>
    JexLevelController Instantiate(Func<JexLevelController> tree)
    {
        var template = new Template("runner level", () => tree().GameObject);
        return Sizzle.Engine.EngineObject.Instantiate(template).GetComponent<JexLevelController>()!;
    }

    /// <summary>
    /// Demands exactly one matching line, so a step that was set up twice fails here and does not
    /// yield the first frame found.
    /// </summary>
    int FrameOf(string prefix) => FrameOfLine(Assert.Single(journal.Matching(prefix)));

    static int FrameOfLine(string line) => int.Parse(line[(line.LastIndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture);

    static List<string> Untimed(List<string> lines) => lines.ConvertAll(line => line.Contains('@') ? line[..line.LastIndexOf(" @", StringComparison.Ordinal)] : line);
}
