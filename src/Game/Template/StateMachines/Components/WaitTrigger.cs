namespace Cindervale.StateMachineBehaviour;

/// <summary>
/// Fires <see cref="time"/> seconds of game time after its state is entered. Leaving the state does not stop the
/// countdown, but then the state is no longer current and its firing changes nothing; entering again restarts it.
/// </summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public class WaitTrigger : StateEvent
{
    public float time = 1f;

    public override void EnableTrigger()
    {
        StopAllRoutines();
        StartRoutine(CommonCoroutine.Delay(time, false, Trigger));
    }
}
