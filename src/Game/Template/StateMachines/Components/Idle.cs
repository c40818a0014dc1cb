/*
 * Sends a zero move on each update, which also sets the animator's blend value to 0.
 */
namespace Cindervale.StateMachineBehaviour;

/// <summary>Stands the character still.</summary>
[Obsolete("this is obsolete. Please use Cindervale.StateMachine instead")]
public class Idle : CharacterStateBehaviour
{
    public override void UpdateBehaviour() => Drive(Vector3.Zero);
}
