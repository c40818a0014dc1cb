namespace Cindervale;

/// <summary>
/// The component at the root of a level's object. Its <see cref="LevelEnded"/> event closes the level in the game
/// loop.
/// </summary>
public class LevelController : Component
{
    /// <summary>Whether finishing this level advances the achieved-level counter; special levels clear it.</summary>
    public bool isCountLevelIndex = true;

    /// <summary>The money the level earned, set before it ends; kept as pending pay with its end until collected.</summary>
    public int earnedPay;

    Action<LevelController> levelEnded = static _ => { };
    Action<LevelController> levelStarted = static _ => { };
    Action<LevelController> levelPaused = static _ => { };
    Action<LevelController> levelResumed = static _ => { };

    public event Action<LevelController> LevelEnded
    {
        add => levelEnded += value;
        remove => levelEnded = (levelEnded - value)!;
    }

    public event Action<LevelController> LevelStarted
    {
        add => levelStarted += value;
        remove => levelStarted = (levelStarted - value)!;
    }

    public event Action<LevelController> LevelPaused
    {
        add => levelPaused += value;
        remove => levelPaused = (levelPaused - value)!;
    }

    public event Action<LevelController> LevelResumed
    {
        add => levelResumed += value;
        remove => levelResumed = (levelResumed - value)!;
    }

    public virtual void StartLevel() => levelStarted(this);

    public virtual void EndLevel() => levelEnded(this);

    public virtual void PauseLevel() => levelPaused(this);

    public virtual void ResumeLevel() => levelResumed(this);

    public virtual bool IsVictory() => true;

    public virtual bool IsCountLevelIndex() => isCountLevelIndex;
}
