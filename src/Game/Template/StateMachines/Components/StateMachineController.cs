namespace Cindervale.StateMachineBehaviour;

/// <summary>
/// Runs a state machine assembled from components: enters the entry state when it starts, follows the current
/// state's transitions as their events fire, and updates the current state's behaviour every frame.
/// </summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public class StateMachineController : Component
{
    public State? currentState;

    public State? entryState;

    readonly Action<State> onChangeState;

    public StateMachineController() => onChangeState = ChangeTo;

    protected override void Start()
    {
        if (entryState is null) return;
        currentState = entryState;
        currentState.ChangeState += onChangeState;
        currentState.EnterState();
    }

    protected override void Update() => currentState?.Behaviour?.UpdateBehaviour();

    protected override void OnDestroy()
    {
        if (currentState is null) return;
        currentState.LeaveState();
        currentState.ChangeState -= onChangeState;
    }

    void ChangeTo(State target)
    {
        if (currentState is not null)
        {
            currentState.LeaveState();
            currentState.ChangeState -= onChangeState;
        }
        currentState = target;
        target.ChangeState += onChangeState;
        target.EnterState();
    }
}
