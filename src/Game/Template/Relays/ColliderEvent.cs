using Sizzle.Engine.Physics;

/// <summary>
/// Relays the solid contacts of its object beginning, going on and ending, and lists those going on. A contact's
/// begin and end carry the same record, so an ended contact leaves the list.
/// </summary>
public class ColliderEvent : EnteredObjectsRelay<Collision>, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
{
    public event Action<Collision> OnColliderEnteredEvent { add => Entered += value; remove => Entered -= value; }

    public event Action<Collision> OnColliderExitedEvent { add => Exited += value; remove => Exited -= value; }

    public event Action<Collision> OnColliderStayEvent { add => Stayed += value; remove => Stayed -= value; }

    public void OnCollisionEnter(Collision collision) => Enter(collision);

    public void OnCollisionStay(Collision collision) => Stay(collision);

    public void OnCollisionExit(Collision collision) => Exit(collision);

    protected override Collider ColliderOf(Collision contact) => contact.Collider;

    protected override GameObject OtherObject(Collision contact) => contact.GameObject;
}
