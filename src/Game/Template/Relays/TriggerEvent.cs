/*
 * Connects the engine's trigger callbacks to the base relay, which applies the tag filters, keeps
 * the list and raises the events subscribed to here.
 */
using Sizzle.Engine.Physics;

/// <summary>Relays the colliders entering, staying in and leaving its object's trigger volume, and lists those inside.</summary>
public class TriggerEvent : EnteredObjectsRelay<Collider>, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public event Action<Collider> OnTriggerEnteredEvent { add => Entered += value; remove => Entered -= value; }

    /// <summary>
    /// Raised for a collider that passes the tag filters at exit, even if it is no longer in the
    /// list.
    /// </summary>
    public event Action<Collider> OnTriggerExitedEvent { add => Exited += value; remove => Exited -= value; }

    public event Action<Collider> OnTriggerStayEvent { add => Stayed += value; remove => Stayed -= value; }

    public void OnTriggerEnter(Collider other) => Enter(other);

    public void OnTriggerStay(Collider other) => Stay(other);

    public void OnTriggerExit(Collider other) => Exit(other);

    protected override Collider ColliderOf(Collider contact) => contact;

    protected override GameObject OtherObject(Collider contact) => contact.GameObject;
}
