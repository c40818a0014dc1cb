using Cindervale;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Framework.Screens;
using Sizzle.Game.Meta.Tracking;

namespace Sizzle.Game.Meta.Daily;

/// <summary>
/// The daily loops in the running game: the day's tasks with their counters and star bar, and the reward calendar,
/// all on the local calendar of the machine. It counts the money that lands, the rewarded videos and the furniture
/// upgrades, tells when a level starts (for its steps' trackers) and starts a new day of tasks at midnight. The
/// calendar due at a level's start opens once that level's order is taken, when the player waits on the order and no
/// step runs under it; while it is up, what else would open over the order by itself waits for it to close.
/// </summary>
public class DailyLoops : Component
{
    public List<int> rows = new();
    public int periodInDays = 1;
    public List<string> actionsKey = new();
    public List<TaskSetItem> taskSets = new();
    public List<MilestoneReward> milestones = new();
    public List<DailyRewardsItem> calendar = new();

    /// <summary>How the rewards pay their money: the game's flying coins.</summary>
    public IRewardPayer? payer;

    /// <summary>How a calendar item is shown once claimed (the unlock pop-up); without one it is only granted.</summary>
    public IItemRewardPresenter? itemPresenter;

    public DailyTaskUI? taskScreen;
    public DailyRewardsUI? rewardsScreen;
    public DailyTaskOpenButton? openButton;

    /// <summary>Finished levels, as the game loop counts them; the level the player is on is numbered this + 2.</summary>
    readonly PPrefInt playerAchievedLevel = new() { key = StateGameController.AchievedLevelKey, defaultValue = -1, minimum = -1 };

    StateGameController? gameController;
    JexLevelController? trackedLevel;
    TakeOrderMenuUI? menuBar;
    bool rewardDue;

    public static DailyLoops? Instance { get; private set; }

    public DailyTaskManager? Tasks { get; private set; }

    public UserActionTracking? Tracking { get; private set; }

    public DailyTaskMilestones? Milestones { get; private set; }

    public DailyRewardsManager? Rewards { get; private set; }

    /// <summary>Raised once for each level as it starts playing, so its steps can be given their trackers.</summary>
    public event Action<JexLevelController>? OnLevelStarted;

    /// <summary>Raised as a level starts while a calendar reward is due (the calendar opens on it).</summary>
    public event Action? OnDailyRewardDue;

    protected override void Start()
    {
        Instance = this;
        var store = Preferences.Current;
        var clock = new DayClock(new HostClock(), TimeZoneInfo.Local, store);
        var pay = payer ?? throw new InvalidOperationException("the daily loops need a payer for their money");
        Tasks = new DailyTaskManager(store, clock, taskSets, rows, () => playerAchievedLevel.Get() + 2, periodInDays);
        Tracking = new UserActionTracking(store, Tasks, actionsKey);
        Milestones = new DailyTaskMilestones(store, pay, milestones);
        Tasks.Tracking = Tracking;
        Tasks.Milestones = Milestones;
        Rewards = new DailyRewardsManager(store, clock, calendar, pay, itemPresenter);
        Tasks.StartUp();
        taskScreen?.Initialize(Tasks, Milestones);
        rewardsScreen?.Initialize(Rewards);
        if (taskScreen is not null) openButton?.Initialize(taskScreen, Tasks);
        OnDailyRewardDue += OnRewardDue;
        menuBar = TakeOrderMenuUI.Instance;
        if (menuBar is not null)
        {
            menuBar.OnShow += OpenDueCalendar;
            menuBar.AddPopup(CalendarIsUp);
        }

        Watch<IncomeTracking>("income", t => t.specifyKey = "coins");
        Watch<RewardVideoTracking>("rewardvideo", t => t.actionPairs.Add(Pair("watched")));
        Watch<RestaurantTracking>("restaurant", t => t.actionPairs.Add(Pair("upgrade")));
        gameController = FindObjectOfType<StateGameController>();
        if (gameController is not null) gameController.StateChanged += OnStateChanged;
    }

    /// <summary>A new day of tasks at midnight; an open task screen brings it in itself, with its fade.</summary>
    protected override void Update()
    {
        if (taskScreen is { IsShowing: true } or { IsRedrawing: true }) return;
        Tasks?.Tick();
    }

    protected override void OnDestroy()
    {
        if (gameController is not null) gameController.StateChanged -= OnStateChanged;
        if (menuBar is not null)
        {
            menuBar.OnShow -= OpenDueCalendar;
            menuBar.RemovePopup(CalendarIsUp);
        }
        Tracking?.Dispose();
        if (Instance == this) Instance = null;
    }

    bool CalendarIsUp() => rewardsScreen is { IsShowing: true };

    void OnStateChanged()
    {
        if (gameController is not { CurrentState: State.Playing } controller) return;
        if (FindObjectOfType<JexLevelController>() is { } level && level != trackedLevel)
        {
            trackedLevel = level;
            OnLevelStarted?.Invoke(level);
        }
        if (Rewards is { } rewards && rewards.ShouldOpenOnLevelStart(controller.playerAchievedLevel)) OnDailyRewardDue?.Invoke();
    }

    void OnRewardDue()
    {
        rewardDue = true;
        OpenDueCalendar();
    }

    /// <summary>Opens the calendar due at this level's start once the order is on screen; a reward claimed meanwhile closes the matter.</summary>
    void OpenDueCalendar()
    {
        if (!rewardDue || rewardsScreen is not { IsShowing: false } screen || Rewards is not { } rewards) return;
        if (TakeOrderMenuUI.Instance?.currentJexTakeOrder is null) return;
        rewardDue = false;
        if (rewards.IsAllClaimed || !rewards.CanGetDailyRewards()) return;
        Log.Info("[DAILY REWARDS] calendar opens");
        screen.Show();
    }

    void Watch<T>(string actionKey, Action<T> setUp) where T : BaseActionTracking, new() => AddTracker(GameObject, actionKey, setUp);

    /// <summary>The tracker sits on a child made inactive, so that it listens only once it is set up.</summary>
    public static void AddTracker<T>(GameObject parent, string actionKey, Action<T> setUp) where T : BaseActionTracking, new()
    {
        var holder = new GameObject("Daily " + typeof(T).Name);
        holder.SetActive(false);
        holder.Transform.SetParent(parent.Transform, false);
        var tracker = holder.AddComponent<T>();
        tracker.actionKey = actionKey;
        setUp(tracker);
        holder.SetActive(true);
    }

    public static ActionPair Pair(string specifyKey) => new() { specifyKey = specifyKey, value = 1 };

    /// <summary>The host's wall clock, which tests set by hand.</summary>
    sealed class HostClock : IClock
    {
        public DateTime Now => Clock.Now;

        public DateTime UtcNow => Clock.UtcNow;
    }
}
