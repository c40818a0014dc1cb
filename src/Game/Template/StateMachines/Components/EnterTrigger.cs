/*
 * Attaches or detaches the given handler on the relay's entered event, which is raised once the
 * collider is in the relay's list.
 */
using Sizzle.Engine.Physics;

namespace Cindervale.StateMachineBehaviour;

/// <summary>Fires when a collider enters the relay's trigger.</summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public class EnterTrigger : TriggerRelayEvent
{
    protected override void Listen(TriggerEvent relay, Action<Collider> handler, bool on)
    {
        if (on) relay.OnTriggerEnteredEvent += handler;
        else relay.OnTriggerEnteredEvent -= handler;
    }
}
