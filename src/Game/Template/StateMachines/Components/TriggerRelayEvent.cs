using Sizzle.Engine.Physics;

namespace Cindervale.StateMachineBehaviour;

/// <summary>
/// What the enter and exit events share: listening to a trigger relay from creation to destruction and firing for a
/// collider whose tag is <see cref="tagCompare"/> (any tag while it is empty).
/// </summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public abstract class TriggerRelayEvent : StateEvent
{
    public TriggerEvent? trigger;

    public string tagCompare = string.Empty;

    readonly Action<Collider> onRelayed;

    protected TriggerRelayEvent() => onRelayed = Relayed;

    protected override void Awake()
    {
        if (trigger is not null) Listen(trigger, onRelayed, on: true);
    }

    protected override void OnDestroy()
    {
        if (trigger is not null) Listen(trigger, onRelayed, on: false);
    }

    /// <summary>Adds or removes the handler on the relay's event this kind listens to.</summary>
    protected abstract void Listen(TriggerEvent relay, Action<Collider> handler, bool on);

    void Relayed(Collider other)
    {
        if (tagCompare.Length > 0 && !other.GameObject.CompareTag(tagCompare)) return;
        Trigger();
    }
}
