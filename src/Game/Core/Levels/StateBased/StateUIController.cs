using Sizzle.Game.Framework.Screens;

namespace Cindervale;

/// <summary>Shows the game-over screen when the game has ended and hides it in every other state, both animated.</summary>
public class StateUIController : Component
{
    public GameOverUI? gameOverUI;

    public void SetState(State state)
    {
        switch (state)
        {
            case State.Prepare: SetPrepareUI(); break;
            case State.Playing: SetPlayingUI(); break;
            case State.Pause: SetPauseUI(); break;
            case State.GameEnded: SetGameOverUI(); break;
        }
    }

    public void SetPrepareUI() => Screen()?.Hide();

    public void SetPlayingUI() => Screen()?.Hide();

    public void SetPauseUI() => Screen()?.Hide();

    public void SetGameOverUI() => Screen()?.Show();

    IUIVisibilityController? Screen() => gameOverUI?.GetComponent<IUIVisibilityController>();
}
