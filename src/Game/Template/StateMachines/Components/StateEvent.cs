namespace Cindervale.StateMachineBehaviour;

/// <summary>Something that fires a state's transition; told when its state is entered and left.</summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public class StateEvent : Component
{
    public event Action Triggered = static () => { };

    public virtual void EnableTrigger() { }

    public virtual void DisableTrigger() { }

    protected void Trigger() => Triggered();
}
