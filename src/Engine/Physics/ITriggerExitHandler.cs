namespace Sizzle.Engine.Physics;

/// <summary>
/// Implemented by a component to be told, inside the fixed step, when a collider stops overlapping a trigger; not called when one of them is disabled, deactivated or destroyed.
/// Components on the collider's object and on its rigid body's object are told, disabled ones too.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
