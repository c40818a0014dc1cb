namespace Cindervale.StateMachine;

public partial class StateMachine
{
    /// <summary>Runs one state at a time and switches when a transition of the running state fires.</summary>
    public class Controller : State.IEventCallback
    {
        State? currentState;

        public State? CurrentState => currentState;

        /// <summary>Stops the current state, if any, and starts <paramref name="state"/>.</summary>
        public void Start(State state)
        {
            currentState?.Stop();
            currentState = state;
            state.Start(this);
        }

        public virtual void StateChanged(State targetState) => Start(targetState);

        public void Update() => currentState?.Update();

        /// <summary>Stops the current state; it stays current, updated but unable to change the state.</summary>
        public void Stop() => currentState?.Stop();
    }
}
