namespace Cindervale.StateMachine;

public partial class StateMachine
{
    /// <summary>A behaviour with its outgoing transitions; while running, its events are enabled and watched.</summary>
    public partial class State
    {
        static readonly Action<State> nothing = static _ => { };

        /// <summary>What a running state tells when one of its transitions fires.</summary>
        public interface IEventCallback
        {
            void StateChanged(State targetState);
        }

        public event Action<State> StateStarted = nothing;

        public event Action<State> StateEnded = nothing;

        Behaviour behaviour;
        IEventCallback? eventCallback;
        List<Transition> transitions = new();
        readonly Action<Transition> onTransition;

        public State(Behaviour behaviour)
        {
            this.behaviour = behaviour;
            onTransition = TransitionTriggered;
        }

        public Behaviour Behaviour
        {
            get => behaviour;
            set => behaviour = value;
        }

        public List<Transition> Transitions
        {
            get => transitions;
            set => transitions = value;
        }

        public void Start(IEventCallback callback)
        {
            foreach (var transition in transitions) transition.EventTriggered += onTransition;
            behaviour.Enable();
            foreach (var transition in transitions) transition.TriggerEvent.Enable();
            foreach (var transition in transitions) transition.Sub();
            eventCallback = callback;
            StateStarted(this);
        }

        /// <summary>Updates the behaviour, then each transition's event (which may fire and end this state in between).</summary>
        public void Update()
        {
            behaviour.Update();
            // A firing event may stop this state, but the list itself stays as it is, so index rather than enumerate.
            for (int i = 0; i < transitions.Count; i++) transitions[i].TriggerEvent.Update();
        }

        public void Stop()
        {
            behaviour.Disable();
            foreach (var transition in transitions) transition.TriggerEvent.Disable();
            foreach (var transition in transitions) transition.UnSub();
            foreach (var transition in transitions) transition.EventTriggered -= onTransition;
            eventCallback = null;
            StateEnded(this);
        }

        void TransitionTriggered(Transition transition) => eventCallback?.StateChanged(transition.TargetState);
    }
}
