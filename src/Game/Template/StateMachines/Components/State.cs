namespace Cindervale.StateMachineBehaviour;

/// <summary>
/// One state: a behaviour and the transitions out of it. It is wired to its transitions' events for its whole life;
/// only the controller's subscription to <see cref="ChangeState"/> makes the current state's transitions count.
/// </summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public partial class State : Component
{
    public event Action<State> ChangeState = static _ => { };

    public StateBehaviour? Behaviour;

    public List<EventTriggerTransition> TriggerTransitions = new();

    protected override void Awake()
    {
        foreach (var transition in TriggerTransitions) transition.Subscribe(RaiseChangeState);
    }

    protected override void OnDestroy()
    {
        foreach (var transition in TriggerTransitions) transition.UnSub();
    }

    public void EnterState()
    {
        Behaviour?.OnBehaviourEnable();
        foreach (var transition in TriggerTransitions) transition.Event?.EnableTrigger();
    }

    public void LeaveState()
    {
        Behaviour?.OnBehaviourDisable();
        foreach (var transition in TriggerTransitions) transition.Event?.DisableTrigger();
    }

    void RaiseChangeState(State target) => ChangeState(target);
}
