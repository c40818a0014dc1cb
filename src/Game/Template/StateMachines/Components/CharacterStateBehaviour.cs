using Sizzle.Engine.Animation;

namespace Cindervale.StateMachineBehaviour;

/// <summary>A behaviour that drives a force-based character and its animator's movement blend.</summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public abstract class CharacterStateBehaviour : StateBehaviour
{
    public ForceBasedCharacterController? characterController;

    public Animator? animator;

    public string MovingBlendKey = "MovingBlendKey";

    /// <summary>Hands the move vector to the character and its length to the animator.</summary>
    protected void Drive(Vector3 move)
    {
        characterController?.SetMoveDirection(move);
        animator?.SetFloat(MovingBlendKey, move.Magnitude);
    }
}
