namespace Cindervale.StateMachine;

public partial class StateMachine
{
    /// <summary>Fires when code asks, while it is enabled.</summary>
    public class ManualEvent : Event
    {
        public void InvokeTrigger()
        {
            if (Enabled) Trigger();
        }
    }
}
