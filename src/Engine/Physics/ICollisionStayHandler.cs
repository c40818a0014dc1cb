namespace Sizzle.Engine.Physics;

/// <summary>
/// Implemented by a component to be told, inside the fixed step, when every physics step while two colliders keep touching.
/// Components on the collider's object and on its rigid body's object are told, disabled ones too.
/// </summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Collision collision);
}
