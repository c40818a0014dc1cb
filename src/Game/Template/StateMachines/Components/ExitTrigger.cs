/*
 * Attaches or detaches the given handler on the relay's exited event, which is raised after the
 * collider has left the relay's list.
 */
using Sizzle.Engine.Physics;

namespace Cindervale.StateMachineBehaviour;

/// <summary>Fires when a collider leaves the relay's trigger.</summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public class ExitTrigger : TriggerRelayEvent
{
    protected override void Listen(TriggerEvent relay, Action<Collider> handler, bool on)
    {
        if (on) relay.OnTriggerExitedEvent += handler;
        else relay.OnTriggerExitedEvent -= handler;
    }
}
