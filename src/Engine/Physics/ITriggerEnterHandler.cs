namespace Sizzle.Engine.Physics;

/// <summary>
/// Implemented by a component to be told, inside the fixed step, when a collider starts overlapping a trigger (both sides are told, each of the other's colliders).
/// Components on the collider's object and on its rigid body's object are told, disabled ones too.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
