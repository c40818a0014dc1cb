namespace Orvantis.Events;

/// <summary>An event code named by text, so scene data can name a code of any enumeration. Resolved on every use.</summary>
[Serializable]
public class EventCode
{
    /// <summary>The enumeration's full type name.</summary>
    public string m_EventType;

    /// <summary>The member's name, matched exactly.</summary>
    public string m_EventCode;

    public EventCode(string eventType = "", string eventCode = "")
    {
        m_EventType = eventType;
        m_EventCode = eventCode;
    }

    /// <summary>Names a code from its value.</summary>
    public static EventCode Of(Enum code) => new(code.GetType().FullName!, code.ToString());

    /// <summary>The resolved code; throws when the type or member names nothing.</summary>
    public Enum eventCode => EventCodeTypes.Resolve(m_EventType, m_EventCode);

    public static implicit operator Enum(EventCode code) => code.eventCode;
}
