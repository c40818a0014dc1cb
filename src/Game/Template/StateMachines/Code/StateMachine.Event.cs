namespace Cindervale.StateMachine;

public partial class StateMachine
{
    /// <summary>Something that fires a transition; enabled while a state that uses it runs.</summary>
    public class Event
    {
        static readonly Action nothing = static () => { };

        public event Action Triggered = nothing;

        public bool Enabled { get; private set; }

        public virtual void Enable() => Enabled = true;

        public virtual void Disable() => Enabled = false;

        public virtual void Update() { }

        protected void Trigger() => Triggered();
    }
}
