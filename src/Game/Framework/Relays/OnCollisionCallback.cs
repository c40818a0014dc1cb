using Orvantis.Events;
using Sizzle.Engine.Physics;

/// <summary>
/// Relays the solid contacts of its object to code and to content. A contact passes when the other object's tag is
/// one of <see cref="tagFilter"/> (an empty filter passes nothing). Code events hear every passed contact; the
/// designer events are fed from them only while the relay is enabled. A failing subscriber ends that call.
/// </summary>
public class OnCollisionCallback : Component, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
{
    static readonly Action<Collision> nothing = static _ => { };

    public List<string> tagFilter = new() { Tags.Untagged };

    public EditorEvent onCollisionEnterEvent = new();
    public EditorEvent onCollisionStayEvent = new();
    public EditorEvent onCollisionExitEvent = new();

    public event Action<Collision> onCollisionEnter = nothing;
    public event Action<Collision> onCollisionStay = nothing;
    public event Action<Collision> onCollisionExit = nothing;

    public void OnCollisionEnter(Collision collision)
    {
        if (ContactRelay.Passes(tagFilter, collision.GameObject)) onCollisionEnter(collision);
    }

    public void OnCollisionStay(Collision collision)
    {
        if (ContactRelay.Passes(tagFilter, collision.GameObject)) onCollisionStay(collision);
    }

    public void OnCollisionExit(Collision collision)
    {
        if (ContactRelay.Passes(tagFilter, collision.GameObject)) onCollisionExit(collision);
    }

    protected override void OnEnable()
    {
        onCollisionEnter += ForwardEnter;
        onCollisionStay += ForwardStay;
        onCollisionExit += ForwardExit;
    }

    protected override void OnDisable()
    {
        onCollisionEnter -= ForwardEnter;
        onCollisionStay -= ForwardStay;
        onCollisionExit -= ForwardExit;
    }

    void ForwardEnter(Collision collision) => onCollisionEnterEvent.Invoke();

    void ForwardStay(Collision collision) => onCollisionStayEvent.Invoke();

    void ForwardExit(Collision collision) => onCollisionExitEvent.Invoke();
}
