namespace Sizzle.Engine.Physics;

/// <summary>
/// Implemented by a component to be told, inside the fixed step, when a collider of this object (or of its body) starts touching another.
/// Components on the collider's object and on its rigid body's object are told, disabled ones too.
/// </summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
