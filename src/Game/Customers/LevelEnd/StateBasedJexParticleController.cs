/*
 * Plays one of two particle effects when a customer's reaction ends, chosen by the type announced
 * when it began. Each change to the Playing state makes the controller look up the level's
 * JexCustomerReaction and add its two handlers to it. The begin handler stores the type, and the
 * completed handler reads it to pick the effect. Each handler takes itself off as it runs; the
 * next Playing state or the component's destruction takes off what is left.
 */
using Cindervale;
using Sizzle.Engine.Rendering.Particles;
using Sizzle.Game.Core.Runner;
using Sizzle.Game.Customers.Judging;
using Sizzle.Game.Customers.Level;

namespace Sizzle.Game.Customers.LevelEnd;

/// <summary>
/// Celebrates a customer's reaction once it has played out: the big effect for a delighted customer or a thumbs-up,
/// a modest one for an unhappy but not disgusted one, nothing otherwise. It listens afresh to each level's reaction
/// step when the level starts playing, and only once a level.
/// </summary>
public class StateBasedJexParticleController : Component
{
    public ParticleSystem? winBestParticle;
    public ParticleSystem? winAverageParticle;
    public StateGameController? gameController;
    public CharacterReaction currentReactionType;
    public JexCustomerReaction? currentCustomerReaction;

    /// <summary>
    /// Built once in the constructor, so adding and removing a handler use the same delegate
    /// object.
    /// </summary>
    readonly Action<CharacterReaction> onBegin;
    readonly Action onCompleted;

    public StateBasedJexParticleController()
    {
        onBegin = OnCustomerReactionBegin;
        onCompleted = OnCustomerReactionCompleted;
    }

    protected override void Awake()
    {
        gameController ??= GetComponent<StateGameController>() ?? FindObjectOfType<StateGameController>();
        if (gameController is not null) gameController.StateChanged += OnStateChanged;
    }

    protected override void OnDestroy()
    {
        if (gameController is not null) gameController.StateChanged -= OnStateChanged;
        Unsubscribe();
    }

    public void OnStateChanged()
    {
        if (gameController is not { CurrentState: State.Playing }) return;
        // Must come before the field is overwritten, while the old step can still be reached. It
        // also keeps a second Playing state on the same level from adding the handlers twice.
        Unsubscribe();
        if (gameController.CurrentSession?.LevelController is not JexLevelController level) return;
        currentCustomerReaction = level.GetComponentInChildren<JexCustomerReaction>(includeInactive: true);
        if (currentCustomerReaction is null) return;
        currentCustomerReaction.onCustomerReactionBegin += onBegin;
        currentCustomerReaction.onCustomerReactionCompleted += onCompleted;
    }

    public void OnCustomerReactionBegin(CharacterReaction reactionType)
    {
        if (currentCustomerReaction is { IsAlive: true }) currentCustomerReaction.onCustomerReactionBegin -= onBegin;
        // Kept until the completed event, which carries no type of its own.
        currentReactionType = reactionType;
    }

    public void OnCustomerReactionCompleted()
    {
        if (currentCustomerReaction is { IsAlive: true }) currentCustomerReaction.onCustomerReactionCompleted -= onCompleted;
        var effect = currentReactionType switch
        {
            CharacterReaction.Delicious or CharacterReaction.ThumbUp => winBestParticle,
            CharacterReaction.NotHappy => winAverageParticle,
            _ => null,
        };
        effect?.Play();
    }

    void Unsubscribe()
    {
        // A destroyed step is passed over; removing a handler that already took itself off does
        // nothing.
        if (currentCustomerReaction is not { IsAlive: true } step) return;
        step.onCustomerReactionBegin -= onBegin;
        step.onCustomerReactionCompleted -= onCompleted;
    }
}
