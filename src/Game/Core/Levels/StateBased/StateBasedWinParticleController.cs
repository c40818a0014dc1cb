/*
 * Listens to the game loop's StateChanged from Awake to OnDestroy and checks the level's outcome
 * on each change.
 */
using Sizzle.Engine.Rendering.Particles;

namespace Cindervale;

/// <summary>Plays a particle effect when a level has ended in a win.</summary>
public class StateBasedWinParticleController : Component
{
    public ParticleSystem? winParticle;
    public StateGameController? gameController;

    readonly Action onStateChanged;

    public StateBasedWinParticleController() => onStateChanged = OnStateChanged;

    protected override void Awake()
    {
        // gameController must be set before Awake: it is not looked up here, so otherwise nothing
        // subscribes.
        if (gameController is not null) gameController.StateChanged += onStateChanged;
    }

    protected override void OnDestroy()
    {
        if (gameController is not null) gameController.StateChanged -= onStateChanged;
    }

    void OnStateChanged()
    {
        // The session still holds the ended level at GameEnded, so IsVictory gives that level's
        // result.
        if (gameController is { CurrentState: State.GameEnded, CurrentSession: { } session } && session.LevelController.IsVictory())
            winParticle?.Play();
    }
}
