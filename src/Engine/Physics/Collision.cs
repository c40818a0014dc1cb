namespace Sizzle.Engine.Physics;

/// <summary>
/// A contact between two colliders, given to the collision callbacks of one side. The engine reuses these records
/// between steps: read what you need in the callback, keep no reference.
/// </summary>
public sealed class Collision
{
    readonly List<ContactPoint> contacts = new(4);

    internal Collision()
    {
    }

    /// <summary>The other party's collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other party's rigid body, or null when it is static.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The other party's object: its rigid body's, or its collider's when it has none.</summary>
    public GameObject GameObject => Rigidbody is { } body ? body.GameObject : Collider.GameObject;

    public Transform Transform => GameObject.Transform;

    /// <summary>The other party's velocity minus this one's when the step began.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The total push the solver gave this side during the step.</summary>
    public Vector3 Impulse { get; private set; }

    public int ContactCount => contacts.Count;

    public IReadOnlyList<ContactPoint> Contacts => contacts;

    public ContactPoint GetContact(int index) => contacts[index];

    internal void Reset(Collider other, Vector3 relativeVelocity)
    {
        Collider = other;
        Rigidbody = other.AttachedRigidbody;
        RelativeVelocity = relativeVelocity;
        Impulse = Vector3.Zero;
        contacts.Clear();
    }

    /// <summary>Forgets the other party, so that a pooled collision keeps no destroyed object alive.</summary>
    internal void Clear()
    {
        Collider = null!;
        Rigidbody = null;
        contacts.Clear();
    }

    internal void AddContact(ContactPoint contact)
    {
        contacts.Add(contact);
        Impulse += contact.Impulse;
    }
}
