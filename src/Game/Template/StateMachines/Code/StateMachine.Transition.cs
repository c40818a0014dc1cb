/*
 * Links an event to a target state; the owning state adds its handler and calls Sub when it
 * starts, then undoes both when it stops.
 */
namespace Cindervale.StateMachine;

public partial class StateMachine
{
    public partial class State
    {
        /// <summary>Fires when its event does, while subscribed, naming the state to go to.</summary>
        public class Transition
        {
            static readonly Action<Transition> nothing = static _ => { };

            public event Action<Transition> EventTriggered = nothing;

            readonly Event triggerEvent;
            readonly State targetState;
            readonly Action onTriggered;

            public Transition(Event triggerEvent, State targetState)
            {
                this.triggerEvent = triggerEvent;
                this.targetState = targetState;
                // Kept in a field so that UnSub removes the very delegate Sub added.
                onTriggered = () => EventTriggered(this);
            }

            public Event TriggerEvent => triggerEvent;

            public State TargetState => targetState;

            /// <summary>
            /// Calls add up: two without an UnSub between them raise EventTriggered twice per
            /// firing.
            /// </summary>
            public void Sub() => triggerEvent.Triggered += onTriggered;

            public void UnSub() => triggerEvent.Triggered -= onTriggered;
        }
    }
}
