using Cindervale;
using Sizzle.Engine.Assets;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Rendering;
using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Competition;
using Sizzle.Game.Content.Competition.Scoring;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Doneness;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Competition.Scoring;
using Sizzle.Game.Framework.Ads;
using Sizzle.Game.Tests.Core.Levels;

namespace Sizzle.Game.Tests.Customers.Competition.Scoring;

/// <summary>
/// A battle's end in the headless game loop: a main camera with its brain, the ads and the ranking screen over the
/// game's own competition data, and a battle level of two steps: one that serves the fixture's dishes and ratings
/// (a fried steak at the ordered doneness, so the player scores 100 unless told otherwise) and the real judging.
/// </summary>
public sealed class BattleScoringScene : IDisposable
{
    static int scenes;
    readonly string address = "Tests/BattleScoring/" + Interlocked.Increment(ref scenes);
    readonly GameLoopFixture game;

    /// <summary>A step that hands the judging the battle's results, done a few frames in, as the cooking would be.</summary>
    public sealed class ServedBattle : JexStep
    {
        public Action<JexCookData>? serve;
        int polls;

        public override void Setup()
        {
            base.Setup();
            serve?.Invoke(RequireCookData());
        }

        public override bool IsCompleted() => ++polls > 10;
    }

    public BattleScoringScene(Action<JexStep.JexCookData>? serve = null, bool withPlayerDish = true, int? row = null)
    {
        game = new GameLoopFixture(levelCount: 2, store: Store);
        PublisherServices.Current = Publisher;
        PublisherAnalytics.Current = Analytics;
        Ads = new GameObject("Ads").AddComponent<AdsManager>();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        Brain = camera.AddComponent<CameraBrain>();
        Ranking = RankingScreenTemplate.Build(ScreensCanvas.Create().Transform, CompetitionContent.LoadCatalogue());
        Ranking.tournamentController!.startMatch = () => MatchesStarted++;
        Ranking.LoadTournament();
        if (row is { } r) Ranking.tournamentController.currentRow = r;
        Ranking.HideImmediately();

        Templates.Register(address, () =>
        {
            var root = new GameObject("Battle");
            root.SetActive(false);
            var level = root.AddComponent<JexLevelController>();
            level.isCountLevelIndex = false;
            var served = new GameObject("Served").AddComponent<ServedBattle>();
            served.Transform.SetParent(root.Transform, false);
            served.serve = data =>
            {
                data.SetData(CookDataConst.IN_COMPETITION_MODE, true);
                data.SetData(JexStep.RatingFlagKey(RatingKind.Frying), true);
                data.SetData<DonenessLevel?>(CookDataConst.DONENESS, DonenessLevel.Medium);
                data.SetData<DonenessLevel?>(CookDataConst.DONENESS_REQ, DonenessLevel.Medium);
                if (withPlayerDish)
                {
                    PlayerDish = new GameObject("Player Dish");
                    PlayerDish.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
                    data.SetData(CookDataConst.DISK_OBJECT, PlayerDish);
                }
                OpponentDish = new GameObject("Opponent Dish");
                data.SetData(CookDataConst.OPPONENT_DISK_OBJECT, OpponentDish);
                serve?.Invoke(data);
            };
            level.steps.Add(served);
            var scoring = BattleScoringTemplate.Build();
            scoring.Transform.SetParent(root.Transform, false);
            level.steps.Add(scoring.GetComponent<JexBattleScoring>()!);
            root.SetActive(true);
            return root;
        });
        game.Controller.StartLevel(new OnDemandLevelAsset { Name = "Battle", levelPrefabAssetReference = new AssetReference(address) });
    }

    public MemoryPreferences Store { get; } = new();

    public ScriptedPublisher Publisher { get; } = new() { ShowsInterstitials = false };

    public ScriptedAnalyticsLog Analytics { get; } = new();

    public AdsManager Ads { get; }

    public CameraBrain Brain { get; }

    public RankingUI Ranking { get; }

    /// <summary>The judging of the loaded battle (the level is a copy of its template), or null before it loads.</summary>
    public JexBattleScoring? Loaded => game.Controller.CurrentSession?.LevelController.GetComponentInChildren<JexBattleScoring>(includeInactive: true);

    public JexBattleScoring Step => Loaded ?? throw new InvalidOperationException("the battle has not loaded");

    public GameObject? PlayerDish { get; private set; }

    public GameObject? OpponentDish { get; private set; }

    public int MatchesStarted { get; private set; }

    public Sizzle.Engine.Hosting.HeadlessHost Host => game.Host;

    public StateGameController Controller => game.Controller;

    /// <summary>How many levels of the main game were started.</summary>
    public int LevelStarts => game.LevelStarts;

    /// <summary>Plays frames until the judging has played out and its button panel has faded in.</summary>
    public void RunUntilButtons()
    {
        Host.RunUntil(() => Loaded is { ButtonsShown: true }, 3000);
        Host.Wait(0.3f);
    }

    public static bool Shown(Component? component) => component is not null && component.GameObject.ActiveInHierarchy;

    public void Dispose()
    {
        game.Dispose();
        Templates.Unregister(address);
    }
}
