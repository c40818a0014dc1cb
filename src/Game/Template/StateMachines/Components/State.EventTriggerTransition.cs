namespace Cindervale.StateMachineBehaviour;

public partial class State
{
    /// <summary>When <see cref="Event"/> fires, the state asks to change to <see cref="NewState"/>.</summary>
    [Serializable]
    [Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
    public class EventTriggerTransition
    {
        public StateEvent? Event;

        public State? NewState;

        public Action<State>? callback;

        [NonSerialized] Action? onTriggered;

        /// <summary>Stores the callback and listens to the event.</summary>
        public void Subscribe(Action<State> newCallback)
        {
            callback = newCallback;
            onTriggered ??= Triggered;
            if (Event is not null) Event.Triggered += onTriggered;
        }

        /// <summary>Stops listening; the callback stays stored.</summary>
        public void UnSub()
        {
            if (Event is not null && onTriggered is not null) Event.Triggered -= onTriggered;
        }

        void Triggered()
        {
            if (NewState is not null) callback?.Invoke(NewState);
        }
    }
}
