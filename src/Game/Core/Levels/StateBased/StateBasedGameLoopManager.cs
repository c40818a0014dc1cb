namespace Cindervale;

/// <summary>Starts the first level when the main scene starts, and shows each game state on its state screen, if any.</summary>
public class StateBasedGameLoopManager : Component
{
    /// <summary>The game loop; the one on the same object when not set.</summary>
    public StateGameController? gameController;

    public StateUIController? stateUI;

    readonly Action onStateChanged;

    public StateBasedGameLoopManager() => onStateChanged = () => stateUI?.SetState(gameController!.CurrentState);

    protected override void Start()
    {
        gameController ??= GetComponent<StateGameController>();
        if (gameController is null)
        {
            Log.Warning("No game controller to start the first level", this);
            return;
        }
        gameController.StateChanged += onStateChanged;
        gameController.StartNextLevel();
    }

    protected override void OnDestroy()
    {
        if (gameController is not null) gameController.StateChanged -= onStateChanged;
    }
}
