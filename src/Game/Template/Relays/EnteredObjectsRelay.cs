using Sizzle.Engine.Physics;

/// <summary>
/// What the trigger and collider relays share: contacts whose other object passes the include and exclude tag
/// filters are listed while they last and raised as entered, stay and exited events. Objects destroyed or switched
/// off inside get no exit from the physics engine, so the list drops them whenever it is read.
/// </summary>
public abstract class EnteredObjectsRelay<T> : Component where T : class
{
    static readonly Action<T> nothing = static _ => { };

    public List<T> enteredObjects = new();

    public List<string> TagFilter = new();

    public List<string> TagFilterExclude = new();

    protected event Action<T> Entered = nothing;

    protected event Action<T> Exited = nothing;

    protected event Action<T> Stayed = nothing;

    /// <summary>The live list itself, not a copy, without the entries whose collider has left the simulation.</summary>
    public List<T> GetEnteredObjects()
    {
        for (int i = enteredObjects.Count - 1; i >= 0; i--)
            if (!ColliderOf(enteredObjects[i]).IsActiveAndEnabled) enteredObjects.RemoveAt(i);
        return enteredObjects;
    }

    /// <summary>The collider of the other party of a contact.</summary>
    protected abstract Collider ColliderOf(T contact);

    /// <summary>The object whose tag is filtered.</summary>
    protected abstract GameObject OtherObject(T contact);

    protected void Enter(T contact)
    {
        if (!Passes(contact)) return;
        enteredObjects.Add(contact);
        Entered(contact);
    }

    protected void Stay(T contact)
    {
        if (Passes(contact)) Stayed(contact);
    }

    protected void Exit(T contact)
    {
        if (!Passes(contact)) return;
        int index = enteredObjects.IndexOf(contact);
        if (index >= 0) enteredObjects.RemoveAt(index);
        Exited(contact);
    }

    bool Passes(T contact) => ContactRelay.Passes(TagFilter, TagFilterExclude, OtherObject(contact));
}
