using Sizzle.Engine.UI;
using Cindervale;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Core.Steps;
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Steps.Hud;

/// <summary>
/// The strip of one cell per cooking step of the level (all but order taking and the customer's reaction). It
/// counts step-started and step-completed events: the n-th start marks the n-th cell. A random step is followed
/// through the alternative it chose, since only that one raises events.
/// </summary>
public class StepProgressUI : Component, IStepProgressRow
{
    static StepProgressUI? instance;

    public static StepProgressUI? Instance => instance;

    public event Action? OnMiniLevelStarted;
    public event Action? OnMiniLevelCompleted;

    public RectTransform? container;
    public StateGameController? stateGameController;
    public Func<StepProgressCell>? progressCellPrefab;

    public Color UncompleteColor = new Color32(0xD9, 0xC4, 0xA8, 0xFF);
    public Color InprogressColor = new Color32(0xF2, 0xA9, 0x3B, 0xFF);
    public Color CompletedColor = new Color32(0x3D, 0xBA, 0x5B, 0xFF);

    readonly List<JexStep> currentSteps = new();
    readonly List<StepProgressCell> progressCells = new();
    readonly Action onStateChanged;
    StateGameController? followedGame;
    int currentStepIndex;

    public StepProgressUI() => onStateChanged = OnGameStateChanged;

    public int CurrentStepIndex
    {
        get => currentStepIndex;
        set => currentStepIndex = value;
    }

    public IReadOnlyList<StepProgressCell> Cells => progressCells;

    protected override void Awake()
    {
        NewestInstance.TakeOver(ref instance, this);
    }

    protected override void OnDestroy()
    {
        NewestInstance.Release(ref instance, this);
        if (followedGame is not null) followedGame.StateChanged -= onStateChanged;
        ForgetSteps();
    }

    /// <summary>Rebuilds the strip for the running level (the take-order step calls this as it completes).</summary>
    public void Init()
    {
        var controller = stateGameController ?? FindObjectOfType<StateGameController>();
        Follow(controller);
        if (controller?.CurrentSession?.LevelController is JexLevelController level) Init(level.Steps);
    }

    /// <summary>Rebuilds the strip for a level's steps; the row shows when the first followed step starts.</summary>
    public void Init(IReadOnlyList<JexStep> levelSteps)
    {
        ForgetSteps();
        currentStepIndex = 0;
        for (int i = 1; i < levelSteps.Count - 1; i++)
        {
            var step = levelSteps[i] is JexRandomStep random ? random.SelectedStep : levelSteps[i];
            currentSteps.Add(step);
            step.OnStepStarted += OnStepStarted;
            step.OnStepCompleted += OnStepCompleted;
        }
        int count = Math.Max(progressCells.Count, currentSteps.Count);
        for (int i = 0; i < count; i++)
        {
            if (i >= progressCells.Count && progressCellPrefab is not null && container is not null)
            {
                var cell = progressCellPrefab();
                cell.strip = this;
                cell.Transform.SetParent(container.Transform, false);
                progressCells.Add(cell);
            }
            if (i >= progressCells.Count) break;
            progressCells[i].Reset();
            progressCells[i].GameObject.SetActive(i < currentSteps.Count);
        }
    }

    public void DisplayContainer(bool visible) => container?.GameObject.SetActive(visible);

    public void OnStepStarted()
    {
        if (currentStepIndex == 0) DisplayContainer(true);
        if (currentStepIndex < progressCells.Count) progressCells[currentStepIndex].OnStepStarted();
        currentStepIndex++;
        OnMiniLevelStarted?.Invoke();
    }

    public void OnStepCompleted()
    {
        if (currentStepIndex <= 0) return;
        int index = currentStepIndex - 1;
        if (index < progressCells.Count) progressCells[index].OnStepCompleted();
        if (index < currentSteps.Count) Unsubscribe(currentSteps[index]);
        OnMiniLevelCompleted?.Invoke();
    }

    // The strip outlives the levels: once a level has ended or been replaced its steps must not be kept, or the
    // whole level would stay in memory.
    void Follow(StateGameController? game)
    {
        if (ReferenceEquals(game, followedGame)) return;
        if (followedGame is not null) followedGame.StateChanged -= onStateChanged;
        followedGame = game;
        if (game is not null) game.StateChanged += onStateChanged;
    }

    void OnGameStateChanged()
    {
        if (followedGame?.CurrentState is State.GameEnded or State.Prepare) ForgetSteps();
    }

    void ForgetSteps()
    {
        foreach (var step in currentSteps) Unsubscribe(step);
        currentSteps.Clear();
    }

    void Unsubscribe(JexStep step)
    {
        step.OnStepStarted -= OnStepStarted;
        step.OnStepCompleted -= OnStepCompleted;
    }
}
