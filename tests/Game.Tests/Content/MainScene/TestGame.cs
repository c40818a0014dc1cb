using Cindervale;
using Orvantis.Events;
using Sizzle.Engine.Hosting;
using Sizzle.Engine.Publisher;
using Sizzle.Engine.Storage;
using Sizzle.Engine.UI;
using Sizzle.Game.Customers.Level;
using Sizzle.Game.Customers.LevelEnd;
using Sizzle.Game.Steps.Frying;
using Sizzle.Game.Steps.Tutorials;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Content.MainScene;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Meta.Daily;
using Sizzle.Game.Content.Levels;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Money;

namespace Sizzle.Game.Tests.Content.MainScene;

/// <summary>The game's main scene in the headless host, played by scripted taps on its buttons.</summary>
public sealed class TestGame : IDisposable
{
    readonly Vector3[] corners = new Vector3[4];

    /// <param name="firstFrying">Whether the player has yet to see the first-frying tutorial.</param>
    /// <param name="publisher">The publisher the scene's services meet; the desktop's by default.</param>
    /// <param name="calendarDue">
    /// Whether today's daily reward waits on a save that has none claimed yet; otherwise it counts as claimed now, so
    /// the calendar does not open over the orders of the levels the test plays.
    /// </param>
    /// <param name="competitionIntroDue">
    /// Whether the competition's introduction is still to be seen on a save that has not seen it; otherwise it counts
    /// as seen, so the levels the test plays from the competition's first level on are not replaced by it.
    /// </param>
    public TestGame(IPreferences? store = null, bool firstFrying = false, IPublisher? publisher = null, bool calendarDue = false,
        bool competitionIntroDue = false)
    {
        LevelEventHandler.RemoveAllAction();
        Store = store ?? new MemoryPreferences();
        if (!firstFrying) Store.SetInt(CookingTutorial.PassedKey, 1);
        if (!competitionIntroDue && !Store.HasKey(RankingUI.FirstTimePlayCompetitionKey)) Store.SetInt(RankingUI.FirstTimePlayCompetitionKey, 1);
        Host = new HeadlessHost(new HostOptions { Preferences = Store });
        if (!calendarDue && !Store.HasKey(DailyRewardsManager.LastClaimKey)) StoredInstant.Write(Store, DailyRewardsManager.LastClaimKey, Clock.UtcNow);
        PublisherAnalytics.Current = Analytics;
        if (publisher is not null) PublisherServices.Current = publisher;
        Controller = Game.Content.MainScene.MainScene.Build();
    }

    /// <summary>A new save at the goal's level (the first that holds the named step or screen), played by the autoplayer.</summary>
    public static TestGame Autoplaying(string goal) => Autoplaying(AutoplayGoal.Resolve(goal));

    public static TestGame Autoplaying(AutoplayGoal goal)
    {
        var store = new MemoryPreferences();
        goal.StartNewSave(store);
        var game = new TestGame(store);
        new GameObject("Autoplayer").AddComponent<Autoplayer>();
        return game;
    }

    /// <summary>
    /// A save at the day of the goal's level, its first level played, so the day's VIP comes next; played by an
    /// autoplayer that takes the VIP's bonus ad. Returns once the VIP level, the one before the goal's day's second
    /// level, is playing.
    /// </summary>
    public static TestGame AutoplayingDaysVip(string goalName)
    {
        var goal = AutoplayGoal.Resolve(goalName);
        var schedule = GameLevels.LoadSchedule();
        var store = new MemoryPreferences();
        goal.StartNewSave(store);
        store.SetInt(SpecialLevelManager.AchievedSpecialLevelKey, goal.LevelIndex - 1);
        store.SetInt("SPECIAL_LEVEL_LIBRARY_INDEX", goal.LevelIndex / schedule.levelAmountPerDay);
        var game = new TestGame(store);
        new GameObject("Autoplayer").AddComponent<Autoplayer>().Hand.WatchesAds = true;
        game.RunUntil(() => game.Controller.CurrentState == State.Playing && game.Level.specialLevel, maxMinutes: 5);
        Assert.Equal("VIP " + schedule.levels[goal.LevelIndex + 1].name, game.Controller.CurrentSession!.LevelAsset.Name);
        return game;
    }

    public HeadlessHost Host { get; }

    public IPreferences Store { get; }

    public ScriptedAnalyticsLog Analytics { get; } = new();

    public StateGameController Controller { get; }

    public JexLevelController Level => (JexLevelController)Controller.CurrentSession!.LevelController;

    public T Step<T>() where T : JexStep => Level.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// Runs until a regular level is playing with its order on screen and the cover gone. On the way it declines what
    /// the road map offers, as a player in a hurry would: the rate-us prompt, the unlock pop-ups and the day's VIP.
    /// </summary>
    public void RunUntilOrdering(int maxMinutes = 1)
    {
        int frames = maxMinutes * 60 * 60;
        while (true)
        {
            frames -= Host.RunUntil(() => Ordering() || RoadMapOffer() is not null, Math.Max(frames, 0));
            if (RoadMapOffer() is not { } offer) return;
            if (frames <= 0) throw new TimeoutException($"the road map's offer '{offer.Name}' did not go when tapped");
            Tap(offer);
            Host.Step();
            frames -= 3;
        }
    }

    bool Ordering() => Controller.CurrentState == State.Playing && !Controller.IsLoading && FindButton("Next") is not null && CoverGone()
                       && !Level.specialLevel;

    /// <summary>
    /// The decline of an unlock pop-up or of a VIP's order, or the way out of the restaurant, when one is offered; first
    /// the rate-us prompt's "later", since that dialog comes up over everything at a level's end, then the restaurant's
    /// back button, since a passed VIP's order stays on its level, untapped, until the next level replaces it.
    /// </summary>
    public Button? RoadMapOffer() =>
        FindButton("Later Button") ?? FindButton(Sizzle.Game.Content.Restaurant.RenovationScreenTemplate.BackButtonName)
        ?? FindButton(UnlockPopupPlayer.NoThanksButtonName) ?? FindButton(JexTakeOrderSpecialLevel.NoThanksButtonName);

    public void RunUntil(Func<bool> condition, int maxMinutes = 1) => Host.RunUntil(condition, maxMinutes * 60 * 60);

    /// <summary>Runs until a level is playing a step of type <typeparamref name="T"/>, and returns it.</summary>
    public T RunUntilRunning<T>(int maxMinutes = 2) where T : JexStep
    {
        T? running = null;
        RunUntil(() => Controller.CurrentSession?.LevelController is JexLevelController level && (running = level.RunningStep as T) is not null, maxMinutes);
        return running!;
    }

    /// <summary>Whether analytics was told of the step's mini level by the event ("miniLevelStarted", "miniLevelCompleted").</summary>
    public bool LoggedMiniLevel(string eventName, string stepName) =>
        Analytics.Events(eventName).Exists(call => Equals(call.Parameters?["miniMissionName"], stepName));

    public void Wait(float seconds) => Host.Wait(seconds);

    /// <summary>Taps the middle of the active, interactable button with that name.</summary>
    public void TapButton(string name)
    {
        var button = FindButton(name) ?? throw new InvalidOperationException($"no button '{name}' to tap");
        button.RectTransform.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) * 0.5f;
        Host.Tap(new Vector2(middle.X, middle.Y));
    }

    /// <summary>Taps the middle of <paramref name="button"/>.</summary>
    public void Tap(Button button)
    {
        button.RectTransform.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) * 0.5f;
        Host.Tap(new Vector2(middle.X, middle.Y));
    }

    public Button? FindButton(string name)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
            if (button.Name == name && button.IsActiveAndEnabled && button.IsInteractable()) return button;
        return null;
    }

    /// <summary>The HUD's money counter's fade: its opacity, and its pill on exactly while that is above 0.</summary>
    public static CanvasGroupVisibility MoneyVisibility() => IncomeUI.Instance!.GetComponent<CanvasGroupVisibility>()!;

    /// <summary>Whether the HUD's money counter is in view, even part-way through a fade.</summary>
    public static bool MoneyShows() => MoneyVisibility()._Container.GameObject.ActiveSelf;

    public static bool CoverGone() =>
        Game.Framework.Screens.LoadingUI.Instance is not { } cover || !cover.canvasGroupVisibility._Container.GameObject.ActiveInHierarchy;

    /// <summary>Takes the order (unless <paramref name="orderTaken"/>), fries each face for the seconds given, and waits until the result screen offers its plain collect.</summary>
    public JexCustomerReaction PlayToResult(float firstFace, float secondFace, bool orderTaken = false)
    {
        if (!orderTaken)
        {
            RunUntilOrdering();
            TapButton("Next");
        }
        RunUntil(() => FindButton(FryingTemplate.FlipButtonName) is not null);
        var frying = Step<JexFrying>();
        var clocks = Level.GetComponentInChildren<JexFryingUI>(includeInactive: true)!;
        RunUntil(() => clocks.FrontClockValue >= firstFace);
        TapButton(FryingTemplate.FlipButtonName);
        RunUntil(() => !frying.IsFliping && clocks.BackClockValue >= secondFace);
        TapButton(FryingTemplate.NextButtonName);
        RunUntil(() => FindButton("Collect Button") is not null, maxMinutes: 2);
        return Step<JexCustomerReaction>();
    }

    public void Dispose()
    {
        // The scene's singletons (the cover, the counter, the analytics manager that outlives scenes by design) are
        // static: destroyed here, none of them serves the next test's host.
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
            if (transform.IsAlive && transform.Parent is null) EngineObject.DestroyImmediate(transform.GameObject);
        LevelEventHandler.RemoveAllAction();
        Host.Dispose();
    }
}
