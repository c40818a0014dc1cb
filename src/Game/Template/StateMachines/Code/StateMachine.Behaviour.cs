namespace Cindervale.StateMachine;

public partial class StateMachine
{
    /// <summary>What a state does: switched on when the state starts, off when it stops, updated while current.</summary>
    public class Behaviour
    {
        public bool Enabled { get; private set; }

        public virtual void Enable() => Enabled = true;

        public virtual void Disable() => Enabled = false;

        public virtual void Update() { }
    }
}
