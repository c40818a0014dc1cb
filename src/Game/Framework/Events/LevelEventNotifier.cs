using Cindervale;

namespace Orvantis.Events;

/// <summary>Raises a bus code with configured objects as its arguments, from a button or another content event.</summary>
public class LevelEventNotifier : Component
{
    /// <summary>Raised with this notifier just before the bus is; a failing listener stops the bus raise.</summary>
    public event Action<LevelEventNotifier>? onRaiseEvent;

    public EventCode m_EventCode = new();

    /// <summary>The raise's arguments, in order.</summary>
    public List<EngineObject> parameterObjects = new();

    public void RaiseEvent()
    {
        var arguments = new object?[parameterObjects.Count];
        for (int i = 0; i < arguments.Length; i++) arguments[i] = parameterObjects[i];
        onRaiseEvent?.Invoke(this);
        LevelEventHandler.Invoke(m_EventCode.eventCode, null, arguments);
    }

    /// <summary>Raises after <paramref name="delayTime"/> seconds of game time; each call schedules its own raise, dropped if the object is deactivated first.</summary>
    public void RaiseEvent(float delayTime) => StartRoutine(CommonCoroutine.Delay(delayTime, false, RaiseEvent));
}
