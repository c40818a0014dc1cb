using Cindervale;
using Sizzle.Engine.Assets;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Competition.Battle;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Competition.Battle;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Framework.OnDemand;
using Sizzle.Game.Core.Menus;

namespace Sizzle.Game.Tests.Customers.Competition.Battle;

/// <summary>
/// A battle level headless: the real preparation step over a ranking screen's tournament, ads and analytics of the
/// test's own, a loading cover that records its bar, step templates of probes registered under the fixture's own
/// addresses, and a last step that keeps the cook data it is handed.
/// </summary>
public sealed class BattleFixture : IDisposable
{
    static int fixtures;
    readonly string prefix = "Tests/Battle/" + Interlocked.Increment(ref fixtures) + "/";
    readonly List<string> registered = new();
    readonly List<string> loaders = new();

    public static readonly DonenessInfo[] Edible =
        [new() { donenessLevel = DonenessLevel.Rare }, new() { donenessLevel = DonenessLevel.MediumRare }, new() { donenessLevel = DonenessLevel.Medium }];

    public BattleFixture(int seed = 3)
    {
        Host = new HeadlessHost(new HostOptions { Preferences = Store });
        Random.InitState(seed);
        PublisherServices.Current = Publisher;
        PublisherAnalytics.Current = Analytics;
        Ads = new GameObject("Ads").AddComponent<AdsManager>();
        Cover = new GameObject("Cover").AddComponent<RecordingCover>();
        var canvas = ScreensCanvas.Create();
        Ranking = RankingScreenTemplate.Build(canvas.Transform, CompetitionContent.LoadCatalogue());
        Ranking.LoadTournament();
        Templates.Register(BattlePreparingTemplate.Address, BattlePreparingTemplate.Build);
    }

    public MemoryPreferences Store { get; } = new();

    public HeadlessHost Host { get; }

    public ScriptedPublisher Publisher { get; } = new();

    public ScriptedAnalyticsLog Analytics { get; } = new();

    public AdsManager Ads { get; }

    public RecordingCover Cover { get; }

    public RankingUI Ranking { get; }

    public JexLevelController Level { get; private set; } = null!;

    public JexBattlePreparing Preparing { get; private set; } = null!;

    public ServedProbe Last { get; private set; } = null!;

    public List<ItemInfo> Spices { get; } = new();

    public List<ItemInfo> Decorations { get; } = new();

    public static MeatInfo Meat(string name, MeatKind kind, bool unlocked) =>
        new() { Name = name, itemName = name, meatKind = kind, defaultHasUnlocked = unlocked, defaultHasPurchased = true };

    /// <summary>A step template of a probe step under the fixture's addresses; <paramref name="address"/> is its own name.</summary>
    public OnDemandAssetResources Step(string address, RatingKind kind = RatingKind.None)
    {
        string full = prefix + address;
        if (!registered.Contains(full))
        {
            Templates.Register(full, () =>
            {
                var step = new GameObject(address).AddComponent<ProbeStep>();
                step.stepName = address;
                step.ratingKind = kind;
                return step.GameObject;
            });
            registered.Add(full);
        }
        return Resource(address);
    }

    /// <summary>
    /// A probe step whose template loads in stages: a quarter more of it each frame for four frames, then the
    /// template.
    /// </summary>
    public OnDemandAssetResources SlowStep(string address)
    {
        string full = prefix + address;
        var template = new Template(address, () =>
        {
            var step = new GameObject(address).AddComponent<ProbeStep>();
            step.stepName = address;
            return step.GameObject;
        });
        Assets.Register(full, load => Stages(load, template));
        loaders.Add(full);
        return Resource(address);
    }

    static System.Collections.IEnumerator Stages(StagedLoad load, Template template)
    {
        for (int quarter = 1; quarter <= 3; quarter++) yield return quarter / 4f;
        load.SetResult(template);
    }

    /// <summary>A template named under the fixture's addresses that nothing is registered at.</summary>
    public OnDemandAssetResources Missing(string address) => Resource(address);

    OnDemandAssetResources Resource(string address) => new() { Name = address, assetReference = new AssetReference(prefix + address) };

    public static RandomOnDemandAssetResources Position(bool optional, params OnDemandAssetResources[] alternatives) =>
        new() { list = [.. alternatives], isOptionalStep = optional };

    /// <summary>Builds the battle level with the menu of <paramref name="meats"/>, each meat's one set of <paramref name="positions"/>.</summary>
    public void Build(IReadOnlyList<MeatInfo> meats, params RandomOnDemandAssetResources[] positions)
    {
        var library = new MeatLibraryDictionary();
        foreach (var meat in meats)
            library.dictionary[meat.meatKind] = new MeatLibrary { stepSets = [new StepSet { list = [.. positions] }] };
        var menu = new ItemInfoList();
        menu.list.AddRange(meats);
        var spices = new ItemInfoList();
        spices.list.AddRange(Spices);
        var decorations = new ItemInfoList();
        decorations.list.AddRange(Decorations);
        var edible = new EdibleDonenessList();
        edible.list.AddRange(Edible);
        var level = EngineObject.Instantiate(new Template("Battle Level", () =>
        {
            var root = new GameObject("Battle Level");
            var runner = root.AddComponent<JexLevelController>();
            runner.initOnAwake = false;
            var preparing = EngineObject.Instantiate(Templates.Get(BattlePreparingTemplate.Address), root.Transform).GetComponent<JexBattlePreparing>()!;
            preparing.meatLibraryDictionary = library;
            preparing.edibleDonenessList = edible;
            preparing.spiceInfoList = spices;
            preparing.decorInfoList = decorations;
            preparing.meatInfoList = menu;
            preparing.chooseDishMenuTabController!.meatInfoList = menu;
            var last = new GameObject("Served").AddComponent<ServedProbe>();
            last.Transform.SetParent(root.Transform, false);
            runner.steps.Add(preparing);
            runner.steps.Add(last);
            return root;
        }));
        Level = level.GetComponent<JexLevelController>()!;
        Preparing = (JexBattlePreparing)Level.steps[0];
        Last = (ServedProbe)Level.steps[^1];
        Host.Step();
    }

    ChooseDishMenuTabController Menu => Preparing.chooseDishMenuTabController!;

    /// <summary>The menu's tiles in menu order.</summary>
    public List<BladeItemUI> Tiles => Menu.tabMenuUI!.tabItemsUI.ConvertAll(static tile => (BladeItemUI)tile);

    /// <summary>Waits until the menu is up with its tiles laid out.</summary>
    public void ShowMenu()
    {
        Host.RunUntil(() => Preparing.IsChoosing && Tiles.Count > 0, 600);
        Assert.True(Preparing.IsChoosing && Tiles.Count > 0, "the meat menu did not come up");
    }

    /// <summary>Waits for the menu to show, then taps the tile of the meat named.</summary>
    public void Choose(string meat)
    {
        ShowMenu();
        Tiles.Find(tile => tile.item?.itemName == meat)!.ForceClickItem();
        Host.Step();
    }

    /// <summary>Runs until the last step has been handed the cook data, and returns the cook data.</summary>
    public JexStep.JexCookData RunToServed()
    {
        Host.RunUntil(() => Last.Received is not null, 60 * 60);
        return Last.Received ?? throw new TimeoutException("the battle did not reach its last step");
    }

    /// <summary>The steps between the preparation and the last step, in running order, by name.</summary>
    public List<string> Inserted => Level.steps.GetRange(1, Level.steps.Count - 2).ConvertAll(static step => step.stepName);

    public void Dispose()
    {
        foreach (string address in registered) Templates.Unregister(address);
        foreach (string address in loaders) Assets.Unregister(address);
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
            if (transform.IsAlive && transform.Parent is null) EngineObject.DestroyImmediate(transform.GameObject);
        Host.Dispose();
    }

    /// <summary>A cooking step that is done as soon as it is set up.</summary>
    public sealed class ProbeStep : JexStep
    {
        public override bool IsCompleted() => true;
    }

    /// <summary>The level's last step: it keeps the cook data it was set up with and never ends.</summary>
    public sealed class ServedProbe : JexStep
    {
        public JexCookData? Received { get; private set; }

        public override void Setup()
        {
            base.Setup();
            Received = RequireCookData();
        }
    }

    /// <summary>The loading cover: it records every fill of its bar and whether it is up.</summary>
    public sealed class RecordingCover : Component, ILoadingCover
    {
        float fill;

        public List<float> Fills { get; } = new();

        public bool Up { get; private set; }

        public int Shown { get; private set; }

        public void ShowImmediately()
        {
            Up = true;
            Shown++;
            SetFillAmount(0f);
        }

        public void Hide() => Up = false;

        public void SetFillAmount(float amount)
        {
            fill = Math.Clamp(amount, 0f, 1f);
            Fills.Add(fill);
        }

        public float GetFillAmount() => fill;
    }
}
