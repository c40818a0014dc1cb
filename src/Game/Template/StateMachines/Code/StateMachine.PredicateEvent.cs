namespace Cindervale.StateMachine;

public partial class StateMachine
{
    /// <summary>Fires on every update in which its condition holds.</summary>
    public class PredicateEvent : Event
    {
        readonly Func<bool> predicate;

        public PredicateEvent(Func<bool> predicate) => this.predicate = predicate;

        public override void Update()
        {
            if (predicate()) Trigger();
        }
    }
}
