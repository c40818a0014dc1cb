using System.Collections;
using Orvantis.Events;
using Sizzle.Engine.Storage;
using Sizzle.Game.Core.Days;
using Sizzle.Game.Core.Money;
using Sizzle.Game.Framework.Screens;

namespace Cindervale;

/// <summary>
/// The game loop: chooses the next level, loads it behind the loading cover, releases the level played before,
/// keeps the state and the current session, and counts finished levels. At most one level loads at a time; a start
/// while one loads is dropped.
/// </summary>
public class StateGameController : Component, ILevelProgress
{
    Action stateChanged = static () => { };

    State currentState = State.Prepare;

    public LevelStorage? levelStorage;

    /// <summary>The save key of the achieved-level counter.</summary>
    public const string AchievedLevelKey = "PLAYER_ACHIEVED_LEVEL";

    /// <summary>Finished counted levels; the next level is this + 1, and players see this + 2 as its number.</summary>
    public PPrefInt playerAchievedLevel = new() { key = AchievedLevelKey, defaultValue = -1, minimum = -1 };

    readonly PendingPay pendingPay = new();

    int ILevelProgress.PlayerAchievedLevel => playerAchievedLevel;

    GameSession? currentSession;
    SpecialLevelManager? specialLevelManager;
    CoroutineRunner? levelLoadingRunner;

    // The playing level's routine and end listener, so that a level replaced before it ended leaves neither behind.
    Routine? playingRoutine;
    LevelController? playingController;
    Action<LevelController>? playingEndListener;

    /// <summary>Raised after every real change of <see cref="CurrentState"/>.</summary>
    public event Action StateChanged
    {
        add => stateChanged += value;
        remove => stateChanged = (stateChanged - value)!;
    }

    /// <summary>Setting it to the value it holds raises nothing.</summary>
    public State CurrentState
    {
        get => currentState;
        set
        {
            if (currentState == value) return;
            currentState = value;
            stateChanged();
        }
    }

    public LevelStorage? LevelStorage => levelStorage;

    public GameSession? CurrentSession => currentSession;

    /// <summary>True while a level loads; a start meanwhile is dropped.</summary>
    public bool IsLoading => levelLoadingRunner is { IsRunning: true };

    protected override void Awake()
    {
        specialLevelManager = GetComponent<SpecialLevelManager>();
        var holder = new GameObject("Level-Loading-Runner");
        holder.Transform.SetParent(Transform, false);
        levelLoadingRunner = holder.AddComponent<CoroutineRunner>();
    }

    /// <summary>Starts the level after the achieved one: the day's special level when it is due, else from the storage.</summary>
    public void StartNextLevel()
    {
        if (levelStorage is null)
        {
            Log.Warning("LevelStorage is null", this);
            return;
        }
        pendingPay.PayUncollected();
        int levelIndex = playerAchievedLevel + 1;
        var level = specialLevelManager is not null && specialLevelManager.IsSpecialLevel(levelIndex)
            ? specialLevelManager.GetSpecialAsset()
            : levelStorage.GetLevel(levelIndex, EndOfLevelBehaviour.Random);
        if (level is null)
        {
            Log.Warning($"No level to start at index {levelIndex}", this);
            return;
        }
        if (!StartLevel(level))
        {
            Log.Info($"A level is still loading, so the start of level {levelIndex} was dropped", this);
            return;
        }
        LevelEventHandler.Invoke(LevelEventCode.OnLevelCompleted);
    }

    /// <summary>Loads the level behind the cover and plays it; false (and nothing happens) while another level loads.</summary>
    public bool StartLevel(LevelAsset level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var runner = levelLoadingRunner ?? throw new InvalidOperationException("the game controller has not woken yet");
        if (runner.IsRunning) return false;
        runner.StartManagedCoroutine(LoadLevel(level), CoroutineRunner.InteruptBehaviour.Ignore);
        return true;
    }

    public void Pause()
    {
        if (currentState != State.Playing || currentSession is null) return;
        currentSession.LevelController.PauseLevel();
        CurrentState = State.Pause;
    }

    public void Resume()
    {
        if (currentState != State.Pause || currentSession is null) return;
        currentSession.LevelController.ResumeLevel();
        CurrentState = State.Playing;
    }

    IEnumerator LoadLevel(LevelAsset level)
    {
        ILoadingCover? cover;
        while ((cover = FindObjectOfType<ILoadingCover>()) is null) yield return null;
        cover.ShowImmediately();

        if (currentSession is { } previous)
        {
            StopPlaying();
            var unload = previous.LevelAsset.UnLoadLevelAsync(previous.LevelController);
            while (!unload.Finished()) yield return null;
        }

        var loading = level.LoadLevelAsync();
        while (!loading.Finished())
        {
            cover.SetFillAmount(loading.GetProgress());
            yield return null;
        }
        float fill = cover.GetFillAmount();
        while (fill < 1f)
        {
            float step = 20f * Time.DeltaTime;
            fill = 1f - fill <= step ? 1f : fill + step;
            cover.SetFillAmount(fill);
            yield return null;
        }
        cover.Hide();

        if (loading.GetLevelController() is not { } controller)
        {
            Log.Error($"Level '{level.Name}' did not load a level controller, so it cannot be played", this);
            yield break;
        }
        var session = new GameSession(controller, level);
        CurrentState = State.Prepare;
        playingRoutine = StartRoutine(GameLoopCR(session));
    }

    IEnumerator GameLoopCR(GameSession session)
    {
        currentSession = session;
        CurrentState = State.Playing;
        bool ended = false;
        playingController = session.LevelController;
        playingEndListener = _ => ended = true;
        playingController.LevelEnded += playingEndListener;
        while (!ended) yield return null;

        StopListening();
        playingRoutine = null;
        CurrentState = State.GameEnded;
        // One write: the level is counted and its pay kept together, so a kill on the result screen loses neither.
        var finished = session.LevelController;
        Preferences.Current.WriteTogether(() =>
        {
            if (finished.IsCountLevelIndex()) playerAchievedLevel.Set(playerAchievedLevel + 1);
            pendingPay.Keep(finished.earnedPay);
        });
    }

    // A level released before it ended is neither ended nor counted.
    void StopPlaying()
    {
        StopRoutine(playingRoutine);
        playingRoutine = null;
        StopListening();
    }

    void StopListening()
    {
        if (playingController is not null && playingEndListener is not null) playingController.LevelEnded -= playingEndListener;
        playingController = null;
        playingEndListener = null;
    }
}
