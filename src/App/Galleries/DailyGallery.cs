using Sizzle.Engine.Storage;
using Sizzle.Game.Content.Daily;
using Sizzle.Game.Content.Decorations;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Content.Spices;
using Sizzle.Game.Content.Screens;
using Sizzle.Game.Core.Items;
using Sizzle.Game.Meta.Daily;

namespace Sizzle.App.Galleries;

/// <summary>
/// The daily screens over the game's data file, on a save of their own (the player's save is not touched): the
/// reward calendar with the first two days claimed and today's lit, and the day's tasks part done.
/// </summary>
internal static class DailyGallery
{
    /// <summary>An item whose flags live in the gallery only.</summary>
    sealed class ShownItem : ItemInfo
    {
        bool unlocked;
        bool purchased;

        public override bool hasUnlocked { get => unlocked; set => unlocked = value; }

        public override bool hasPurchased { get => purchased; set => purchased = value; }
    }

    /// <summary>Adds to the gallery's own money at once.</summary>
    sealed class ShownPayer : IRewardPayer
    {
        public int Paid { get; private set; }

        public void Pay(int amount, Vector2 from, Action onDone)
        {
            Paid += amount;
            onDone();
        }
    }

    public static void Build()
    {
        var (content, store, clock) = Stage();
        var rewards = new DailyRewardsManager(store, clock, content.Calendar, new ShownPayer());
        store.SetInt(content.Calendar[0].Name, 1);
        store.SetInt(content.Calendar[1].Name, 1);

        var canvas = ScreensCanvas.Create("Daily Gallery");
        var screen = DailyRewardsScreenTemplate.Build(canvas.Transform, content.Calendar.Count);
        screen.Initialize(rewards);
        screen.Show();
    }

    /// <summary>Sends stars from the done row's button to the bar every second and a half; it pays nothing.</summary>
    sealed class StarShow : Component
    {
        public DailyTaskUI screen = null!;
        float next = 0.5f;

        protected override void Update()
        {
            if (Time.TimeSinceStart < next) return;
            next += 1.5f;
            foreach (var row in screen.rows)
                if (row is { Claimable: true, button: { } button })
                {
                    var at = button.Transform.Position;
                    screen.PlayStarFloatingEffect(20, new Vector2(at.X, at.Y));
                    return;
                }
        }
    }

    /// <summary>The day's tasks with stars flying now and then.</summary>
    public static void BuildTasks()
    {
        var screen = TasksScreen();
        screen.GameObject.AddComponent<StarShow>().screen = screen;
    }

    /// <summary>The day's tasks with the first milestone's reward dialog open.</summary>
    public static void BuildMilestone()
    {
        var screen = TasksScreen();
        screen.milestoneDialog!.Show(screen.milestoneRewards[0].milestone, null);
    }

    /// <summary>The day's tasks: three rows done and claimed, the first milestone reached, one done, one under way.</summary>
    static DailyTaskUI TasksScreen()
    {
        var (content, store, clock) = Stage();
        Sizzle.Engine.Random.InitState(25);
        var tasks = new DailyTaskManager(store, clock, content.TaskSets, content.Rows, () => TaskSetItem.FirstLevel, content.PeriodInDays);
        var tracking = new UserActionTracking(store, tasks, content.ActionsKey);
        var milestones = new DailyTaskMilestones(store, new ShownPayer(), content.Milestones);
        tasks.Tracking = tracking;
        tasks.Milestones = milestones;
        tasks.StartUp();
        for (int row = 0; row < 3; row++)
        {
            var claimed = tasks.todayTaskSets[row]!;
            tracking.AddAction(claimed.taskActionKey, claimed.taskRequiredValue);
            tasks.OnClaimingReward(row);
        }
        var done = tasks.todayTaskSets[3]!;
        tracking.AddAction(done.taskActionKey, done.taskRequiredValue);
        var underWay = tasks.todayTaskSets[4]!;
        tracking.AddAction(underWay.taskActionKey, Math.Max(1, underWay.taskRequiredValue / 2));

        var canvas = ScreensCanvas.Create("Daily Tasks Gallery");
        var screen = DailyTaskScreenTemplate.Build(canvas.Transform, content.Rows.Count, content.Milestones);
        screen.Initialize(tasks, milestones);
        screen.Show();
        return screen;
    }

    /// <summary>A board under the screen, and the data file's content on a save of the gallery's own.</summary>
    static (DailyContent Content, MemoryPreferences Store, DayClock Clock) Stage()
    {
        GalleryStage.MainCamera(40f, new Vector3(0f, 3.3f, -2.7f), new Vector3(0f, 0.05f, 0.1f));
        GalleryStage.Lights();
        GalleryStage.Solid("Board", Sizzle.Engine.Geometry.MeshBuilder.RoundedBox(new Vector3(1.6f, 0.12f, 2.1f), 0.05f, 3), GalleryStage.Wood, 0.1f, new Vector3(0f, -0.06f, 0f));
        var lists = new ItemInfoList();
        // The game's own spices and decorations lend their pictures; their flags stay with the gallery's copies.
        var schedule = GameLevels.LoadSchedule();
        var spices = SpiceCatalogue.Register(schedule);
        var decorations = DecorationCatalogue.Register(schedule);
        ItemInfo? Real(string name) => spices.TryGetValue(name, out var spice) ? spice : decorations.GetValueOrDefault(name);
        var content = DailyContent.Load(name => new ShownItem { Name = name, itemName = name, icon = Real(name)?.icon, roadMapIcon = Real(name)?.roadMapIcon }, _ => lists);
        var store = new MemoryPreferences();
        return (content, store, new DayClock(SystemClock.Instance, TimeZoneInfo.Local, store));
    }
}
