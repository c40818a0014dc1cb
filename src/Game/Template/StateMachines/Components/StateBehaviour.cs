namespace Cindervale.StateMachineBehaviour;

/// <summary>What a state does while current: updated every frame, told when its state is entered and left.</summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public abstract class StateBehaviour : Component
{
    public abstract void UpdateBehaviour();

    public virtual void OnBehaviourEnable() { }

    public virtual void OnBehaviourDisable() { }
}
