namespace Orvantis.Events;

/// <summary>
/// Runs content reactions when bus codes are raised. Each tuple's event is registered, when the component is created,
/// for its code; the registration belongs to the tuple's event, lives as long as the bus and is never removed.
/// </summary>
public class LevelEventListeners : Component
{
    /// <summary>A code named by text and the reactions to run when it is raised.</summary>
    public class EventTuple
    {
        public string eventType;
        public string eventCode;
        public EditorEvent editorEvent = new();

        public EventTuple(string eventType, string eventCode)
        {
            this.eventType = eventType;
            this.eventCode = eventCode;
        }
    }

    public List<EventTuple> listEvents = new();

    /// <summary>Whether any tuple names this member (the enumeration is not compared).</summary>
    public bool ContainsEvent(string eventCode) => listEvents.Exists(tuple => string.Equals(tuple.eventCode, eventCode, StringComparison.Ordinal));

    /// <summary>A code that names nothing fails here: the tuples before it stay registered, the ones after it are not.</summary>
    protected override void Awake()
    {
        foreach (var tuple in listEvents)
            LevelEventHandler.AddNewActionEvent(EventCodeTypes.Resolve(tuple.eventType, tuple.eventCode), tuple.editorEvent.Invoke);
    }
}
