/*
 * Each handler checks the other object's tag and raises a C# event. While enabled, the component
 * subscribes its own Forward methods to those events, so designer events run as one more
 * subscriber, after code that subscribed earlier.
 */
using Orvantis.Events;
using Sizzle.Engine.Physics;

/// <summary>
/// Relays the colliders that enter, stay in and leave its object's trigger, to code and to content, filtered by
/// the other collider's tag exactly as <see cref="OnCollisionCallback"/> filters contacts.
/// </summary>
public class OnTriggerCallback : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    /// <summary>
    /// Starting subscriber that keeps the events from being null, so the handlers can raise them
    /// unchecked.
    /// </summary>
    static readonly Action<Collider> nothing = static _ => { };

    /// <summary>
    /// With the starting list, only objects tagged Untagged pass.
    /// </summary>
    public List<string> tagFilter = new() { Tags.Untagged };

    public EditorEvent onTriggerEnterEvent = new();
    public EditorEvent onTriggerStayEvent = new();
    public EditorEvent onTriggerExitEvent = new();

    public event Action<Collider> onTriggerEnter = nothing;
    public event Action<Collider> onTriggerStay = nothing;
    public event Action<Collider> onTriggerExit = nothing;

    public void OnTriggerEnter(Collider other)
    {
        if (ContactRelay.Passes(tagFilter, other.GameObject)) onTriggerEnter(other);
    }

    public void OnTriggerStay(Collider other)
    {
        if (ContactRelay.Passes(tagFilter, other.GameObject)) onTriggerStay(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (ContactRelay.Passes(tagFilter, other.GameObject)) onTriggerExit(other);
    }

    protected override void OnEnable()
    {
        // Each add needs its matching removal in OnDisable; a leftover one would invoke the
        // designer event twice per contact.
        onTriggerEnter += ForwardEnter;
        onTriggerStay += ForwardStay;
        onTriggerExit += ForwardExit;
    }

    protected override void OnDisable()
    {
        onTriggerEnter -= ForwardEnter;
        onTriggerStay -= ForwardStay;
        onTriggerExit -= ForwardExit;
    }

    void ForwardEnter(Collider other) => onTriggerEnterEvent.Invoke();

    void ForwardStay(Collider other) => onTriggerStayEvent.Invoke();

    void ForwardExit(Collider other) => onTriggerExitEvent.Invoke();
}
