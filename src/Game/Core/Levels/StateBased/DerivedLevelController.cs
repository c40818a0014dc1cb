using Orvantis.Events;

namespace Cindervale;

/// <summary>
/// A level that ends when the bus announces a win or a loss, and remembers which: the title of a game-over screen in
/// the scene says so. Its bus handlers go with it, so a released level is never called.
/// </summary>
public class DerivedLevelController : LevelController
{
    public const string WinTitle = "YOU WIN";
    public const string LoseTitle = "GAME OVER";

    public bool isVictory;

    protected override void Awake()
    {
        LevelEventHandler.AddNewActionEvent(LevelEventCode.OnWinLevel, OnWinLevel);
        LevelEventHandler.AddNewActionEvent(LevelEventCode.OnLoseLevel, OnLoseLevel);
    }

    protected override void OnDestroy()
    {
        LevelEventHandler.RemoveAction(LevelEventCode.OnWinLevel, OnWinLevel);
        LevelEventHandler.RemoveAction(LevelEventCode.OnLoseLevel, OnLoseLevel);
    }

    public override bool IsVictory() => isVictory;

    public void OnWinLevel() => End(true, WinTitle);

    public void OnLoseLevel() => End(false, LoseTitle);

    /// <summary>Wins after <paramref name="delayTime"/> seconds of game time.</summary>
    public void TriggerWinLevel(float delayTime) => StartRoutine(CommonCoroutine.Delay(delayTime, false, OnWinLevel));

    /// <summary>Loses after <paramref name="delayTime"/> seconds of game time.</summary>
    public void TriggerLoseLevel(float delayTime) => StartRoutine(CommonCoroutine.Delay(delayTime, false, OnLoseLevel));

    void End(bool won, string title)
    {
        isVictory = won;
        FindObjectOfType<GameOverUI>()?.SetTitle(title);
        EndLevel();
    }
}
