using Sizzle.Engine.Audio;

namespace Cindervale;

/// <summary>Plays the win sound when a level has ended in a win, and the lose sound when it has not.</summary>
public class StateBasedLevelEndSoundFX : Component
{
    public AudioSource? winSound;
    public AudioSource? loseSound;

    StateGameController? _gameController;
    readonly Action onStateChanged;

    public StateBasedLevelEndSoundFX() => onStateChanged = OnStateChanged;

    /// <summary>The game loop on the same object, looked up when first needed.</summary>
    StateGameController? GameController => _gameController ??= GetComponent<StateGameController>();

    protected override void Awake()
    {
        if (GameController is { } controller) controller.StateChanged += onStateChanged;
    }

    protected override void OnDestroy()
    {
        if (_gameController is not null) _gameController.StateChanged -= onStateChanged;
    }

    void OnStateChanged()
    {
        if (GameController is not { CurrentState: State.GameEnded, CurrentSession: { } session }) return;
        (session.LevelController.IsVictory() ? winSound : loseSound)?.Play();
    }
}
