using Cindervale;
using Cindervale.StateMachine;

/// <summary>
/// Lets a force-driven character be the mover of the path-following behaviours: their move vector (a share of full
/// speed) is the character's, and its position is where its object stands.
/// </summary>
public sealed class CharacterControllerActor(ForceBasedCharacterController character) : FollowPath.IMovingActor, GoToTargetPosition.IMoveActor
{
    public void SetMoveDirection(Vector3 velocity) => character.SetMoveDirection(velocity);

    public Vector3 GetPosition() => character.Transform.Position;
}
