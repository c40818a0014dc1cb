namespace Cindervale;

/// <summary>Starts the first level when the main scene starts.</summary>
public class StateBasedGameLoopManager : Component
{
    /// <summary>The game loop; the one on the same object when not set.</summary>
    public StateGameController? gameController;

    protected override void Start()
    {
        gameController ??= GetComponent<StateGameController>();
        if (gameController is null)
        {
            Log.Warning("No game controller to start the first level", this);
            return;
        }
        gameController.StartNextLevel();
    }
}
