using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Meta.Tracking;
using Sizzle.Game.Steps.Decoration;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Steps.Seasoning;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// The daily loops in the running game: the day's tasks with their counters and star bar, and the reward calendar,
/// all on the local calendar of the machine. It puts trackers on the steps of each level as it starts, counts the
/// money that lands, the rewarded videos and the furniture upgrades, and starts a new day of tasks at midnight.
/// </summary>
public class DailyLoops : Component
{
    public List<int> rows = new();
    public int periodInDays = 1;
    public List<string> actionsKey = new();
    public List<TaskSetItem> taskSets = new();
    public List<MilestoneReward> milestones = new();
    public List<DailyRewardsItem> calendar = new();

    /// <summary>How the rewards fly their coins; found in the scene when not given.</summary>
    public ICoinPayment? coinPayment;

    StateGameController? gameController;
    JexLevelController? trackedLevel;

    public static DailyLoops? Instance { get; private set; }

    public DailyTaskManager? Tasks { get; private set; }

    public UserActionTracking? Tracking { get; private set; }

    public DailyTaskMilestones? Milestones { get; private set; }

    public DailyRewardsManager? Rewards { get; private set; }

    public CoinRewardPayer? Payer { get; private set; }

    /// <summary>Raised as a level starts while a calendar reward is due (the calendar opens on it).</summary>
    public event Action? OnDailyRewardDue;

    protected override void Start()
    {
        Instance = this;
        var store = Preferences.Current;
        var clock = new DayClock(new HostClock(), TimeZoneInfo.Local, store);
        Payer = new CoinRewardPayer(coinPayment ??= FindObjectOfType<ICoinPayment>(includeInactive: true)
            ?? throw new InvalidOperationException("the daily loops need the game's coin payment"));
        Tasks = new DailyTaskManager(store, clock, taskSets, rows, periodInDays);
        Tracking = new UserActionTracking(store, Tasks, actionsKey);
        Milestones = new DailyTaskMilestones(store, Payer, milestones);
        Tasks.Tracking = Tracking;
        Tasks.Milestones = Milestones;
        Rewards = new DailyRewardsManager(store, clock, calendar, Payer);
        Tasks.StartUp();

        Watch<IncomeTracking>("income", t => t.specifyKey = "coins");
        Watch<RewardVideoTracking>("rewardvideo", t => t.actionPairs.Add(Pair("watched")));
        Watch<RestaurantTracking>("restaurant", t => t.actionPairs.Add(Pair("upgrade")));
        gameController = FindObjectOfType<StateGameController>();
        if (gameController is not null) gameController.StateChanged += OnStateChanged;
    }

    protected override void Update() => Tasks?.Tick();

    protected override void OnDestroy()
    {
        if (gameController is not null) gameController.StateChanged -= OnStateChanged;
        Tracking?.Dispose();
        if (Instance == this) Instance = null;
    }

    void OnStateChanged()
    {
        if (gameController is not { CurrentState: State.Playing } controller) return;
        if (FindObjectOfType<JexLevelController>() is { } level && level != trackedLevel)
        {
            trackedLevel = level;
            TrackSteps(level);
        }
        if (Rewards is { } rewards && rewards.ShouldOpenOnLevelStart(controller.playerAchievedLevel)) OnDailyRewardDue?.Invoke();
    }

    /// <summary>Every step counts once finished; frying counts the doneness, seasoning the spices, decorating the garnishes.</summary>
    static void TrackSteps(JexLevelController level)
    {
        foreach (var step in level.Steps)
        {
            AddTracker<LevelTracking>(step, "level", t =>
            {
                t.jeXStep = step;
                t.actionPairs.Add(Pair("stepdone"));
            });
            if (step is JexFrying frying) AddTracker<CookTracking>(step, "cook", t => { t.jexFrying = frying; t.actionPairs.Add(Pair("asordered")); });
            if (step is JexSeasoning seasoning && step.GetComponentInChildren<SeasoningRequirementManager>(true) is { } spices)
                AddTracker<SeasoningTracking>(step, "seasoning", t => { t.jeXSeasoning = seasoning; t.seasoningRequirementManager = spices; t.differentSpicesInSession = "different"; });
            if (step is JexDecoration decoration && step.GetComponentInChildren<DecorationRequirementManager>(true) is { } garnishes)
                AddTracker<DecorTracking>(step, "decor", t => { t.jeXDecoration = decoration; t.decorationRequirementManager = garnishes; t.differentDecorInSession = "different"; });
        }
    }

    void Watch<T>(string actionKey, Action<T> setUp) where T : BaseActionTracking, new() => AddTracker(GameObject, actionKey, setUp);

    static void AddTracker<T>(Component near, string actionKey, Action<T> setUp) where T : BaseActionTracking, new() => AddTracker(near.GameObject, actionKey, setUp);

    /// <summary>The tracker sits on a child made inactive, so that it listens only once it is set up.</summary>
    static void AddTracker<T>(GameObject parent, string actionKey, Action<T> setUp) where T : BaseActionTracking, new()
    {
        var holder = new GameObject("Daily " + typeof(T).Name);
        holder.SetActive(false);
        holder.Transform.SetParent(parent.Transform, false);
        var tracker = holder.AddComponent<T>();
        tracker.actionKey = actionKey;
        setUp(tracker);
        holder.SetActive(true);
    }

    static ActionPair Pair(string specifyKey) => new() { specifyKey = specifyKey, value = 1 };

    /// <summary>The host's wall clock, which tests set by hand.</summary>
    sealed class HostClock : IClock
    {
        public DateTime Now => Clock.Now;

        public DateTime UtcNow => Clock.UtcNow;
    }
}
