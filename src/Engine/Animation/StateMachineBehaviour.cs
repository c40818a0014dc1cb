namespace Sizzle.Engine.Animation;

/// <summary>
/// Code attached to an animator state. Each animator that plays the controller gets its own instance, told when
/// the state starts playing (the first frame it has weight, at the start of a fade into it), on each frame it plays,
/// and when it stops (the end of a fade out of it).
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
