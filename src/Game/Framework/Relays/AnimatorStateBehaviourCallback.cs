using Sizzle.Engine.Animation;

/// <summary>Attached to an animator state: tells code when the animator enters and leaves the state.</summary>
public class AnimatorStateBehaviourCallback : StateMachineBehaviour
{
    static readonly Action<Animator, AnimatorStateInfo, int> nothing = static (_, _, _) => { };

    public event Action<Animator, AnimatorStateInfo, int> onStateEnter = nothing;
    public event Action<Animator, AnimatorStateInfo, int> onStateExit = nothing;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => onStateEnter(animator, stateInfo, layerIndex);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => onStateExit(animator, stateInfo, layerIndex);
}
